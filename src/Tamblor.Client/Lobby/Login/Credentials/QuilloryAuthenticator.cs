/*
 * Keeps one e-mail token in the encrypted preferences and turns it into a login. Set seals three
 * of the token's fields as JSON under a single key, and TryGet reads them back through Load, so a
 * token passes the expiry check before it becomes an authenticator. NetSerialize then writes its
 * credentials after the base data.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Tamblor.Client.Lobby;

/// <summary>Logs in with the token of a signed-in e-mail account.</summary>
public sealed class QuilloryAuthenticator(QYToken token) : Authenticator
{
    public const string QY_TOKEN = "qy-token";

    public readonly QYToken token = token;

    public override AuthenticationMethod AuthMethod => AuthenticationMethod.Quillory;

    /// <summary>A token that has expired or cannot be read counts as none, and stays stored.</summary>
    public static bool TryGet([NotNullWhen(true)] out QuilloryAuthenticator? authenticator)
    {
        authenticator = Load() is { } stored ? new QuilloryAuthenticator(stored) : null;
        return authenticator is not null;
    }

    public static void Set(QYToken token) =>
        SecretPreferences.Set(QY_TOKEN, JsonConvert.SerializeObject(new { token.email, token.tokenId, token.expirationDate }));

    public static void ClearToken()
    {
        // Copies that SecretPreferences has set aside lie under other names and remain.
        Preferences.DeleteKey(QY_TOKEN);
        Preferences.Save();
    }

    protected override void NetSerialize()
    {
        base.NetSerialize();
        token.WriteCredentials(writer);
    }

    private static QYToken? Load()
    {
        try
        {
            var stored = JsonConvert.DeserializeObject<QYToken?>(SecretPreferences.Get(QY_TOKEN));
            // A comparison with a null date is false, so a missing token and one expiring at this
            // very moment both give null.
            return stored?.ExpirationDate > Time.UtcNow ? stored : null;
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            return null;
        }
    }
}
