using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Lobby;

/// <summary>
/// A stored credential, able to ask the lobby for a login. No credential ever reaches a log. One is made for one login: its writer
/// keeps what it has written.
/// </summary>
public abstract class Authenticator
{
    protected readonly NetworkDataWriter writer = new(true, 2);

    public virtual AuthenticationMethod AuthMethod => AuthenticationMethod.None;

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
        authenticator = Config.UseSteam ? new SteamAuthenticator()
            : DeviceTokenAuthenticator.TryGet(out var device) ? device : null;
        return authenticator is not null;
    }

    /// <summary>Writes the login request: its code and method, then the credential.</summary>
    protected virtual void NetSerialize()
    {
        writer.Put((byte)LobbyProtocol.UserAuthentication);
        writer.Put((byte)AuthMethod);
    }

    public virtual void Send()
    {
        NetSerialize();
        LobbyConnection.Send(writer);
    }
}
