/*
 * Shows a team match's result and covers its players in smoke, as steps that complete their token
 * before returning. The three text steps meet in Show, which raises one event with a header and a
 * description. Nothing here waits for the text or the smoke to go away, so an ending that wants
 * them seen needs a waiting step after them.
 */
using ActionToken = Tamblor.Client.Match.ActionSequence.ActionToken;

namespace Tamblor.Client.Match;

/// <summary>How a grab match ended; <paramref name="duration"/> is in seconds.</summary>
public readonly record struct WobbetGrabData(bool localTeamWin, byte wobbetCount, float duration);

public readonly record struct TeamfightData(bool localTeamWin);

/// <summary>The ending steps of the team modes. The user's team is always the blue one.</summary>
public static class TeamActionSequences
{
    private const float SmokeSeconds = 3;
    private const float SmokeScale = 2;

    /// <summary>
    /// The length is rounded to whole seconds before it goes into the text: 92.6 becomes "93".
    /// </summary>
    public static void ShowWobbetGrabResult(ActionToken token, WobbetGrabData data) => Show(
        token,
        Header(data.localTeamWin),
        "wobbetgrab-match-result-description".ToLsTag().LocalizeVariables(data.wobbetCount, $"{data.duration:f0}"));

    public static void ShowTeamfightResult(ActionToken token, TeamfightData data) => Show(token, Header(data.localTeamWin), "");

    public static void ShowText(ActionToken token, string localizedText) => Show(token, localizedText, "");

    public static void SmokeFade(ActionToken token, (IVfxSpawnHandle vfxHandle, IReadOnlyList<PlayerEntity> players) state)
    {
        foreach (PlayerEntity player in state.players)
        {
            // SmokeSeconds goes to the spawn call, and the puff then follows its player, so one
            // who moves on stays covered.
            var smoke = VfxObject.Spawn(state.vfxHandle, "poof", player.Transform.Position, SmokeSeconds);
            smoke.FollowPosition(player.Transform);
            smoke.Transform.LocalScale = new Vector3(SmokeScale);
        }

        token.SetToCompletion();
    }

    /// <summary>
    /// Names the winning side, not the user's: a win gives "blue" and a loss "red", each in its
    /// announcer colour. The side is a localisation tag of its own, wrapped in a colour tag and put
    /// into the header's variable. There is no third case, so a draw cannot be told through here.
    /// </summary>
    private static string Header(bool localTeamWin)
    {
        (string side, Color color) = localTeamWin ? ("blue", ColorDatabase.AnnouncerBlueTeam) : ("red", ColorDatabase.AnnouncerRedTeam);
        return "team-match-result-header".ToLsTag().LocalizeVariable(side.ToLsTag().Tag("color", $"#{color.ToHex()}"));
    }

    private static void Show(ActionToken token, string header, string description)
    {
        GameEvents.OnShowTeamMatchResult.Invoke(header, description);
        token.SetToCompletion();
    }
}
