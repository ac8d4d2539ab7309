using Kind = Tamblor.Common.Data.MapObject.Type;

namespace Tamblor.LocalServer.Match;

/// <summary>
/// The classic clash: up to four characters, one in each corner of a small arena, each with its own special, and the last one
/// standing wins. When the time is up the sky drops blocks into the arena, from the edge inwards, and crushes whoever stands
/// beneath one, until nobody is left.
/// </summary>
public sealed class VarnelMatch : MatchMode
{
    /// <summary>The clients' intro is this long, short matches included.</summary>
    public const float IntroSeconds = 8;

    private const byte DataUpdate = 21;
    private const byte TotalKillUpdate = 22;
    private const byte BlockSpawned = 23;
    private const byte SuddenDeath = 24;
    private const byte BlockAboutToSpawn = 25;

    /// <summary>How long the clients darken a cell before its block appears, and how long the block falls.</summary>
    private const float WarningSeconds = 1f;
    private const float FallSeconds = 0.8f;

    // Two players start in opposite corners, and the other two fill the rest.
    private static readonly int[] CornerOrder = [0, 2, 1, 3];

    private static readonly MapObjectMetadata BlockMetadata =
        MapMetadata.TryGetMetadata(Kind.SolidWall, out var metadata) ? metadata : throw new InvalidDataException("Walls have no metadata.");

    private readonly RoundRules rules;
    private readonly Vector3?[] corners = new Vector3?[4];
    private readonly FallenRanking ranking;
    private Queue<ArenaCell> blocksToDrop = [];
    private float blockSeconds;
    private float nextWarningAt;

    public VarnelMatch(MatchSimulation match)
        : base(match)
    {
        rules = RoundRules.Of(GameMode.Varnel, match.Request.Short) with { IntroSeconds = IntroSeconds };
        ranking = new FallenRanking(match, Finish);
        foreach (ArenaCell cell in match.Arena.Cells.Where(cell => match.Arena.ObjectOn(cell).id == (ushort)Kind.Varnel_SpawnPoint))
        {
            corners[CornerOf(cell.Center)] ??= cell.Center;
        }

        if (Array.Exists(corners, corner => corner is null))
        {
            throw new InvalidDataException("A map of the classic clash needs a starting place in each of its four corners.");
        }
    }

    /// <summary>From the start of the intro to the last block's landing; the clients count it down.</summary>
    public override float LongestSeconds => rules.IntroSeconds + rules.RoundSeconds + rules.SuddenDeathSeconds + WarningSeconds + FallSeconds;

    /// <summary>Bots go for each other at once: the arena is small.</summary>
    public override float SecondsToFullHostility => 1f;

    public Player? Winner { get; private set; }

    /// <summary>The corner of a place by the signs of its x and z: 0 (−, −), 1 (+, −), 2 (+, +), 3 (−, +).</summary>
    public static byte CornerOf(Vector3 place) => (place.X < 0, place.Z < 0) switch
    {
        (true, true) => 0,
        (false, true) => 1,
        (false, false) => 2,
        (true, false) => 3,
    };

    public override PlayerBuild BuildFor(MatchSeat seat, int index) => AnimalBuild.Of(seat, EntityType.Player_Varnel);

    public override Vector3? StartFor(PlayerBuild build, int index) => corners[CornerOrder[index % CornerOrder.Length]];

    public override void Equip(Player player) => AnimalBuild.EquipAll(player);

    public override void WritePlayerTrailer(Player player, IDataWriter writer) => writer.Put(CornerOf(player.Position));

    public override void WriteCommitTrailer(IDataWriter writer)
    {
        writer.Put((byte)corners.Length);
        foreach (Vector3? corner in corners)
        {
            writer.Put(CornerOf(corner!.Value));
            writer.PutVector3(corner.Value);
        }
    }

    public override bool IsWinner(Player player) => player == Winner;

    public override void Open()
    {
        Match.SetStage(Stage.Intro);
        Match.Players.ForEach(player => player.Freeze());
        AnnounceSurvivors();
        DynamicAction.Do(Start, rules.IntroSeconds);
    }

    public override void Update() => ranking.Update();

    public override void OnPlayerDied(Player victim, Player? killer)
    {
        ranking.Add(victim);
        AnnounceSurvivors();
        if (killer is not null && killer != victim)
        {
            Announce(TotalKillUpdate, writer =>
            {
                writer.Put(killer.id);
                writer.Put((ushort)killer.Kills);
            });
        }
    }

