namespace Tamblor.LocalServer.Match;

/// <summary>
/// Two sides fight in timed rounds. A round ends when a side has nobody standing, or, after its time and a rain of bombs, as a draw;
/// everybody then comes back on their own spawn point for the next one, until a side has won enough rounds.
/// </summary>
public abstract class RoundMatch : MatchMode
{
    /// <summary>The game-logic events of the rounds, which team fight and showdown share.</summary>
    protected const byte RoundStartEvent = 30;
    protected const byte RoundEndEvent = 31;
    protected const byte SuddenDeathEvent = 32;

    private const byte FirstSuddenDeathPhase = 1;

    private readonly int[] wins = new int[2];
    private Phase phase = Phase.Waiting;
    private float phaseEndsAt;
    private float nextSkyBombAt;
    private bool someoneFell;

    protected RoundMatch(MatchSimulation match, RoundRules rules)
        : base(match) => Rules = rules;

    private enum Phase
    {
        Waiting,
        Fighting,
        SuddenDeath,
        Break,
        Over,
    }

    public override float LongestSeconds =>
        Rules.IntroSeconds + Rules.MostRounds * (Rules.RoundSeconds + Rules.SuddenDeathSeconds + Rules.BreakSeconds);

    /// <summary>Bots go for each other at once: there is nothing else to do.</summary>
    public override float SecondsToFullHostility => 1f;

    /// <summary>The team that won, or null while the match goes on or when it was drawn.</summary>
    public byte? WinningTeam { get; private set; }

    /// <summary>From 1.</summary>
    public byte Round { get; private set; }

    public IReadOnlyList<int> Wins => wins;

    protected RoundRules Rules { get; }

    /// <summary>What the clients read as a drawn round.</summary>
    protected abstract byte DrawnRound { get; }

    protected abstract EntityType PlayerType { get; }

    /// <summary>Whether the first round's start is announced too, rather than left to the clients to take from the stage.</summary>
    protected virtual bool AnnouncesFirstRound => false;

    /// <summary>
    /// Whether the round that decides the match is announced as ended too, before the result. The team fight's clients stop its clock
    /// on a round's end alone; the duel's count the deciding round from the result, and would count it twice.
    /// </summary>
    protected virtual bool AnnouncesDecidingRoundEnd => false;

    public override PlayerBuild BuildFor(MatchSeat seat, int index) => AnimalBuild.Of(seat, PlayerType, team: (byte)(index % 2));

    public override Vector3? StartFor(PlayerBuild build, int index) => HomeOf(build.Team!.Value, index / 2).Position;

    public override void Equip(Player player)
    {
        AnimalBuild.EquipAll(player);
        player.SpawnRotation = player.Team == 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        player.Forward = player.Team == 0 ? Vector3.UnitZ : -Vector3.UnitZ;
    }

    public override void WriteCommitTrailer(IDataWriter writer) => writer.Put(Rules.RoundSeconds);

    public override bool IsWinner(Player player) => WinningTeam is { } team && player.Team == team;

    public override void Open()
    {
        Match.SetStage(Stage.Intro);
        Freeze();
        DynamicAction.Do(StartFirstRound, Rules.IntroSeconds);
    }

    public override void Update()
    {
        if (phase is Phase.Fighting or Phase.SuddenDeath && someoneFell)
        {
            someoneFell = false;
            JudgeStanding();
        }

        if (phase == Phase.Fighting && GameTime.time >= phaseEndsAt)
        {
            phase = Phase.SuddenDeath;
            (phaseEndsAt, nextSkyBombAt) = (GameTime.time + Rules.SuddenDeathSeconds, GameTime.time);
            Announce(SuddenDeathEvent, writer => writer.Put(FirstSuddenDeathPhase));
        }
        else if (phase == Phase.SuddenDeath && GameTime.time >= phaseEndsAt)
        {
            EndRound(null);
        }
        else if (phase == Phase.SuddenDeath && GameTime.time >= nextSkyBombAt)
        {
            nextSkyBombAt = GameTime.time + Rules.SkyBombSeconds;
            DropSkyBomb();
        }
    }

