using ItemType = Tamblor.Common.Game.ItemType;
using Numbers = Tamblor.Common.Game.Config.MatchConfiguration.WobbetGrab;

namespace Tamblor.LocalServer.Match;

/// <summary>
/// Three against three round a cannon that shoots wobbets onto the arena. A player carries what it picks up, a little slower for each,
/// and drops it all where it falls. A side that holds enough, and more than the other, starts a countdown that it wins by holding on;
/// otherwise, when the time is up, the side that carries more wins, and equal hands are a draw.
/// </summary>
public sealed class WobbetGrab : MatchMode
{
    private const byte CountdownStartEvent = 21;
    private const byte CountdownResetEvent = 22;
    private const byte NewWobbetEvent = 23;

    /// <summary>What each carried wobbet takes off a player's speed, as the clients take it.</summary>
    private const float Burden = -0.1f;

    /// <summary>The cannon turns and kicks for a second and a half, and the egg flies for one more.</summary>
    private const float FlightSeconds = 2.6f;

    private readonly RoundRules rules;
    private readonly GrabRules grab;
    private readonly Vector3 cannon;
    private readonly Dictionary<Player, Carried> carried = [];
    private readonly int[] totals = new int[2];
    private float endsAt = float.PositiveInfinity;
    private float nextShotAt = float.PositiveInfinity;
    private byte? countingTeam;
    private float countdownEndsAt;
    private bool over;

    public WobbetGrab(MatchSimulation match)
        : base(match)
    {
        rules = RoundRules.Of(GameMode.StarGrab, match.Request.Short);
        grab = GrabRules.Of(match.Request.Short);
        cannon = match.Arena.Cells.FirstOrDefault(cell => match.Arena.ObjectOn(cell).id == (ushort)MapObject.Type.WobbetSpawner)?.Center
            ?? throw new InvalidDataException("A grab map needs its cannon.");
    }

    public override float LongestSeconds => rules.IntroSeconds + rules.RoundSeconds;

    /// <summary>Bots go for the wobbets first, and soon for those who carry them.</summary>
    public override float SecondsToFullHostility => 20f;

    /// <summary>The side that won, or null while the match goes on or when it was drawn.</summary>
    public byte? WinningTeam { get; private set; }

    public IReadOnlyList<int> Totals => totals;

    public int WobbetsShot { get; private set; }

    public override PlayerBuild BuildFor(MatchSeat seat, int index) => AnimalBuild.Of(seat, EntityType.Player_WobbetGrab, team: (byte)(index % 2));

    public override Vector3? StartFor(PlayerBuild build, int index) => HomeOf(build.Team!.Value, index / 2).Position;

    public override void Equip(Player player)
    {
        AnimalBuild.EquipAll(player);
        player.SpawnRotation = player.Team == 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        player.Forward = player.Team == 0 ? Vector3.UnitZ : -Vector3.UnitZ;
    }

    /// <summary>A player that joins late learns what the others carry as one pickup for each wobbet.</summary>
    public override void WritePowerups(Player player, IDataWriter writer)
    {
        int count = CarriedBy(player);
        writer.Put((byte)count);
        for (int i = 0; i < count; i++)
        {
            writer.Put((byte)ItemType.Wobbets);
            writer.Put((byte)0);
            writer.Put((byte)Rarity.Rare);
            writer.Put(0f);
        }
    }

    public override void WriteCommitTrailer(IDataWriter writer) => writer.Put(rules.RoundSeconds);

    public override bool IsWinner(Player player) => WinningTeam is { } team && player.Team == team;

    public int CarriedBy(Player player) => carried.TryGetValue(player, out var load) ? load.Count : 0;

    public override void Open()
    {
        Match.SetStage(Stage.Intro);
        Match.Players.ForEach(player => player.Freeze());
        DynamicAction.Do(Start, rules.IntroSeconds);
    }

    public override void Update()
    {
        if (over)
        {
            return;
        }

        if (GameTime.time >= nextShotAt)
        {
            nextShotAt = GameTime.time + Numbers.WobbetSpawnInterval;
            Shoot();
        }

        if (countingTeam is not null && GameTime.time >= countdownEndsAt)
        {
            Finish(countingTeam);
        }
        else if (GameTime.time >= endsAt)
        {
            Finish(totals[0] == totals[1] ? null : totals[0] > totals[1] ? (byte)0 : (byte)1);
        }
    }

    public override void OnPickedUp(Player player, Pickup pickup)
    {
        if (over || pickup.Kind != ItemType.Wobbets)
        {
            return;
        }

        var load = carried.GetValueOrDefault(player) ?? (carried[player] = new Carried());
        load.Count++;
        player.SpeedDelta += Burden;
        load.SpeedRemoved += Burden;
        ChangeTotal(player.Team!.Value, 1);
    }

