using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Lobby;

/// <summary>Logs in with the token that the lobby issued to this device at registration.</summary>
public sealed class DeviceTokenAuthenticator(string token) : Authenticator
{
    public override AuthenticationMethod AuthMethod => AuthenticationMethod.DeviceToken;

    public static bool TryGet([NotNullWhen(true)] out DeviceTokenAuthenticator? authenticator)
    {
        string stored = LoginToken.Load();
        authenticator = string.IsNullOrWhiteSpace(stored) ? null : new DeviceTokenAuthenticator(stored);
        return authenticator is not null;
    }

    public static void Set(string valueToken) => LoginToken.Save(valueToken);

    protected override void NetSerialize(NetworkDataWriter writer) => writer.Put(token);
}