    // Those who fall in the same tick are judged together, so that a double knockout is a draw.
    public override void OnPlayerDied(Player victim, Player? killer) => someoneFell = true;

    /// <summary>Called when a round is over and the match is not, before the players are frozen.</summary>
    protected virtual void OnRoundEnded(byte? winner)
    {
    }

    /// <summary>Called just before the players come back for round <paramref name="round"/>.</summary>
    protected virtual void OnRoundStarting(byte round)
    {
    }

    protected void Announce(byte news, Action<IDataWriter>? write = null) => Match.Outbox.ModeEvent(news, write);

    private void StartFirstRound()
    {
        Round = 1;
        Match.SetStage(Stage.Started);
        if (AnnouncesFirstRound)
        {
            Announce(RoundStartEvent, writer => writer.Put(Round));
        }

        BeginRound();
    }

    private void BeginRound()
    {
        Thaw();
        Match.Players.ForEach(player => player.Ability<ServerBomb>().Refill());
        (phase, phaseEndsAt) = (Phase.Fighting, GameTime.time + Rules.RoundSeconds);
    }

    private void JudgeStanding()
    {
        bool[] standing = [.. Enumerable.Range(0, 2).Select(team => Match.Players.Exists(player => player.IsAlive && player.Team == team))];
        if (!standing[0] || !standing[1])
        {
            EndRound(standing[0] ? (byte)0 : standing[1] ? (byte)1 : null);
        }
    }

    private void EndRound(byte? winner)
    {
        phase = Phase.Break;
        Match.Bombs.ForEach(bomb => bomb.Remove(DeathReason.Despawned));
        if (winner is { } team)
        {
            wins[team]++;
            Match.Outbox.TeamScore(team, (ushort)wins[team]);
        }

        if (wins.Max() >= Rules.WinsNeeded || Round >= Rules.MostRounds)
        {
            if (AnnouncesDecidingRoundEnd)
            {
                AnnounceRoundEnd(winner);
            }

            Finish();
            return;
        }

        OnRoundEnded(winner);
        AnnounceRoundEnd(winner);
        Freeze();
        DynamicAction.Do(NextRound, Rules.BreakSeconds);
    }

    private void AnnounceRoundEnd(byte? winner) => Announce(RoundEndEvent, writer =>
    {
        writer.Put(winner ?? DrawnRound);
        writer.Put((byte)(Round + 1));
    });

    private void NextRound()
    {
        Round++;
        OnRoundStarting(Round);
        foreach ((int index, Player player) in Match.Players.Index())
        {
            player.Respawn(HomeOf(player.Team!.Value, index / 2).Position);
            player.Forward = player.Team == 0 ? Vector3.UnitZ : -Vector3.UnitZ;
        }

        Announce(RoundStartEvent, writer => writer.Put(Round));
        BeginRound();
    }

    private void Finish()
    {
        phase = Phase.Over;
        WinningTeam = wins[0] == wins[1] ? null : wins[0] > wins[1] ? (byte)0 : (byte)1;

        // The clients add the deciding round to the score from the result, which comes before the end.
        ConcludeTeams(WinningTeam, Rules);
    }

    private void Freeze() => Match.Players.ForEach(player => player.Freeze());

    private void Thaw() => Match.Players.ForEach(player => player.Thaw());

    private void DropSkyBomb()
    {
        var targets = Match.Players.Where(player => player.IsAlive).Select(player => player.Cell).OfType<ArenaCell>().ToArray();
        if (targets.Length > 0 && targets[Match.Random.Next(targets.Length)] is { IsObstructed: false } cell)
        {
            Match.Spawn(new SkyBomb(Match, cell));
        }
    }
}
