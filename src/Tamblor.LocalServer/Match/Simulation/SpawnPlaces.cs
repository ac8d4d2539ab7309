namespace Tamblor.LocalServer.Match;

/// <summary>
/// Where players land. The ground falls away from the edge inwards, so nobody lands on the rings that fall in the first minute: each
/// lands on open ground well inside them, as far from the others as the ground allows.
/// </summary>
internal static class SpawnPlaces
{
    /// <summary>
    /// The rings of cells from the edge inwards on which nobody lands. The edge takes a ring at each second fall, so one who stands
    /// still where they land has the whole first minute and more.
    /// </summary>
    public const int SafeInset = 4;

    /// <summary>How far inside <see cref="SafeInset"/> a landing may lie, so that the players stand in a wide ring, not a crowd.</summary>
    private const int BandWidth = 2;

    /// <summary>How many rings from the edge the cell lies: 0 on the outermost, which falls first.</summary>
    public static int Inset(Map map, GridCell cell) => Math.Min(
        Math.Min(cell.X + map.width / 2, (map.width - 1) / 2 - cell.X),
        Math.Min(cell.Z + map.depth / 2, (map.depth - 1) / 2 - cell.Z));

    /// <summary>One landing for each of <paramref name="count"/> players, apart from each other.</summary>
    /// <param name="isFree">Whether nothing stands on the cell.</param>
    public static Vector3[] Choose(Arena arena, int count, Func<ArenaCell, bool> isFree, Random random)
    {
        int inset = Math.Min(SafeInset, (Math.Min(arena.Map.width, arena.Map.depth) - 1) / 2);
        ArenaCell[] band = Candidates(arena, isFree, inset, inset + BandWidth);
        if (band.Length < count)
        {
            band = Candidates(arena, isFree, 0, int.MaxValue);
        }

        var chosen = new List<ArenaCell>(count);
        for (int i = 0; i < count && band.Length > 0; i++)
        {
            chosen.Add(i == 0 ? band[random.Next(band.Length)] : band.MaxBy(cell => chosen.Min(other => Distance(cell, other)))!);
        }

        return [.. Enumerable.Range(0, count).Select(i => chosen.Count > 0 ? chosen[i % chosen.Count].Center : Vector3.Zero)];
    }

    private static ArenaCell[] Candidates(Arena arena, Func<ArenaCell, bool> isFree, int innermost, int outermost) =>
        Array.FindAll(arena.Cells, cell => cell.IsOpen && isFree(cell) && Inset(arena.Map, cell) is var ring
            && ring >= innermost && ring <= outermost);

    private static int Distance(ArenaCell a, ArenaCell b) => (a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z);
}
