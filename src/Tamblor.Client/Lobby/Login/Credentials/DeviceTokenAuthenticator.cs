using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Lobby;

/// <summary>Logs in with the token that the lobby issued to this device at registration.</summary>
public sealed class DeviceTokenAuthenticator(string token) : Authenticator
{
    private static string? refused;

    public readonly string token = token;

    public override AuthenticationMethod AuthMethod => AuthenticationMethod.DeviceToken;

    public static bool TryGet([NotNullWhen(true)] out DeviceTokenAuthenticator? authenticator)
    {
        string stored = LoginToken.Load();
        authenticator = string.IsNullOrWhiteSpace(stored) || stored == refused ? null : new DeviceTokenAuthenticator(stored);
        return authenticator is not null;
    }

    /// <summary>Stores a new token. One that was passed over is kept aside, for an account that a server may yet know again.</summary>
    public static void Set(string valueToken)
    {
        GameLog.Info("Saving the device login token");
        new LoginToken(valueToken).Save(keepOld: refused is not null && refused == LoginToken.Load());
    }

    /// <summary>Lets a guest start anew. The token stays stored until a new one comes, so the next launch tries it again.</summary>
    public static void PassOver() => refused = LoginToken.Load();

    protected override void NetSerialize()
    {
        base.NetSerialize();
        writer.Put(token);
    }
}
