/*
 * Maps a lobby answer to a tagged text key. Party answers also pass the target through
 * LocalizeVariable, while the other answers ignore it. A code without its own arm falls back to
 * its key name, so a newly added code needs a translation under that key.
 */
namespace Tamblor.Client.Foundation;

/// <summary>What the player is told about a lobby answer.</summary>
public static class LobbyResponseCodeExtensions
{
    /// <param name="target">The user whom a party answer is about.</param>
    public static string GetDescription(this LobbyResponseCode responseCode, string target = "") => responseCode switch
    {
        LobbyResponseCode.OK => Text("success"),
        LobbyResponseCode.PartyInviteSuccess => Text("party-invite-success").LocalizeVariable(target),
        LobbyResponseCode.PartyInviteExpired => Text("party-invite-expired").LocalizeVariable(target),
        LobbyResponseCode.PartyInviteUserUnavailable => Text("party-invite-user-unavailable").LocalizeVariable(target),
        LobbyResponseCode.PartyIsFull => Text("party-full").LocalizeVariable(target),
        LobbyResponseCode.AlreadyClaimed => Text("already-claimed"),
        LobbyResponseCode.UnavailableClaim => Text("unavailable-claim"),
        LobbyResponseCode.UnavailableUpgrade => Text("unavailable-upgrade"),
        LobbyResponseCode.InsufficientExperience => "get-more-xp".ToLsTag(),
        _ => Text(responseCode.KeyName()),
    };

    /// <summary>
    /// Adds the shared prefix: success becomes lobby-response-success. The get-more-xp text
    /// bypasses this method because its key has no such prefix.
    /// </summary>
    private static string Text(string name) => $"lobby-response-{name}".ToLsTag();
}
