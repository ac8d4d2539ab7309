/*
 * Fills a two-sided score panel at commit, then keeps it current from score and round events.
 * OnCommit asks the subclass for the local team first, since scores and slots are sorted to blue
 * or red by comparing a team id with localTeamId. ShowdownUI and TeamFightUI supply that id and
 * differ in what they hide at game over; TeamFightUI also places its two groups by the shape of
 * the screen.
 */
namespace Tamblor.Client.Match;

/// <summary>The scores and round of a match of two sides, with a slot for each player. The user's side is always the blue one.</summary>
public abstract class TeamPanelUI : CommonGameUI
{
    private const float LayoutDelay = 0.01f;

    public required TeamPlayerStatusUI[] redTeam;
    public required TeamPlayerStatusUI[] blueTeam;
    public required Label bluePointText;
    public required Label redPointText;
    public required Label currentRoundtext;
    public required Label roundPostfixtext;
    public required RectTransform roundRect;
    protected byte localTeamId;

    /// <summary>"st", "nd" and "rd" for the first three rounds, "th" for the rest.</summary>
    public static string Postfix(byte round) => round switch
    {
        1 => "st",
        2 => "nd",
        3 => "rd",
        _ => "th",
    };

    protected abstract byte LocalTeam();

    protected override void OnCommit(Dictionary<ushort, GameEntity> entities)
    {
        base.OnCommit(entities);
        localTeamId = LocalTeam();
        bluePointText.SetNumber(0);
        redPointText.SetNumber(0);
        // Subscribed after the labels are zeroed and localTeamId is set, because the event hands
        // earlier scores to a late subscriber: they could otherwise land on the wrong side, or be
        // overwritten with 0.
        TeamGameLogic.onTeamScoreUpdate?.Subscribe(OnScore);
        GameEvents.onRoundEnd.Subscribe((_, _) => RebuildSoon());
        GameEvents.onRoundStart.Subscribe(OnRoundStart);
        (int blue, int red) = (0, 0);
        foreach (TeamPlayerEntity player in entities.Values.OfType<TeamPlayerEntity>())
        {
            var slots = player.TeamID == localTeamId ? blueTeam : redTeam;
            int next = player.TeamID == localTeamId ? blue++ : red++;
            // A side with more players than slots leaves the rest undisplayed: with three slots, a
            // fourth player gets index 3 and is skipped.
            if (next < slots.Length)
            {
                slots[next].Display(player);
            }
        }

        RebuildSoon();
    }

    protected virtual void OnScore(byte team, ushort score) => (team == localTeamId ? bluePointText : redPointText).SetNumber(score);

    private void OnRoundStart(byte round)
    {
        currentRoundtext.SetNumber(round);
        roundPostfixtext.Text = Postfix(round);
        GameLog.Info($"ROUND IS {round}");
        RebuildSoon();
    }

    private void RebuildSoon() => DynamicAction.Do(() => Canvases.ForceUpdate(), LayoutDelay);
}

/// <summary>The duel's panel.</summary>
public sealed class ShowdownUI : TeamPanelUI
{
    /// <summary>
    /// Without a team player of the user's own the panel falls back to team 0, which then takes the
    /// blue side.
    /// </summary>
    protected override byte LocalTeam() => LocalPlayer.IsPlayer && LocalPlayer.ControlledAs<TeamPlayerEntity>() is { } own ? own.TeamID : (byte)0;

    protected override void OnGameOver()
    {
        base.OnGameOver();
        Array.ForEach([.. redTeam, .. blueTeam], slot => slot.SceneObject.SetActive(false));
    }
}

/// <summary>The team fight's panel.</summary>
public sealed class TeamFightUI : TeamPanelUI
{
    /// <summary>The screen's width over its height below which the two sides' slots take the narrow places.</summary>
    public float squeezeThreshold = 1.7f;
    public required RectTransform redParentSqueezed;
    public required RectTransform redParentNormal;
    public required RectTransform redGroup;
    public required RectTransform blueParentSqueezed;
    public required RectTransform blueParentNormal;
    public required RectTransform blueGroup;

    protected override byte LocalTeam() => LocalPlayer.ControlledAs<TeamPlayerEntity>()?.TeamID ?? 0;

    protected override void OnCommit(Dictionary<ushort, GameEntity> entities)
    {
        base.OnCommit(entities);
        // Chosen once, at commit. With the default threshold, 16:9 is about 1.78 and takes the
        // normal places, while 4:3 is about 1.33 and takes the squeezed ones.
        var squeezed = Screen.Aspect < squeezeThreshold;
        redGroup.SetParent(squeezed ? redParentSqueezed : redParentNormal);
        blueGroup.SetParent(squeezed ? blueParentSqueezed : blueParentNormal);
        redGroup.LocalPosition = Vector3.Zero;
        blueGroup.LocalPosition = Vector3.Zero;
    }

    protected override void OnGameOver()
    {
        base.OnGameOver();
        // Each group sits under one of its side's two parents, so hiding all four hides it
        // whichever was chosen.
        Array.ForEach([redParentSqueezed, redParentNormal, blueParentSqueezed, blueParentNormal], parent => parent.SceneObject.SetActive(false));
    }

    protected override void OnScore(byte team, ushort score)
    {
        GameLog.Warning($"SCOOOOOOOOORE FOR TEAM {team} : {score}");
        base.OnScore(team, score);
    }
}
