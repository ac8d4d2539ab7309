namespace Tamblor.LocalServer.Match;

/// <summary>What the specials ask of the arena and its players: how far a move may go, and who stands where it lands.</summary>
public static class SpecialReach
{
    /// <summary>The steps by which the clients measure a leap or a blink.</summary>
    public const float FineStep = 0.05f;

    private const int SnapReach = 100;

    public static bool IsPlayable(ArenaCell? cell) => cell is not null && !cell.IsAir();

    public static bool IsWalkable(ArenaCell? cell) => IsPlayable(cell) && !cell!.ContainsIndestructibleBlocker();

    public static bool IsClear(ArenaCell? cell) => IsPlayable(cell) && !cell!.IsWater() && !cell.IsFlagged(MapObject.Flags.Collideable);

    /// <summary>The farthest walkable point along the aim, as a lunge or a hop reaches it.</summary>
    public static Vector3 Towards(Player player, Vector3 direction, float range, float step = FineStep) =>
        GridReach<ArenaCell>.Towards(player.Match.Arena.CellAt, player.Position, direction, range, IsWalkable, step);

    /// <summary>The point at full range, drawn back until it is over the arena, as a jump or a blink lands.</summary>
    public static Vector3 From(Player player, Vector3 direction, float range, float step = FineStep, Func<ArenaCell?, bool>? accepts = null) =>
        GridReach<ArenaCell>.From(player.Match.Arena.CellAt, player.Position, direction, range, accepts ?? IsPlayable, step);

    /// <summary>The aimed point if a slam may land there, else the nearest cell on the line that it may.</summary>
    public static Vector3 Snapped(Player player, Vector3 target, Func<ArenaCell, bool> accepts) =>
        GridReach<ArenaCell>.Snapped(player.Match.Arena.CellAt, player.Position, target, accepts, SnapReach);

    /// <summary>The other players on the ground whose bodies reach within <paramref name="radius"/> of a point.</summary>
    public static IEnumerable<Player> VictimsAround(Player owner, Vector3 point, float radius) =>
        owner.Match.Players.Where(target => target != owner && target.IsOnGround
            && VectorExt.Magnitude(CommonMath.ClampY(target.Position - point, 0f)) <= radius + target.LogicalScale * 0.5f);

    /// <summary>A list of entities as the clients read it: a byte count and the ids.</summary>
    public static NetworkDataWriter Ids(IReadOnlyCollection<Player> players, NetworkDataWriter? into = null)
    {
        var writer = into ?? new NetworkDataWriter();
        writer.Put((byte)Math.Min(players.Count, byte.MaxValue));
        foreach (Player player in players.Take(byte.MaxValue))
        {
            writer.Put(player.id);
        }

        return writer;
    }

    /// <summary>
    /// Keeps a bot still while it casts. A person's client sends no steps while its player is held, and being held here a tick longer
    /// than there would throw away the first steps after.
    /// </summary>
    public static ISideEffect? HoldStill(Player player, Ability source) =>
        player.IsPerson ? null : new PlayerStateAlteringSideEffect(PlayerState.Immobilized, player, source);

    /// <summary>The aim that an activation carries, or the player's facing.</summary>
    public static Vector3 ReadAim(this NetworkDataReader payload, Player player)
    {
        Vector3 aim = payload.Remaining >= 2 * sizeof(float) ? VectorExt.Normalize(payload.GetFlatVector()) : Vector3.Zero;
        return VectorExt.IsZero(aim) ? VectorExt.Normalize(CommonMath.ClampY(player.Forward, 0f)) : aim;
    }
}
