/*
 * Plays the wobbet grab against a scripted server, where two sides collect wobbets and the fuller
 * side wins. Grab describes the match, including a cannon and a third player who arrives with
 * wobbets already in its record, and Pockets and Wobbet write the item data in its two wire forms.
 * The client keeps two counts that the tests drive separately: what each player carries changes
 * with loot and death messages, while the bars follow the team scores that the server sends. Timed
 * effects are checked by waiting for their start and then for a fixed stretch, so the waits within
 * a test depend on one another.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Client.Rewards;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using static Tamblor.Common.Network.GameProtocol;
using static Tamblor.Playthrough.Tests.ScriptedMatch;
using ItemType = Tamblor.Common.Game.ItemType;
using Kind = Tamblor.Common.Data.MapObject.Type;

namespace Tamblor.Playthrough.Tests;

/// <summary>The grab against a scripted server: shots, pickups, the countdown, a late joiner's pockets and both endings.</summary>
public sealed class WobbetGrabTests
{
    /// <summary>
    /// Network ids for the entities that the tests add; they must differ from each other and from
    /// those of the two players.
    /// </summary>
    private const ushort Cannon = 20;
    private const ushort Latecomer = 21;
    private const ushort Shot = 30;
    private const ushort Dropped = 31;
    private const byte TeamScore = 10;
    private const float RoundSeconds = 60;

    /// <summary>
    /// Two window sizes run the same match, and the width in the screenshot names keeps one from
    /// overwriting the other.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public Task Shots_land_pickups_count_and_the_side_that_carries_more_wins(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        using var server = Play(game, () => Grab(game, latecomerWobbets: 3));
        var (me, rival, latecomer) = (Grabber(Me), Grabber(Rival), Grabber(Latecomer));
        var cannon = Scene.Find<WobbetCannon>()!;

        // Somebody who joins late hears what the others carry from their records.
        Assert.Equal((0, 0, 3), (me.wobbetCount, rival.wobbetCount, latecomer.wobbetCount));
        var (mine, theirs) = ((WobbetGrabPlayerEntityUI)me.spawnedUI!, (WobbetGrabPlayerEntityUI)rival.spawnedUI!);
        // The user's own widget sorts above the others, so that it stays readable where they
        // overlap.
        Assert.Equal((1, 0), (mine.parts.frame.canvas.SortingOrder, theirs.parts.frame.canvas.SortingOrder));
        Assert.Equal((me.displayName, false), (mine.introPlayerText.Text, mine.wobbetHolder.ActiveSelf));
        Assert.True(((WobbetGrabPlayerEntityUI)latecomer.spawnedUI!).wobbetHolder.ActiveSelf);
        Assert.True(cannon.targetIndicator.SceneObject.ActiveSelf);
        var carried = Scene.Find<WobbetGrabCounterUI>()!.counterText;
        Assert.Equal("0", carried.Text);

        // An announcement may come before its wobbet: the cannon fires once the wobbet is there, and the egg lands on its cell.
        server.Send(GAME_LOGIC_EVENT, WobbetGrab.EventType.NewWobbetSpawn, Shot, true);
        server.Send(ENTITY_SPAWN, 1, Wobbet(Shot, new Vector3(3, 0, -3)));
        // A scale of zero shows that the announcement and the entity have found each other: the
        // egg is hidden until the cannon fires it.
        game.WaitUntil(() => Shot.ToGameEntity<ItemEntity>() is { } egg && egg.Visuals.LocalScale == Vector3.Zero);
        // Stops shortly after the shot, with the egg in flight and the barrel still leaning. The
        // later wait of 1.2 seconds brings it to 1.6 after the spawn time, when it must have
        // landed.
        game.Wait(cannon.SpawnTime + 0.4);
        game.Screenshot($"grab-shot-{width}");

        // The barrel leans over towards the cell that it shoots at.
        Vector3 Flat(Vector3 point) => (point - cannon.Transform.Position) with { Y = 0 };
        Assert.True(Vector3.Dot(Flat(cannon.eggOrigin.Position), Flat(new Vector3(3, 0, -3))) > 0);
        game.Wait(1.2);
        var shot = Shot.ToGameEntity<ItemEntity>()!;
        Assert.True(Vector3.Distance(shot.Visuals.Position with { Y = 0 }, new Vector3(3, 0, -3)) < 0.2f);

        // A wobbet let go of by the fallen is already there when it is announced, and only bobs.
        server.Send(ENTITY_SPAWN, 1, Wobbet(Dropped, new Vector3(-2, 0, 1)));
        server.Send(GAME_LOGIC_EVENT, WobbetGrab.EventType.NewWobbetSpawn, Dropped, false);
        // Until the entity exists the comparison is with null, which is false, so the wait simply
        // goes on.
        game.WaitUntil(() => Dropped.ToGameEntity<ItemEntity>()?.Visuals.LocalScale.X > 1.4f);

        server.Send(LOOT_ITEM, Me, LootEvent.PickedUp, Shot, Rarity.Rare, 0f);
        server.Send(LOOT_ITEM, Rival, LootEvent.PickedUp, Dropped, Rarity.Rare, 0f);
        game.WaitUntil(() => me.wobbetCount == 1 && rival.wobbetCount == 1);
        Assert.True(((WobbetGrabPlayerEntityUI)me.spawnedUI!).wobbetHolder.ActiveSelf);
        Assert.Equal("1", carried.Text);

        // The bar fills a slot a wobbet, and once the side holds ten it is full, glows and shakes.
        var red = Scene.FindAll<BarCountUI>().Single(bar => bar.SceneObject.Name == "grab-bar-red");
        server.Send(GAME_LOGIC_EVENT, TeamScore, (byte)0, (ushort)4);
        server.Send(GAME_LOGIC_EVENT, TeamScore, (byte)1, (ushort)9);
        game.WaitUntil(() => red.slots.Count(slot => slot.Enabled) == 9);
        // Below ten the slots alone carry the count, and the fill stays at zero.
        Assert.Equal((0f, false, false), (red.barFill.FillAmount, red.glowEffect.Enabled, red.IsShaking));
        // Taken before the shaking starts, so that the end of it can be checked to put the bar
        // back exactly where it was.
        Vector2 rest = red.shakeHolder.AnchoredPosition;
        server.Send(GAME_LOGIC_EVENT, TeamScore, (byte)1, (ushort)10);
        game.WaitUntil(() => red.IsShaking);
        // At ten the display switches over: the fill takes the place of the slots, which all go
        // dark.
        Assert.Equal((1f, true, 0), (red.barFill.FillAmount, red.glowEffect.Enabled, red.slots.Count(slot => slot.Enabled)));

        // The count runs down a second a number, the last three in red.
        server.Send(GAME_LOGIC_EVENT, WobbetGrab.EventType.CountdownStart, (byte)5);
        var countdown = Scene.Find<WobbetGrabCountdownUI>()!;
        game.WaitUntil(() => countdown.countdownText.SceneObject.ActiveSelf && countdown.countdownText.LocalizedText == "5");
        Assert.Equal(Color.White, countdown.countdownText.Color);
        // The count starts at 5, so 2.1 seconds later it has passed 4 and stands at 3, the first
        // number in red.
        game.Wait(2.1);
        Assert.Equal(("3", ColorDatabase.AnnouncerRedTeam), (countdown.countdownText.LocalizedText, countdown.countdownText.Color));
        game.Screenshot($"grab-countdown-{width}");
        // Falling from ten to nine is enough to end the shaking.
        server.Send(GAME_LOGIC_EVENT, TeamScore, (byte)1, (ushort)9);
        game.WaitUntil(() => !red.IsShaking);
        Assert.Equal(rest, red.shakeHolder.AnchoredPosition);

        // The fall of the rival empties its pockets and calls the countdown off.
        server.Send(ENTITY_DEATH, true, Rival, DeathReason.Fell, (byte)0, Vector3.Zero);
        server.Send(GAME_LOGIC_EVENT, WobbetGrab.EventType.CountdownReset);
        // The hidden text alone would not prove the countdown stopped, so its running routine must
        // be gone too.
        game.WaitUntil(() => rival.wobbetCount == 0 && !countdown.countdownText.SceneObject.ActiveSelf && countdown.Running is null);

        // The server counts the red side down to what it still holds, so that the bar agrees with the ending's banner.
        server.Send(GAME_LOGIC_EVENT, TeamScore, (byte)1, (ushort)0);
        game.WaitUntil(() => red.slots.Count(slot => slot.Enabled) == 0 && red.barFill.FillAmount == 0);

        bool over = false;
        var headers = new List<string>();
        GameEvents.OnPostGameOver.AddListener(_ => over = true);
        GameEvents.OnShowTeamMatchResult.AddListener((header, _) => headers.Add(header));
        server.Send(GAME_OVER);
        // The ending plays through several steps before this event, hence the longer limit of 20.
        game.WaitUntil(() => over, 20);
        Assert.Equal("Time's up!", headers[0]);
        Assert.True(Widgets.ShowsText("Blue team wins"));
        // The user picked up one and the latecomer on the same side brought three, which makes 4
        // and agrees with the score sent for team 0. The red side holds none since the rival's
        // fall.
        Assert.True(Widgets.ShowsText("They grabbed 4 wobbets"));
        game.Screenshot($"grab-ending-{width}");
    });

    [Fact]
    public Task The_banner_shows_over_the_intro_and_goes_for_the_rest_of_the_match_sixteen_seconds_on() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        using var server = Grab(game, latecomerWobbets: 0);
        server.Begin(Stage.Intro);
        game.WaitUntil(() => Scene.Find<WobbetGrabIntroUI>() is { group.Alpha: > 0 }, what: "the banner");
        var banner = Scene.Find<WobbetGrabIntroUI>()!;
        // Both startup lines are logged with Error severity, and the comparison covers their order
        // and number as well as their text.
        Assert.Equal(
            [(LogSeverity.Error, "WOBBET GRAB INTRO UI START"), (LogSeverity.Error, "<color=cyan>INTRO UI STARTED</color>")],
            game.Log.Entries.Where(entry => entry.Message.Contains("INTRO UI", StringComparison.Ordinal))
                .Select(entry => (entry.Severity, entry.Message)));
        game.Wait(1);
        game.Screenshot("grab-intro-banner");
        // Together with the second before it this makes 15.5 seconds since the banner appeared,
        // just short of its end; one more second passes 16.
        game.Wait(14.5);
        Assert.True(banner.SceneObject.ActiveSelf);
        game.Wait(1);
        Assert.False(banner.SceneObject.ActiveSelf);
    });

    [Fact]
    public Task Equal_pockets_are_a_draw_that_still_lets_the_user_leave() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Play(game, () => Grab(game, latecomerWobbets: 1));
        // The latecomer's one wobbet stands for the first side. This one, placed where the rival
        // is and then picked up, makes it one each.
        server.Send(ENTITY_SPAWN, 1, Wobbet(Dropped, Player(Rival).NextPosition));
        server.Send(LOOT_ITEM, Rival, LootEvent.PickedUp, Dropped, Rarity.Rare, 0f);
        game.WaitUntil(() => Grabber(Rival).wobbetCount == 1);

        server.Send(GAME_OVER);
        game.WaitUntil(() => Scene.Find<SpectateScreen>() is { holder.ActiveSelf: true }, 20);
        Assert.True(Widgets.IsShown("DRAW"));
        Assert.False(Widgets.ShowsText("team wins"));
    });

    [Fact]
    public Task The_result_carries_what_each_side_holds_under_the_modes_own_names() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Play(game, () => Grab(game, latecomerWobbets: 3));
        MatchResultData? result = null;
        GlobalEvents.Sub<MatchResultData>(EventConstants.Game.MATCH_RESULT, data => result = data);
        // The closing 0 is the number of player records, so the wobbet counts in the result can
        // only come from what the client knows of the players.
        server.Send(MATCH_RESULT, GameMode.StarGrab, MatchResultCode.Lose, (byte)0);
        game.WaitUntil(() => result is not null);
        // The latecomer, who plays on the first side, carries three.
        Assert.Equal(0, Grabber(Latecomer).TeamID);
        Assert.Equal((3, 0), (result!.memory.GetProperty<int>("t1Wobbets"), result.memory.GetProperty<int>("t2Wobbets")));
    });

    [Fact]
    public Task Leaving_while_a_count_runs_and_an_egg_flies_ends_both_with_the_match() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Play(game, () => Grab(game, latecomerWobbets: 0));
        server.Send(GAME_LOGIC_EVENT, WobbetGrab.EventType.CountdownStart, (byte)5);
        server.Send(GAME_LOGIC_EVENT, WobbetGrab.EventType.NewWobbetSpawn, Shot, true);
        server.Send(ENTITY_SPAWN, 1, Wobbet(Shot, new Vector3(3, 0, -3)));
        game.WaitUntil(() => Shot.ToGameEntity<ItemEntity>() is { } egg && egg.Visuals.LocalScale == Vector3.Zero);
        // Lands in the middle of both effects: the egg has left the cannon, and the count from 5
        // has numbers left to show.
        game.Wait(Scene.Find<WobbetCannon>()!.SpawnTime + 0.3);

        // Neither the next number nor the egg's next step has anything left to move: the game would log the fault.
        GlobalEvents.Fire(EventConstants.Game.EXIT_GAME, true);
        game.WaitUntil(() => Scene.Find<WobbetGrabCountdownUI>() is null, 20);
        // Outlasts the next number and the next step of the egg, so a routine that survived the
        // match would have run into missing objects by now.
        game.Wait(2.5);
    });

    /// <summary>
    /// The id must belong to a player already in the match; for any other the result is null in
    /// spite of the declared type.
    /// </summary>
    private static WobbetGrabPlayerEntity Grabber(ushort id) => id.ToGameEntity<WobbetGrabPlayerEntity>()!;

    /// <summary>
    /// The mode is called StarGrab in GameMode while its types say WobbetGrab. The latecomer's
    /// record is written out field by field in the order the client reads it, with Pockets writing
    /// its part in place, and its team is the byte 0 near the end, which puts it on the user's
    /// side.
    /// </summary>
    private static ScriptedMatch Grab(GameDriver game, int latecomerWobbets) => new(game)
    {
        Mode = GameMode.StarGrab,
        PlayerType = EntityType.Player_WobbetGrab,
        PlayerTail = id => [id == Me ? (byte)0 : (byte)1, 0f, 0f, 0f, 1f],
        CommitTail = [RoundSeconds],
        Extras =
        [
            [Head(EntityType.Map_Prop, Cannon, -2, 3), new MapObject(Kind.WobbetSpawner)],
            [Head(EntityType.Player_WobbetGrab, Latecomer, -2, -3), Vector3.Zero, "Kong#0021", "", Animal.Kong, (byte)1, 0u, Speed,
                (ushort)0, Loadout.Default, (byte)1, (byte)1, (byte)0, (ushort)0, (byte)0, (NetworkDataWriter record) => Pockets(record, latecomerWobbets),
                false, (byte)0, 0f, 0f, 0f, 1f],
        ],
    };

    /// <summary>The powerups of a player's record: one wobbet pickup for each that it carries.</summary>
    private static void Pockets(NetworkDataWriter record, int wobbets)
    {
        // The count comes first, as it tells the reader how many entries follow: 3 writes one byte
        // and three pickups, 0 writes the byte alone. It has to fit into a byte.
        record.Put((byte)wobbets);
        for (int i = 0; i < wobbets; i++)
        {
            Put(record, ItemType.Wobbets, (byte)0, Rarity.Rare, 0f);
        }
    }

    /// <summary>
    /// Returns a writer instead of writing at once, so it can be passed to Send like any other
    /// field. An item on the ground has a head with id and place, and its body differs from the
    /// pickup in Pockets.
    /// </summary>
    private static Action<NetworkDataWriter> Wobbet(ushort id, Vector3 place) => record =>
    {
        PutHead(record, EntityType.Powerup, id, place);
        Put(record, ItemType.Wobbets, Rarity.Rare, true);
    };
}