    public override void OnPlayerDied(Player victim, Player? killer)
    {
        if (over)
        {
            return;
        }

        if (carried.Remove(victim, out var load) && load.Count > 0)
        {
            victim.SpeedDelta -= load.SpeedRemoved;
            ChangeTotal(victim.Team!.Value, -load.Count);
            Scatter(victim.Position, load.Count);
        }

        DynamicAction.Do(() => Revive(victim), grab.RespawnSeconds);
    }

    private void Start()
    {
        Match.Players.ForEach(player => player.Thaw());
        Match.SetStage(Stage.Started);
        endsAt = GameTime.time + rules.RoundSeconds;
        nextShotAt = GameTime.time + grab.FirstShotSeconds;
    }

    private void Revive(Player player)
    {
        if (over || player.IsAlive)
        {
            return;
        }

        int index = Match.Players.IndexOf(player);
        player.Respawn(HomeOf(player.Team!.Value, index / 2).Position);
        player.Forward = player.Team == 0 ? Vector3.UnitZ : -Vector3.UnitZ;
        player.Ability<ServerBomb>().Refill();
    }

    /// <summary>Fires a wobbet at a free cell near the middle, unless enough already lie about.</summary>
    private void Shoot()
    {
        int lying = Match.Pickups.Count(pickup => pickup.IsAlive && pickup.Kind == ItemType.Wobbets);
        ArenaCell[] free = FreeCells(cell => Flat(cell.Center - cannon) <= Numbers.WobbetSpawnRadius && Flat(cell.Center - cannon) >= 1.5f);
        if (lying >= grab.MostOnGround || free.Length == 0)
        {
            return;
        }

        var wobbet = new Pickup(Match, ItemType.Wobbets, free[Match.Random.Next(free.Length)].Center, FlightSeconds);
        Match.Spawn(wobbet);
        WobbetsShot++;
        Announce(NewWobbetEvent, writer =>
        {
            writer.Put(wobbet.id);
            writer.Put(true);
        });
    }

    /// <summary>Spills a fallen player's wobbets on the free cells nearest to where it fell.</summary>
    private void Scatter(Vector3 where, int count)
    {
        ArenaCell[] near = FreeCells(cell => MathF.Max(MathF.Abs(cell.Center.X - where.X), MathF.Abs(cell.Center.Z - where.Z)) <= grab.DropReach + 0.5f);
        Match.Random.Shuffle(near);
        foreach (ArenaCell cell in near.OrderBy(cell => Flat(cell.Center - where)).Take(count))
        {
            var wobbet = new Pickup(Match, ItemType.Wobbets, cell.Center);
            Match.Spawn(wobbet);
            Announce(NewWobbetEvent, writer =>
            {
                writer.Put(wobbet.id);
                writer.Put(false);
            });
        }
    }

    private ArenaCell[] FreeCells(Func<ArenaCell, bool> near) =>
    [
        .. Match.Arena.Cells.Where(cell => Arena.IsWalkableGround(cell) && !cell.IsObstructed && near(cell)
            && !Match.Pickups.Exists(pickup => pickup.IsAlive && pickup.Cell == cell)),
    ];

    private static float Flat(Vector3 offset) => MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z);

    private void ChangeTotal(byte team, int change)
    {
        totals[team] += change;
        Match.Outbox.TeamScore(team, (ushort)totals[team]);
        JudgeCountdown();
    }

    /// <summary>Starts the countdown for a side that holds enough and leads, and calls it off once that is no longer so.</summary>
    private void JudgeCountdown()
    {
        byte? leader = totals[0] > totals[1] ? (byte)0 : totals[1] > totals[0] ? (byte)1 : null;
        byte? holder = leader is { } team && totals[team] >= grab.CountdownFrom ? leader : null;
        if (holder == countingTeam)
        {
            return;
        }

        if (countingTeam is not null)
        {
            Announce(CountdownResetEvent, null);
        }

        countingTeam = holder;
        if (holder is not null)
        {
            countdownEndsAt = GameTime.time + grab.CountdownSeconds;
            Announce(CountdownStartEvent, writer => writer.Put((byte)grab.CountdownSeconds));
        }
    }

    private void Finish(byte? winner)
    {
        over = true;
        WinningTeam = winner;
        ConcludeTeams(winner, rules);
    }

    private void Announce(byte news, Action<IDataWriter>? write) => Match.Outbox.ModeEvent(news, write);

    private sealed class Carried
    {
        public int Count { get; set; }

        public float SpeedRemoved { get; set; }
    }
}
