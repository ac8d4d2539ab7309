namespace Tamblor.Common.Chat;

/// <summary>The room that a chat message is sent to.</summary>
public enum ChatChannel : byte
{
    Global = 1,
    Party = 2,
    Clan = 4,
}
