namespace Tamblor.LocalServer.Match;

/// <summary>
/// Everybody dives in with bombs, a bat and their own special, the ground falls away, and the last one standing wins. Water can be
/// waded into, and throws whoever does so back out, hurt.
/// </summary>
public class BattleRoyale(MatchSimulation match) : MatchMode(match)
{
    private const float DiveSeconds = 6f;
    private const float DiveHeight = 42f;
    private const int KillsToLead = 2;

    // The dive, and then past the first minute on the ground.
    private const float GraceSeconds = DiveSeconds + 70f;

    private readonly CrumblingEdge edge = new(match);
    private FallenRanking? ranking;
    private Player? killLeader;

    public override float LongestSeconds => DiveSeconds + edge.LongestSeconds;

    protected override float NewcomerGraceSeconds => GraceSeconds;

    private FallenRanking Ranking => ranking ??= new FallenRanking(Match, Finish);

    public override PlayerBuild BuildFor(MatchSeat seat, int index) => AnimalBuild.Of(seat, EntityType.Player_BattleRoyale);

    public override void Equip(Player player) => AnimalBuild.EquipAll(player);

    public override void WriteCommitTrailer(IDataWriter writer)
    {
        writer.Put(DiveSeconds);
        writer.Put(DiveHeight);
        writer.Put(0f); // Reserved.
    }

    public override void Open()
    {
        // The stage starts the client's clock, so it has to come before the dive.
        Match.SetStage(Stage.Opening);
        Announce(BattleRoyaleEvent.StartDiving);
        Match.Players.ForEach(player => player.Motion.StartDive(DiveSeconds, DiveHeight));
        Match.Loot.BaitCentre(MatchConfiguration.BattleRoyale.InitialPowerupsSpawnedInCenter);
        AnnounceSurvivors();
        DynamicAction.Do(Start, DiveSeconds);
    }

    public override void Update()
    {
        edge.Update();
        Ranking.Update();
    }

    public override void OnPlayerDied(Player victim, Player? killer)
    {
        Ranking.Add(victim);
        Match.Loot.DropFrom(victim);
        AnnounceSurvivors();
        if (killer is not null)
        {
            Announce(BattleRoyaleEvent.TotalKillUpdate, writer =>
            {
                writer.Put(killer.id);
                writer.Put((ushort)killer.Kills);
            });
        }

        UpdateKillLeader(killer);
    }

    /// <summary>Called as the players land, once the stage has started.</summary>
    protected virtual void OnStarted()
    {
        // The clients hold every special back for a moment after the landing too.
        float wait = MatchConfiguration.BattleRoyale.InitialAbilityCooldown;
        foreach (Player player in Match.Players.Where(player => wait > 0f && player.Special is not null))
        {
            player.Special!.Disable();
            player.Special.RemainingCooldown = wait;
        }
    }

    private void Start()
    {
        Match.SetStage(Stage.Started);
        Match.Players.ForEach(player => player.Ability<ServerBomb>().Refill());
        PhysicsWorld<ArenaCell>.SetCollisionEvaluator(PhysicsWorld<ArenaCell>.DefaultCollisionEvaluator);
        OnStarted();
        edge.Start();
    }

    private void UpdateKillLeader(Player? killer)
    {
        Player? before = killLeader;
        killLeader = killLeader is { IsAlive: true } ? killLeader : null;
        if (killer is { IsAlive: true, Kills: >= KillsToLead } && killer.Kills > (killLeader?.Kills ?? 0))
        {
            killLeader = killer;
        }

        if (killLeader != before)
        {
            Match.Outbox.KillLeader(killLeader);
        }
    }

    private void Finish(Player? winner)
    {
        Announce(BattleRoyaleEvent.EndGame, writer =>
        {
            writer.Put(winner is null);
            if (winner is not null)
            {
                writer.Put(winner.id);
            }
        });
        Match.SetStage(Stage.Finished);
        Match.Outbox.GameOver();
        if (winner is not null)
        {
            winner.Placement = 1;
            Match.Conclude(winner, MatchResultCode.Win);
        }
    }

    private void AnnounceSurvivors() =>
        Announce(BattleRoyaleEvent.DataUpdate, writer => writer.Put((byte)Match.Players.Count(player => player.IsAlive)));

    private void Announce(BattleRoyaleEvent news, Action<IDataWriter>? write = null) => Match.Outbox.ModeEvent((byte)news, write);
}
