namespace Tamblor.LocalServer.Match;

/// <summary>One against one over rounds: knock the rival out three times to win.</summary>
public sealed class Showdown(MatchSimulation match) : RoundMatch(match, RoundRules.Of(GameMode.Showdown, match.Request.Short))
{
    private const byte Draw = byte.MaxValue;
    private const byte RoundPrepareEvent = 33;
    private const byte RoundStartingEvent = 35;

    protected override byte DrawnRound => Draw;

    protected override EntityType PlayerType => EntityType.Player_Showdown;

    // The duel's clients count the round down only from its announced start.
    protected override bool AnnouncesFirstRound => true;

    protected override void OnRoundEnded(byte? winner) => Announce(RoundPrepareEvent, writer => writer.Put(Round));

    protected override void OnRoundStarting(byte round) => Announce(RoundStartingEvent, writer => writer.Put(round));
}
