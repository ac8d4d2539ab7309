using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Lobby;

/// <summary>A stored credential, able to ask the lobby for a login. No credential ever reaches a log.</summary>
public abstract class Authenticator
{
    public abstract AuthenticationMethod AuthMethod { get; }

    /// <summary>Logs in with the e-mail account if one is signed in, else as this device. Gives the method used, or none.</summary>
    public static AuthenticationMethod TryAuthenticate()
    {
        if (QuilloryAuthenticator.TryGet(out var account))
        {
            GameLog.Info("<color=yellow>WILL AUTHENTICATE WITH QYID</color>");
            account.Send();
            return account.AuthMethod;
        }

        if (TryGetPrimaryAuthenticator(out var primary))
        {
            GameLog.Info("<color=red>WILL AUTHENTICATE WITH PRIMARY AUTHENTICATOR</color>");
            primary.Send();
            return primary.AuthMethod;
        }

        return AuthenticationMethod.None;
    }

    /// <summary>The credential that belongs to the device rather than to a person.</summary>
    public static bool TryGetPrimaryAuthenticator([NotNullWhen(true)] out Authenticator? authenticator)
    {
        authenticator = DeviceTokenAuthenticator.TryGet(out var device) ? device : null;
        return authenticator is not null;
    }

    public void Send()
    {
        var writer = PacketFactory.Growing(LobbyProtocol.UserAuthentication, initialSize: 2).With((byte)AuthMethod);
        NetSerialize(writer);
        LobbyConnection.Send(writer);
    }

    protected abstract void NetSerialize(NetworkDataWriter writer);
}
