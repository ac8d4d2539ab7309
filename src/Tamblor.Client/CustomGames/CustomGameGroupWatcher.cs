/*
 * Limits the base's seats to spectators and redraws the counting line after each display, arrival
 * and departure.
 */
namespace Tamblor.Client.CustomGames;

/// <summary>Those who watch, under a line that counts them.</summary>
public sealed class CustomGameGroupSpectator : CustomGameGroup
{
    public const int SpectatorGroup = -1;

    public required SmartText spectatorText;
    public int spectatorCount = 12;

    public override void Display(IUserSessionData userSession, CustomGameData data, CustomGameUserState localUser)
    {
        base.Display(userSession, data, localUser);
        UpdateText();
    }

    public override void AddPlayer(CustomGameUserState state)
    {
        base.AddPlayer(state);
        UpdateText();
    }

    public override void RemovePlayer(UserTag tag)
    {
        base.RemovePlayer(tag);
        UpdateText();
    }

    /// <summary>
    /// With the default of 12, seats 0 to 11 are open.
    /// </summary>
    public override bool ShouldBeActive(int index) => index < spectatorCount;

    public override bool ShouldShow(int groupId) => groupId == SpectatorGroup;

    /// <summary>
    /// The number comes from the remembered game, not from the occupied seats, so it also counts
    /// spectators who found no seat.
    /// </summary>
    private void UpdateText() => spectatorText.LocalizedText = "spectators".ToLsTag()
        .LocalizeVariables(lastData.userGroups.Values.Count(member => member.groupId == SpectatorGroup), spectatorCount);
}