    private void Start()
    {
        Match.SetStage(Stage.Started);
        Match.Players.ForEach(player => player.Thaw());
        DynamicAction.Do(BeginSuddenDeath, rules.RoundSeconds);
    }

    private void BeginSuddenDeath()
    {
        Announce(SuddenDeath);
        blocksToDrop = new Queue<ArenaCell>(SpiralInwards().Where(cell => !cell.IsAir() && !cell.IsWater() && cell.Prop is not { IsSolid: true }));
        blockSeconds = rules.SuddenDeathSeconds / Math.Max(blocksToDrop.Count, 1);
        nextWarningAt = GameTime.time;
        WarnOfNextBlock();
    }

    /// <summary>Darkens the next cell, and drops its block a moment later.</summary>
    private void WarnOfNextBlock()
    {
        if (!blocksToDrop.TryDequeue(out ArenaCell? cell))
        {
            // The arena is full: anybody who is somehow still standing is out too.
            DynamicAction.Do(CrushEverybody, WarningSeconds + FallSeconds);
            return;
        }

        cell.DropsAt = GameTime.time + WarningSeconds + FallSeconds;
        Announce(BlockAboutToSpawn, writer => writer.PutVector3(cell.Center));
        DynamicAction.Do(() => SpawnBlock(cell), WarningSeconds);

        // Each warning is timed from the start of sudden death, not from the last one: a wait rounded up to a whole tick a hundred
        // times over would drop the last block a second after the clients' clock has run out.
        nextWarningAt += blockSeconds;
        DynamicAction.Do(WarnOfNextBlock, nextWarningAt - GameTime.time);
    }

    private void SpawnBlock(ArenaCell cell)
    {
        var block = new Prop(Match, cell, new MapObject(Kind.SolidWall), BlockMetadata);
        Announce(BlockSpawned, block.WriteSpawnRecord);
        DynamicAction.Do(() => Land(block, cell), FallSeconds);
    }

    private void Land(Prop block, ArenaCell cell)
    {
        cell.Prop?.Destroy(DeathReason.Exploded);
        Match.Bombs.FindAll(bomb => bomb.IsResting && bomb.Cell == cell).ForEach(bomb => bomb.Remove(DeathReason.Despawned));
        Match.Pickups.FindAll(pickup => pickup.IsAlive && pickup.Cell == cell).ForEach(pickup => pickup.Remove());
        cell.Place(block);
        Match.Players.FindAll(player => player.IsAlive && player.Cell == cell).ForEach(player => player.Kill(DeathReason.Exploded, cell.Center));
    }

    private void CrushEverybody() =>
        Match.Players.FindAll(player => player.IsAlive).ForEach(player => player.Kill(DeathReason.Exploded, player.Position));

    /// <summary>The arena's cells ring by ring, from the edge to the middle, each ring clockwise from its north-west corner.</summary>
    private IEnumerable<ArenaCell> SpiralInwards()
    {
        Map map = Match.Arena.Map;
        (int west, int east) = (-map.width / 2, (map.width - 1) / 2);
        (int south, int north) = (-map.depth / 2, (map.depth - 1) / 2);
        while (west <= east && south <= north)
        {
            var ring = new List<(int x, int z)>();
            for (int x = west; x <= east; x++)
            {
                ring.Add((x, north));
            }

            for (int z = north - 1; z >= south; z--)
            {
                ring.Add((east, z));
            }

            for (int x = east - 1; x >= west && south < north; x--)
            {
                ring.Add((x, south));
            }

            for (int z = south + 1; z < north && west < east; z++)
            {
                ring.Add((west, z));
            }

            foreach ((int x, int z) in ring)
            {
                if (Match.Arena.CellAt(new Vector3(x, 0, z)) is { } cell)
                {
                    yield return cell;
                }
            }

            (west, east, south, north) = (west + 1, east - 1, south + 1, north - 1);
        }
    }

    private void Finish(Player? winner)
    {
        Winner = winner;
        Match.SetStage(Stage.Finished);
        Match.Outbox.GameOver();
        if (winner is not null)
        {
            winner.Placement = 1;
            Match.Conclude(winner, MatchResultCode.Win);
        }
    }

    private void AnnounceSurvivors() => Announce(DataUpdate, writer => writer.Put((byte)Match.Players.Count(player => player.IsAlive)));

    private void Announce(byte news, Action<IDataWriter>? write = null) => Match.Outbox.ModeEvent(news, write);
}
