/*
 * Plays whole matches, mostly of bots alone, and checks rules that show only over time: the order
 * of the news, fair landings, mercy for newcomers, repeatability and starting places. A test
 * builds a MatchSimulation from a request, opens its mode and ticks it, either to the end through
 * Play or up to a stage or time it wants to inspect. Time is read from the static GameTime, so a
 * reading belongs to the match being ticked and has to be taken before another match is played.
 */
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.LocalServer.Match;

namespace Tamblor.LocalServer.Tests;

public sealed class BotMatchTests
{
    /// <summary>
    /// One case for each drawn map, so a new drawing is tested without any change here.
    /// </summary>
    public static TheoryData<string> Maps => [.. MapDrawing.FileNames];

    [Theory]
    [MemberData(nameof(Maps))]
    public void Twelve_bots_play_a_match_that_a_client_can_follow(string map)
    {
        var match = new MatchSimulation(Request(seed: 7) with { Map = map });
        Assert.Equal(12, match.Players.DistinctBy(player => player.Position).Count());
        // The onlooker starts from the first player's commit reply, as a client does, and is
        // subscribed before the mode opens so that it hears the opening news.
        var onlooker = new Onlooker(CommitReply.For(match.Players[0]).ToArray());
        match.Outbox.Posted += (message, _, _) => onlooker.Read(message);
        Play(match);

        Assert.Equal(["Opening", "dive", "Started"], onlooker.Story[..3]);
        Assert.Equal(["end", "Finished", "over"], onlooker.Story.SkipWhile(news => news != "end").Take(3));
        // Three items of opening, three of closing and twelve others, as many as there are
        // players. One item lost or sent twice breaks the sum.
        Assert.Equal(3 + 3 + 12, onlooker.Story.Count);
        Assert.InRange(GameTime.time, 90, 190);
        Assert.InRange(match.Players.Sum(player => player.Kills), 6, 12);
        Assert.InRange(match.Players.Sum(player => player.Powerups.Stars), 100, 1000);
        Assert.All(match.Players, player => Assert.InRange(player.Placement, 1, 12));
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Wherever_a_diver_lands_there_is_room_to_hide_from_a_bomb(string map)
    {
        var match = new MatchSimulation(Request(seed: 1) with { Map = map });
        Assert.All(match.Arena.Cells.Where(cell => cell.IsOpen), start =>
        {
            // A flood fill over open cells. The list is also the queue: it grows while the index
            // walks it, and the loop ends once no cell adds a new one.
            List<ArenaCell> reached = [start];
            for (int i = 0; i < reached.Count; i++)
            {
                // OfType drops the null neighbours at the edge of the map, and Except keeps a cell
                // from being queued twice, without which the fill would never end.
                reached.AddRange([.. reached[i].Neighbours.OfType<ArenaCell>().Where(cell => cell.IsOpen).Except(reached)]);
            }

            // One place for a bomb with one refuge from it, both within reach of the landing, is
            // enough.
            Assert.True(reached.Exists(bomb => reached.Exists(refuge => Shelters(refuge, bomb))), $"{start.Center} is a trap.");
        });

        // A blast is taken to run along the bomb's row and column. From a bomb at (0, 0), cell (1,
        // 1) is shelter at any range, while (0, 2) is shelter only if it lies farther off than the
        // base range.
        static bool Shelters(ArenaCell refuge, ArenaCell bomb) =>
            (refuge.X != bomb.X && refuge.Z != bomb.Z) || Vector3.Distance(refuge.Center, bomb.Center) > Bomb.BaseRange;
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Nobody_lands_where_the_ground_falls_in_the_first_minute(string map)
    {
        // Counted from the start of the match: 6 s for the dive and then the minute, 66 s in all.
        const float FirstMinuteAfterLanding = 6 + 60;
        var match = new MatchSimulation(Request(seed: 11) with { Map = map });
        match.Mode.Open();
        while (match.Stage != Stage.Started)
        {
            match.Tick();
        }

        // Taken at the very tick the match starts, before the bots walk away from where they
        // landed.
        ArenaCell[] landings = [.. match.Players.Select(player => player.Cell!)];
        while (GameTime.time < FirstMinuteAfterLanding)
        {
            match.Tick();
        }

        Assert.Equal(12, landings.Distinct().Count());
        Assert.All(landings, cell => Assert.True(cell.DropsAt > FirstMinuteAfterLanding, $"{cell.Center} falls at {cell.DropsAt} s."));
        // Some ground must fall within that time, or the check above would prove nothing.
        Assert.Contains(match.Arena.Cells, cell => cell.DropsAt < FirstMinuteAfterLanding);
    }

    /// <summary>
    /// Out of 48 matches, a person without trophies may be knocked out in one at most, while a
    /// person with 600 has to fall in at least half.
    /// </summary>
    [Theory]
    [InlineData(0u, 47, 48)]
    [InlineData(600u, 0, 24)]
    public void Bots_leave_a_newcomer_alone_for_the_first_minute_but_not_a_veteran(uint trophies, int leastSurvivors, int mostSurvivors)
    {
        const int Seeds = 48;
        const float FirstMinute = 60;
        int survivors = 0;
        for (int seed = 1; seed <= Seeds; seed++)
        {
            // A person who stands still is the easiest prey there is.
            var person = new MatchSeat("p", "Newbie#0001", Animal.Dovuv) { Secret = "p", Trophies = trophies };
            var match = new MatchSimulation(new MatchRequest("m", GameMode.VarnelBR, seed, [person]));
            match.Mode.Open();
            while (match.Stage != Stage.Started)
            {
                match.Tick();
            }

            // The minute runs from the landing, because the dive has already used up some of the
            // match's time.
            float landedAt = GameTime.time;
            while (match.Players[0].IsAlive && GameTime.time < landedAt + FirstMinute)
            {
                match.Tick();
            }

            survivors += match.Players[0].IsAlive ? 1 : 0;
        }

        Assert.InRange(survivors, leastSurvivors, mostSurvivors);
    }

    [Fact]
    public void The_seed_decides_the_whole_match()
    {
        // Lists are compared item by item with exact positions, so the smallest difference between
        // two runs of one seed fails.
        Assert.Equal(Outcome(seed: 1), Outcome(seed: 1));
        Assert.NotEqual(Outcome(seed: 1), Outcome(seed: 2));

        static List<(string, int, Vector3)> Outcome(int seed) =>
            Play(new MatchSimulation(Request(seed))).ConvertAll(player => (player.Seat.Tag, player.Placement, player.Position));
    }

    [Fact]
    public void A_short_match_is_over_in_half_a_minute_and_leaves_no_trace_on_the_next()
    {
        Play(new MatchSimulation(Request(seed: 3) with { Short = true }));
        Assert.InRange(GameTime.time, 10, 32);
        // A match built right after a short one must have its full length again, which would fail
        // if the short setting stayed behind in shared state.
        Assert.True(new MatchSimulation(Request(seed: 3)).Mode.LongestSeconds > 120);
    }

    // Nothing draws a diver off a wall or water: low over the wall it bounces off to the ground beside it, and in the water it splashes.
    [Fact]
    public void A_diver_over_a_wall_bounces_off_beside_it_and_one_over_water_splashes_in()
    {
        // At(0) is the middle of the upper row, a wall, and At(0, -1) is the water below it. The
        // players are moved there before the mode opens, so the dive begins above those cells.
        var match = new MatchSimulation(Sandbox.Request("ann", "bob"), new MapDrawing("Rocks", MapTheme.Default, ["S###.", ".#~#S"]));
        (match.Players[0].Position, match.Players[1].Position) = (Sandbox.At(0), Sandbox.At(0, -1));
        // Noted before the dive, since the players have left these places when the checks at the
        // end need them.
        var over = match.Players.ConvertAll(player => match.Arena.CellAt(player.Position)!);
        match.Mode.Open();
        while (match.Stage != Stage.Started)
        {
            match.Tick();
        }

        // One more second after the start, in which the bounce and the splash play out.
        for (int tick = 0; tick < GameTime.TickRate; tick++)
        {
            match.Tick();
        }

        Assert.False(over[0].IsWater());
        Assert.True(match.Players[0] is { Position.Y: 0, Cell.IsOpen: true });
        Assert.True(over[1].IsWater() && match.Players[1].Health < match.Players[1].MaxHealth);
    }

    [Fact]
    public void On_a_drawn_map_each_player_starts_on_a_place_of_their_own_that_its_maker_marked()
    {
        var map = MapTests.Plain("Yard", size: 12, spawns: 3);
        var match = new MatchSimulation(Request(seed: 4) with { PlayerCount = 3, CustomMap = map, StartsOnMarks = true });
        var marked = match.Arena.Cells.Where(cell => match.Arena.ObjectOn(cell).id == (ushort)MapObject.Type.Varnel_SpawnPoint)
            .Select(cell => (cell.Center.X, cell.Center.Z)).Order().ToArray();
        // Both sides are sorted, because the test fixes which places are taken and not who gets
        // which.
        Assert.Equal(marked, match.Players.Select(player => (player.Position.X, player.Position.Z)).Order());

        // Fewer players than marks take those farthest apart: here the ends of the row.
        var pair = new MatchSimulation(Request(seed: 4) with { PlayerCount = 2, CustomMap = MapTests.Plain("Row", size: 12, spawns: 5), StartsOnMarks = true });
        Assert.Equal([(-6f, -6f), (-6f, -2f)], pair.Players.Select(player => (player.Position.X, player.Position.Z)).Order());
    }

    /// <summary>
    /// The list of seats is empty, so bots fill every place.
    /// </summary>
    private static MatchRequest Request(int seed) => new("bots", GameMode.VarnelBR, seed, []);

    /// <summary>
    /// Runs the match from its opening to its end and returns the players with their final
    /// placements. The limit on time makes a match that hangs fail instead of blocking the run.
    /// </summary>
    private static List<Player> Play(MatchSimulation match)
    {
        match.Mode.Open();
        while (match.IsRunning)
        {
            match.Tick();
            Assert.True(GameTime.time < match.Mode.LongestSeconds);
        }

        return match.Players;
    }
}
