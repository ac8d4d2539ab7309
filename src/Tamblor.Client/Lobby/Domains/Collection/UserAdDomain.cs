namespace Tamblor.Client.Lobby;

/// <summary>Whether the user is free of ads, by purchase or through the season pass.</summary>
public sealed class UserAdDomain : IUserInterface
{
    public bool NoAds { get; set; }
}
