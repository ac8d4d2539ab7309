namespace Tamblor.LocalServer.Match;

/// <summary>Three against three: the side that knocks the other out wins the round, and two rounds win the match.</summary>
public sealed class TeamFight(MatchSimulation match) : RoundMatch(match, RoundRules.Of(GameMode.TeamDeathMatch, match.Request.Short))
{
    private const byte Draw = 2;

    protected override byte DrawnRound => Draw;

    protected override bool AnnouncesDecidingRoundEnd => true;

    protected override EntityType PlayerType => EntityType.Player_TeamDeathMatch;
}
