using FreeForAllNumbers = Tamblor.Common.Game.Config.MatchConfiguration.FreeForAll;

namespace Tamblor.LocalServer.Match;

/// <summary>
/// Everybody for themselves against the clock: each knockout scores, the fallen come back shot out of the cannon in the middle,
/// and whoever has the most knockouts when the time is up wins, the earlier last knockout breaking a tie.
/// </summary>
public sealed class FreeForAll : MatchMode
{
    private const byte EndGameEvent = 42;
    private const byte LaunchEvent = 43;
    private const byte RespawnTimeEvent = 44;
    private const byte LeaderboardEvent = 46;

    private readonly RoundRules rules;
    private readonly Vector3 cannon;
    private readonly Dictionary<Player, float> lastKillAt = [];
    private float endsAt = float.PositiveInfinity;
    private bool over;

    public FreeForAll(MatchSimulation match)
        : base(match)
    {
        rules = RoundRules.Of(GameMode.FreeForAll, match.Request.Short);
        cannon = match.Arena.Cells.FirstOrDefault(cell => match.Arena.ObjectOn(cell).id == (ushort)MapObject.Type.FreeForAll_Spawner)?.Center
            ?? throw new InvalidDataException("A free-for-all map needs its cannon.");
    }

    /// <summary>From the start of the intro to the end; the clients count the last seconds down from it.</summary>
    public override float LongestSeconds => rules.IntroSeconds + rules.RoundSeconds;

    public override float SecondsToFullHostility => 1f;

    public Player? Winner { get; private set; }

    /// <summary>Each player is a team of its own, so the team score is the player's knockouts.</summary>
    public override PlayerBuild BuildFor(MatchSeat seat, int index) => AnimalBuild.Of(seat, EntityType.Player_FreeForAll, team: (byte)index);

    public override void Equip(Player player) => AnimalBuild.EquipAll(player);

    // Nobody waits in the cannon when the match opens.
    public override void WritePlayerTrailer(Player player, IDataWriter writer) => writer.Put(false);

    public override void WriteCommitTrailer(IDataWriter writer)
    {
        writer.Put(rules.RoundSeconds);
        writer.PutVector3(cannon + Vector3.UnitY);
    }

    public override bool IsWinner(Player player) => player == Winner;

    public override void Open()
    {
        Match.SetStage(Stage.Intro);
        Match.Players.ForEach(player => player.Freeze());
        DynamicAction.Do(Start, rules.IntroSeconds);
    }

    public override void Update()
    {
        if (!over && GameTime.time >= endsAt)
        {
            Finish();
        }
    }

    public override void OnPlayerDied(Player victim, Player? killer)
    {
        if (over)
        {
            return;
        }

        if (killer is not null && killer != victim)
        {
            lastKillAt[killer] = GameTime.time;
            Match.Outbox.TeamScore(killer.Team!.Value, (ushort)killer.Kills);
            Announce(LeaderboardEvent, writer =>
            {
                writer.Put(killer.id);
                writer.Put((ushort)killer.Kills);
                writer.Put(lastKillAt[killer]);
            });
        }

        float wait = FreeForAllNumbers.RespawnTime;
        Announce(RespawnTimeEvent, writer =>
        {
            writer.Put(victim.id);
            writer.Put(wait);
        });
        DynamicAction.Do(() => Reload(victim), wait);
    }

    private void Start()
    {
        Match.Players.ForEach(player => player.Thaw());
        Match.SetStage(Stage.Started);
        endsAt = GameTime.time + rules.RoundSeconds;
    }

    /// <summary>The fallen player comes back inside the cannon, which shoots it at a free spot a little later.</summary>
    private void Reload(Player player)
    {
        if (over)
        {
            return;
        }

        player.Respawn(cannon + Vector3.UnitY);
        player.Freeze();
        Vector3 landing = LandingSpot();
        Announce(LaunchEvent, writer =>
        {
            writer.Put(player.id);
            writer.PutVector3(landing);
        });
        DynamicAction.Do(() => Land(player, landing), FreeForAllNumbers.CannonAnimTime + FreeForAllNumbers.FlyTime);
    }

    private void Land(Player player, Vector3 landing)
    {
        if (!over && player.IsAlive)
        {
            player.Position = landing;
            player.Thaw();
            player.Ability<ServerBomb>().Refill();
        }
    }

    private Vector3 LandingSpot()
    {
        ArenaCell[] open =
        [
            .. Match.Arena.Cells.Where(cell => cell.IsOpen && !cell.IsObstructed && float.IsInfinity(cell.DropsAt)
                && Distance(cell) >= FreeForAllNumbers.MinLaunchRange / 2f && Distance(cell) <= FreeForAllNumbers.MaxLaunchRange),
        ];
        return open.Length > 0 ? open[Match.Random.Next(open.Length)].Center : cannon + Vector3.UnitX;

        float Distance(ArenaCell cell) => Vector3.Distance(cell.Center, cannon);
    }

    private void Finish()
    {
        over = true;
        Player[] ranked =
        [
            .. Match.Players.OrderByDescending(player => player.Kills)
                .ThenBy(player => lastKillAt.GetValueOrDefault(player, float.PositiveInfinity)),
        ];
        Winner = ranked[0];
        Match.SetStage(Stage.Finished);
        Announce(EndGameEvent, writer => writer.Put(Winner.id));
        // Every place is given before anyone is told, so that each result shows the others as they end.
        foreach ((int index, Player player) in ranked.Index())
        {
            player.Placement = Winner.Kills == 0 ? rules.DrawPlacement : index + 1;
        }

        foreach ((int index, Player player) in ranked.Index())
        {
            Match.Conclude(player, Winner.Kills == 0 ? MatchResultCode.Draw : index == 0 ? MatchResultCode.Win : MatchResultCode.Lose);
        }

        Match.Outbox.GameOver();
    }

    private void Announce(byte news, Action<IDataWriter> write) => Match.Outbox.ModeEvent(news, write);
}
