/*
 * Plays the parts of the client that surround the lobby: the loading screen, the description
 * popup, the overlay, the news and the seasonal stickers. Each test runs inside Scenario.Run,
 * starts a game of its own through GameDriver, acts on it with progress reports, events, clicks or
 * fetches, and lets frames pass until the expected state is seen. Three of the loading screen's
 * tests also read the runtime's collection counters. Those belong to the whole process and only
 * rise, so each test takes a baseline first and looks for a change against it.
 */
using System.Globalization;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Shell;
using Tamblor.Client.UI;

namespace Tamblor.Playthrough.Tests;

public sealed class ShellScreenTests
{
    /// <summary>
    /// One window is 4:3 and the other 7:3, so the screen is seen both fairly square and very wide.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public Task The_loading_screen_fills_any_window_and_stays_until_the_last_load_has_ended(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();

        ProgressData.Report(0.62f);
        game.WaitFor("62%");
        game.Screenshot($"loading-{width}x{height}");
        Assert.True(Widgets.IsShown("logo"));

        ProgressData.Report(1);
        // Once the alpha is below 0.8 the fade is under way, so the report of 0.3 arrives with the
        // cover partly transparent. It has to bring the percentage back instead of letting the old
        // fade run to its end.
        game.WaitUntil(() => Scene.Find<LoadingScreen>()!.canvasGroup.Alpha < 0.8f);
        ProgressData.Report(0.3f);
        game.WaitFor("30%");
        ProgressData.Report(1);
        game.WaitForLobby();
    });

    [Fact]
    public Task Behind_long_frames_the_loading_screen_still_covers_the_frame_of_its_collection() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var screen = Scene.Find<LoadingScreen>(includeInactive: true)!;
        // Holds one entry for each stepped frame, in order, so a collection can be matched with
        // what the cover looked like on that very frame.
        List<(bool Collected, bool Shown, float Alpha)> frames = [];
        var collections = BlockingCollections();
        game.Stepped += Note;

        // Frames as long as a busy machine's first frames of a screen, each longer than the whole fade.
        game.Clock.FrameLength = TimeSpan.FromSeconds(0.4);
        ProgressData.Report(1);
        // The count is checked first because frames[^1] would throw on an empty list, before Note
        // has run at all.
        game.WaitUntil(() => frames.Count > 0 && !frames[^1].Shown);
        game.Stepped -= Note;

        Assert.Contains(frames, frame => frame.Collected);
        // Assert.All passes on an empty sequence, so the Contains before it is what proves that a
        // collected frame was looked at.
        Assert.All(frames.Where(frame => frame.Collected), frame => Assert.Equal((true, 1f), (frame.Shown, frame.Alpha)));

        // The collection in the background as the cover lifts holds the frame up only for a moment.
        void Note()
        {
            // The index grows with each collection, so a higher value than on the frame before
            // means that a full blocking one ended in between. The new value then becomes the
            // baseline of the next frame.
            var now = BlockingCollections();
            frames.Add((now > collections, screen.IsActiveAndEnabled, screen.canvasGroup.Alpha));
            collections = now;
        }
    });

    [Fact]
    public Task What_the_first_frames_under_the_cover_left_is_collected_in_the_background_as_it_lifts() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var screen = Scene.Find<LoadingScreen>(includeInactive: true)!;
        // Taken before the load ends, so a background collection from the boot cannot be taken for
        // the one under test.
        var background = GC.GetGCMemoryInfo(GCKind.Background).Index;
        List<(bool Shown, int Collections)> frames = [];
        game.Stepped += Note;
        ProgressData.Report(1);
        game.WaitUntil(() => frames.Count > 0 && frames[^1].Shown);
        // Waiting for a shown frame and then for a hidden one leaves at least two entries in the
        // list, which the comparison of frames[^1] with frames[^2] relies on.
        game.WaitUntil(() => !frames[^1].Shown);
        game.Stepped -= Note;

        // A collection is counted as it starts.
        Assert.True(frames[^1].Collections > frames[^2].Collections, "nothing collected as the cover lifted");
        // The memory info of a background collection is published when it finishes, later than the
        // count rises, so this has to be waited for.
        game.WaitUntil(() => GC.GetGCMemoryInfo(GCKind.Background).Index > background);

        // The count for the oldest generation takes in both blocking and background collections.
        void Note() => frames.Add((screen.IsActiveAndEnabled, GC.CollectionCount(GC.MaxGeneration)));
    });

    [Fact]
    public Task A_load_that_begins_before_the_bar_is_full_has_its_leftovers_collected_as_it_ends() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var screen = Scene.Find<LoadingScreen>(includeInactive: true)!;
        ProgressData.Report(1);
        // The displayed bar trails the reported progress: at 1 reported it has only just passed a
        // fifth of its width here, which leaves room for another load to begin before it is full.
        game.WaitUntil(() => screen.progressRect.AnchorMax.X > 0.2f);

        // The next load, as a lobby's is when a match is left at once, while the bar still fills towards the end of the last.
        ProgressData.Report(0.5f);
        game.Step();
        // Read after the step that shows the new load to the screen, so a collection belonging to
        // the load before it does not satisfy the wait below.
        var collections = GC.CollectionCount(GC.MaxGeneration);
        ProgressData.Report(1);
        game.WaitUntil(() => GC.CollectionCount(GC.MaxGeneration) > collections);

        // A bar still short of 1 proves that the collection followed the report and not the end of
        // the bar's movement.
        Assert.True(screen.progressRect.AnchorMax.X < 1, "collected only once the bar was full");
        Assert.Equal((true, 1f), (screen.IsActiveAndEnabled, screen.canvasGroup.Alpha));
        game.WaitForLobby();
    });

    [Fact]
    public Task A_background_that_cannot_be_loaded_does_not_hold_up_the_boot() => Scenario.Run(() =>
    {
        const string Lost = "lost-background";
        using var game = GameDriver.Headless();
        game.Log.Expect(Lost);
        GameDriver.AcceptTermsBeforehand();
        game.Boot(GameDriver.NoTutorial);
        // The boot is taken step by step here, since the loader has to be replaced as soon as the
        // screen exists and before the lobby is reached.
        game.WaitUntil(() => Scene.FindAll<LoadingScreen>(includeInactive: true).Count > 0);

        Scene.FindAll<LoadingScreen>(includeInactive: true).Single().loader = new LoadingScreenLoader(new(Lost, Lost));

        game.WaitForLobby();
        Assert.True(game.Log.Contains(Lost));
    });

    [Fact]
    public Task The_description_popup_and_the_overlay_show_what_they_were_last_told() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        Settings.SaveBool(OverlayView.ShowFpsSetting, true);
        Settings.SaveBool(OverlayView.ShowLatencySetting, true);
        GlobalEvents.Fire(OverlayViewComponent.LATENCY, 42f);
        DescriptionPopup.Show("Coins", "Shiny.");
        DescriptionPopup.Show("Gems", "Gems buy skins, boxes and the season pass. Win them on the trophy road, or find them in boxes.",
            SpriteLibrary.Get("resource-gem"));
        game.Wait(1);
        game.Screenshot("description-popup");
        // Both popups were shown without closing the first, so finding the second text proves that
        // the later call took over. The latency of 42f is written without decimals.
        Assert.True(Widgets.ShowsText("Gems buy") && Widgets.IsShown("60 FPS") && Widgets.IsShown("42 MS"));

        game.Click(Scene.Find<DescriptionPopup>()!.SceneObject.GetInChildren<CloseViewButton>()!.SceneObject);
        // The test fires no further latency, so the reading has to disappear by itself during this
        // wait.
        game.Wait(5);
        Assert.False(Widgets.ShowsText("Gems buy") || Widgets.IsShown("42 MS"));
    });

    [Fact]
    public Task The_overlay_writes_the_latency_alike_whatever_the_devices_language() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        // German writes a decimal comma, so formatting by the current culture would give "42,5
        // MS". The old culture is put back in the finally block, even when an assertion fails, so
        // that code run later does not inherit the German one.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Settings.SaveBool(OverlayView.ShowLatencySetting, true);
            GlobalEvents.Fire(OverlayViewComponent.LATENCY, 42.5f);
            game.Wait(0.5);
            Assert.True(Widgets.IsShown("42.5 MS"));

            // The line that names the build is written, and kept out of sight.
            Assert.False(Scene.Find<OverlayView>()!.informationText.SceneObject.ActiveSelf);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    });

    [Fact]
    public Task The_news_counts_the_posts_new_to_the_device_and_nothing_once_it_is_opened() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        var counts = new List<int>();
        GameDriver.AcceptTermsBeforehand();
        game.Boot(GameDriver.NoTutorial);

        // The session starts with an empty bus, before it makes for the lobby.
        GlobalEvents.Sub<int>(EventConstants.Lobby.NOTIFY_NEWS, counts.Add);
        game.WaitForLobby();
        game.WaitUntil(() => counts.Count > 0);

        // On a first start every post listed is new, and all of them are noted as seen.
        var seen = Preferences.GetString(NewsPost.NEWS_KEY).Split(',');
        // Comparing the whole list also proves that the count was announced once and not repeated.
        Assert.Equal([seen.Length], counts);
        Assert.InRange(seen.Length, 1, NewsPost.NEWS_LIMIT);
        game.Click("news");
        game.WaitFor("news-post");
        // Opening the news adds a single 0 after the first count; with three new posts the list
        // would read 3, 0.
        Assert.Equal([seen.Length, 0], counts);
        Assert.Equal(seen.Length, Scene.FindAll<NewsElement>().Count);
    });

    [Fact]
    public Task The_news_and_the_stickers_come_from_the_server() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var (listed, posts) = (0, new List<NewsPost>());

        // The lobby's news button has marked them seen already, as it counts what is new.
        NewsPost.FetchIDs(ids => listed = ids.Length);
        NewsPost.FetchAll(posts.AddRange);
        // The two answers may come in either order. Asking for listed > 0 keeps the wait from
        // ending at once on 0 == 0.
        game.WaitUntil(() => listed > 0 && posts.Count == listed);
        posts[0].FetchImage(null);
        game.WaitUntil(() => posts[0].Image is not null);

        // The pattern wants at least one character and no "<" at all, so text that still carries
        // markup fails.
        Assert.Matches("^[^<]+$", $"{posts[0].title}{posts[0].content}");
        Assert.NotEqual(1, SeasonalStickerComponent.Get("lobby").Texture.Width);
        Assert.NotEmpty(Directory.GetFiles(DataFolder.PathOf("Stickers")));
    });

    /// <summary>
    /// Leaves background collections out, since those let the game's threads run on for most of
    /// their course.
    /// </summary>
    private static long BlockingCollections() => GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
}
