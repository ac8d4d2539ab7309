/*
 * Opens the leaderboards from the lobby's side menu and checks their look, the portraits that rows
 * hold while the list scrolls, and the requests that the board sends out. Tests that compare
 * pixels or picture the screen run in a window; those that count requests run headless and listen
 * on GlobalEvents. A listener has to be in place before the click or Display whose requests it
 * records. OpenTheBoard is the shared way in for the windowed tests at 1280 by 720, and Portrait
 * cuts a row's picture out of a captured screen.
 */
using System.Runtime.InteropServices;
using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Desktop;

namespace Tamblor.Playthrough.Tests;

/// <summary>The leaderboards, a class of their own since they take the longest of the social screens.</summary>
public sealed class LeaderboardLookTests
{
    /// <summary>
    /// Walks from the total board to a character's, then to the local one and to the menu of a row,
    /// so each picture depends on the clicks before it.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task The_leaderboards_fit_a_window_of(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        game.Click("icon-menu");
        game.Wait(0.3);
        SocialLookTests.Shoot(game, "sidebar");
        game.Click("sidebar-leaderboards");
        game.WaitFor("leaderboard-row");

        // The stand-in knows no country, and the tab names its placeholder code.
        game.WaitFor("Local (ZZ)");
        SocialLookTests.Shoot(game, "leaderboards");
        game.Click("leaderboards-by-character");
        game.Click("leaderboard-character");
        game.WaitFor("leaderboard-row");
        SocialLookTests.Shoot(game, "leaderboards-character");
        game.Click("leaderboards-local");
        SocialLookTests.Shoot(game, "leaderboards-local");
        game.Click("leaderboard-row");
        game.WaitFor("Add Friend");
        SocialLookTests.Shoot(game, "leaderboards-menu");
    });

    [Fact]
    public Task A_still_scrolled_off_the_board_leaves_the_device_and_shows_as_it_was_when_it_comes_back() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1280, 720);
        var top = OpenTheBoard(game);
        var board = Scene.Find<VARNELLeaderboardsView>()!;
        game.WaitUntil(() => top.imgIcon is { Enabled: true, Texture: not null });
        // The reference pixels are compared exactly at the end, so the screen gets time to settle
        // before they are taken.
        game.Wait(1);
        var window = (DesktopHost)game.Host;
        var before = Portrait(window.Capture(), top);
        Assert.NotNull(top.imgIcon.Texture!.DeviceCopy);
        // Hiding the icon has to change the captured pixels. This proves that Portrait looks at
        // the still; otherwise the final comparison could pass on an area that never showed it.
        top.imgIcon.Enabled = false;
        Assert.NotEqual(before, Portrait(window.Capture(), top));
        top.imgIcon.Enabled = true;

        // Only the rows in sight are active: the top one leaves with the scroll, and comes back with it.
        var rows = Scene.FindAll<VARNELLeaderboardElement>(includeInactive: true).Where(row => row != board.leaderboardList.localElement).ToList();
        Assert.Contains(rows, row => !row.SceneObject.ActiveSelf);
        // Position 0 is the bottom of the list and 1 the top. The row with the highest rank number
        // being active shows that the scroll reached the end.
        board.leaderboardList.scrollRect.VerticalNormalizedPosition = 0;
        game.StepDrawn(4);
        Assert.False(top.SceneObject.ActiveSelf);
        Assert.True(rows.MaxBy(row => row.leaderboardItem.rank)!.SceneObject.ActiveSelf);
        // The row keeps its texture while out of sight; what has gone is the texture's copy on the
        // device.
        Assert.Null(top.imgIcon.Texture!.DeviceCopy);
        game.Screenshot("leaderboards-scrolled-down");

        board.leaderboardList.scrollRect.VerticalNormalizedPosition = 1;
        game.Step(2);
        Assert.True(top.SceneObject.ActiveSelf);
        Assert.Equal(before, Portrait(window.Capture(), top));
        game.Screenshot("leaderboards-scrolled-back");
    });

    [Fact]
    public Task The_rows_about_to_scroll_in_hold_their_stills_while_the_list_still_shows_only_the_rows_in_sight() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1280, 720);
        OpenTheBoard(game);
        var list = Scene.Find<VARNELLeaderboardsView>()!.leaderboardList;
        // Inactive rows are included because those out of sight are inactive. The user's own row
        // is left out, and sorting by rank makes the next index the next row down.
        var rows = Scene.FindAll<VARNELLeaderboardElement>(includeInactive: true).Where(row => row != list.localElement)
            .OrderBy(row => row.leaderboardItem.rank).ToList();
        var viewport = list.listLayout.viewport;
        void ScrollTo(float to)
        {
            var from = list.scrollRect.VerticalNormalizedPosition;
            for (var step = 1; step <= 20; step++)
            {
                // Works from the starting position instead of adding to the current one, so
                // rounding does not build up over the twenty steps. From 1 to 0.9 the first step
                // gives 0.995 and the last 0.9.
                list.scrollRect.VerticalNormalizedPosition = from + ((to - from) * step / 20);
                game.StepDrawn(1);

                // Culled as ever: a row in view is active, and an active one lies in it but for its share of the gap.
                var gap = list.listLayout.spacing * Canvas.ScaleFactor;
                // An active row may lie outside the viewport by up to the gap, and an inactive one
                // may not touch it at all, so a row within the gap may be either. The spacing is
                // scaled to match the world rectangles: 10 at a scale of 1.5 allows 15.
                Assert.All(rows, row => Assert.True(row.SceneObject.ActiveSelf
                    ? row.RectTransform.WorldRect.Grow(gap).Overlaps(viewport.WorldRect)
                    : !row.RectTransform.WorldRect.Overlaps(viewport.WorldRect)));
            }
        }

        // Down a few rows and back, so that the rows below the first view have their stills, packed once they leave it.
        ScrollTo(0.9f);
        // Scrolling back before these icons are enabled would leave the lower rows without the
        // stills that the checks below need.
        game.WaitUntil(() => rows.Where(row => row.SceneObject.ActiveSelf).All(row => row.imgIcon.Enabled));
        ScrollTo(1);
        game.Wait(0.5);
        ScrollTo(0.99f);
        var last = rows.FindLastIndex(row => row.SceneObject.ActiveSelf);
        // The row just below the last active one already has its pixels, before it is scrolled
        // into view.
        Assert.True(rows[last + 1].imgIcon.Texture!.HoldsPixels);
        // Starts six rows past the last active one, leaving the four between unchecked. Rows
        // without a texture are dropped, and the NotEmpty check keeps the All below it from
        // passing on an empty list.
        var further = rows.Skip(last + 6).Select(row => row.imgIcon.Texture).OfType<Texture>().ToList();
        Assert.NotEmpty(further);
        Assert.All(further, still => Assert.False(still.HoldsPixels));
        ScrollTo(0.98f);
        // The index still comes from the position at 0.99, so this is the row that was about to
        // enter. Its icon must be enabled with no further wait.
        Assert.True(rows[last + 1].imgIcon.Enabled);
        game.Screenshot("leaderboards-scrolled-in");
    });

    /// <summary>Opens the leaderboards from the lobby, and gives the board's top row.</summary>
    private static VARNELLeaderboardElement OpenTheBoard(GameDriver game)
    {
        game.BootToLobby();
        game.Click("icon-menu");
        game.Wait(0.3);
        game.Click("sidebar-leaderboards");
        game.WaitFor("leaderboard-row");
        // MinBy gives null when there are no rows, which is why a row is waited for first.
        return Scene.FindAll<VARNELLeaderboardElement>().MinBy(row => row.leaderboardItem.rank)!;
    }

    /// <summary>The pixels that a row's portrait covers on the screen, row by row.</summary>
    private static uint[] Portrait(Texture screen, VARNELLeaderboardElement row)
    {
        var area = row.imgIcon.RectTransform.WorldRect;
        // Reads four bytes as one number, so a pixel is compared whole; this needs a capture with
        // four bytes a pixel.
        var pixels = MemoryMarshal.Cast<byte, uint>(screen.Pixels);
        List<uint> covered = [];
        for (var y = (int)area.Min.Y + 1; y < (int)area.Max.Y - 1; y++)
        {
            var line = pixels.Slice(((screen.Height - 1 - y) * screen.Width) + (int)area.Min.X + 1, (int)area.Width - 2);
            covered.AddRange(line);
        }

        return [.. covered];
    }

    [Fact]
    public Task A_row_of_the_board_opens_the_profile_of_whoever_stands_there() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1280, 720);

        // A newcomer's board is the bots' at the top, and theirs opens as a person's does.
        var top = OpenTheBoard(game);
        Assert.NotEqual(LobbyScene.Me.UserEntry.userTag, top.leaderboardItem.userTag.userTag);
        game.Click(top.SceneObject);
        game.WaitFor("Profile");
        game.Screenshot("leaderboards-row-menu");
        game.Click("Profile");
        // The view is looked up among inactive objects too, since it may not be open yet; the wait
        // that follows is for its opening.
        var profile = Scene.Find<VARNELProfileView>(includeInactive: true)!;
        game.WaitUntil(() => profile.IsOpen && Widgets.ShowsText(top.leaderboardItem.userTag.userTag));
        game.Wait(1);
        // Checked again after a further wait, so that a profile which opens and then closes or
        // reports a failure is caught.
        Assert.True(profile.IsOpen);
        Assert.False(Widgets.ShowsText("We couldn't find that."));
        SocialLookTests.Shoot(game, "leaderboards-profile");
    });

    [Fact]
    public Task The_board_is_asked_for_only_when_the_choice_changes_and_shown_only_when_it_is_the_one_chosen() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        game.Click("icon-menu");
        game.Wait(0.3);
        List<MannequinRenderData> stills = [];
        // Other screens can ask for stills through the same event, so the leaderboards' own are
        // told apart by their position offset. The listener precedes the click that opens the
        // board, or the first requests would be missed.
        GlobalEvents.Sub<MannequinRenderData>(EventConstants.MannequinRenderer.REQUEST_STILL, still =>
        {
            if (still.positionOffset == RenderConstants.Leaderboards.Position)
            {
                stills.Add(still);
            }
        });
        game.Click("sidebar-leaderboards");

        // The first board is simply asked for: the spinner belongs to a change of board.
        Assert.False(Scene.Find<VARNELLeaderboardsView>()!.loadingIndicator.ActiveSelf);
        game.WaitFor("leaderboard-row");
        game.Wait(0.5);
        Assert.All(stills, still => Assert.Equal((192, 192), (still.width, still.height)));

        // Only the rows in view, and the player's own, ask for their pictures.
        Assert.InRange(stills.Count, 2, Scene.FindAll<VARNELLeaderboardElement>(includeInactive: true).Count / 4);
        List<LeaderboardsRequest> asked = [];
        // Subscribed after the first board has arrived, so the opening request is not in the list.
        GlobalEvents.Sub<LeaderboardsRequest>(EventConstants.Leaderboard.REQUEST_LEADERBOARD, asked.Add);
        var view = Scene.Find<VARNELLeaderboardsView>()!;

        // Four clicks give three requests: by character asks for Dovuv's board, total for the
        // default one, and by character for Dovuv's again. Picking Dovuv then changes nothing and
        // asks for nothing.
        game.Click("leaderboards-by-character");
        game.Click("leaderboards-total");
        game.Click("leaderboards-by-character");
        game.Click(Scene.FindAll<LeaderboardAnimalElement>().First(element => element.Animal == Animal.Dovuv).SceneObject);
        LeaderboardsRequest dovuv = new(byAnimal: true, isGlobal: true, Animal.Dovuv);
        Assert.Equal([dovuv, LeaderboardsRequest.Default, dovuv], asked);
        Assert.True(view.animalsGroup.ActiveSelf && !view.infoGroup.ActiveSelf);

        // On the local board an answer for the global one is not shown, and the board keeps loading.
        game.Click("leaderboards-local");
        game.WaitUntil(() => !view.loadingIndicator.ActiveSelf);
        // Loading is switched on by hand once the real answer is in, so that just the two boards
        // displayed below decide whether it ends. They differ in the Global flag alone.
        view.SetLoading(true);
        view.Display(new LeaderboardsDAO(Global: true, ByAnimal: true, Animal.Dovuv, [], DateTime.UtcNow.AddMinutes(5)));
        Assert.True(view.loadingIndicator.ActiveSelf);
        view.Display(new LeaderboardsDAO(Global: false, ByAnimal: true, Animal.Dovuv, [], DateTime.UtcNow.AddMinutes(5)));
        Assert.False(view.loadingIndicator.ActiveSelf);

        // The local tab names the country it was given, whichever code that is.
        foreach (string code in new[] { "DE", "ZZ" })
        {
            view.SetCountryCode(code);
            Assert.Equal($"Local ({code})", view.localButtonText.PlainText);
        }
    });

    [Fact]
    public Task The_users_own_row_on_the_board_asks_for_its_picture_before_the_rows_in_view() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        game.Click("icon-menu");
        game.Wait(0.3);
        game.Click("sidebar-leaderboards");
        game.WaitFor("leaderboard-row");
        game.Wait(0.5);

        var session = LobbyScene.Me;
        var me = session.UserEntry;
        // A lower place gets lower values: rank 1 gives 99 and rank 3 gives 97.
        LeaderboardItem Row(UserTag tag, int rank) => new(tag, 100 - rank, 100 - (uint)rank, 0, Animal.Dovuv, session.CosmeticLoadout, rank);
        List<UserTag> asked = [];
        GlobalEvents.Sub<LeaderboardRenderRequest>(EventConstants.Leaderboard.REQUEST_RENDER, request => asked.Add(request.tag));
        Scene.Find<VARNELLeaderboardsView>()!.leaderboardList.Display(
            new LeaderboardsDAO(Global: true, ByAnimal: false, Animal.Dovuv,
                [Row(new UserTag("First#0001"), 1), Row(new UserTag("Second#0002"), 2), Row(me, 3)], DateTime.UtcNow.AddMinutes(5)),
            session);
        // The user stands third in the list handed over, so coming first here cannot be a result
        // of the list's order.
        Assert.Equal(me, asked.First());
    });
}
