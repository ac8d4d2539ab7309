namespace Tamblor.LocalServer.Match;

/// <summary>
/// The table of a result message. Each trophy change is the one that the lobby books for that player. One who is out early is shown
/// the others as they stand at that moment, and those still in with no change, since theirs is not yet known.
/// </summary>
internal static class MatchResultRecord
{
    public static void Write(IDataWriter writer, MatchSimulation match, MatchResultCode result)
    {
        Player[] ranked = [.. match.Players.OrderBy(player => player.Placement).ThenByDescending(player => player.Kills)];
        Player? mvp = ranked.Where(player => player.Kills > 0).MaxBy(player => player.Kills);
        writer.Put((byte)match.Request.Mode);
        writer.Put((byte)result);
        writer.PutCount(CountWidth.Byte, ranked.Length);
        foreach ((int index, Player player) in ranked.Index())
        {
            writer.Put(player.id);
            writer.Put(player.Seat.Trophies);
            writer.Put((short)(player.TrophyGain ?? 0));
            writer.Put(player == mvp);
            writer.Put(match.Mode.IsWinner(player));
            writer.Put((byte)(player.Placement > 0 ? player.Placement : index + 1));
            writer.Put((ushort)player.Kills);
            writer.Put((ushort)player.Powerups.Stars);
            writer.Put(player.Seat.IsBot);
        }
    }
}
