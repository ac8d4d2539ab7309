namespace Tamblor.Client.Match;

/// <summary>The two scores of a team match. The user's team is always the blue one, and a spectator has no side to count for.</summary>
public sealed class TeamScoreCounter : CommonGameUI
{
    public required ScoreCountUI teamBlue;
    public required ScoreCountUI teamRed;

    protected override void OnAwake()
    {
        teamBlue.UpdateCount(0);
        teamRed.UpdateCount(0);
    }

    protected override void ActivateUI()
    {
        base.ActivateUI();
        if (LocalPlayer.ControlledAs<TeamPlayerEntity>() is { TeamID: var teamId })
        {
            TeamGameLogic.onTeamScoreUpdate?.Subscribe((team, score) => (team == teamId ? teamBlue : teamRed).UpdateCount(score));
        }
    }
}

/// <summary>One team's score.</summary>
public class ScoreCountUI : Behaviour
{
    public required Label txtScore;

    public virtual void UpdateCount(int newCount) => txtScore.SetNumber(newCount);
}
