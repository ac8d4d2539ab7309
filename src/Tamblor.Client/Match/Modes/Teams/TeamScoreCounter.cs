namespace Tamblor.Client.Match;

/// <summary>The two scores of a team match. The user's team is always the blue one, and a spectator has no side to count for.</summary>
public sealed class TeamScoreCounter : CommonGameUI
{
    public required ScoreCountUI teamBlue;
    public required ScoreCountUI teamRed;

    /// <summary>The user's team, whose score the blue counter shows.</summary>
    private byte teamId;

    protected override void OnAwake()
    {
        teamBlue.UpdateCount(0);
        teamRed.UpdateCount(0);
    }

    protected override void OnCommit(Dictionary<ushort, GameEntity> entities)
    {
        base.OnCommit(entities);
        OnGameCommit(entities);
    }

    private void OnGameCommit(Dictionary<ushort, GameEntity> entities)
    {
        if (LocalPlayer.ControlledAs<TeamPlayerEntity>() is { } local)
        {
            teamId = local.TeamID;
            TeamGameLogic.onTeamScoreUpdate?.Subscribe(OnTeamScoreUpdate);
        }
    }

    private void OnTeamScoreUpdate(byte team, ushort score) => (team == teamId ? teamBlue : teamRed).UpdateCount(score);
}

/// <summary>One team's score.</summary>
public class ScoreCountUI : Behaviour
{
    public required Label txtScore;

    public virtual void UpdateCount(int newCount) => txtScore.SetNumber(newCount);
}
