/*
 * Drives a booted lobby in a window through the character and settings screens and pictures them.
 * The size theory goes through Tour, which boots once and hands the same game to TourCharacters
 * and then TourSettings; the tutorial tests load the roster and character components themselves. A
 * step clicks what the step before it left on the screen, so the order of the clicks matters. The
 * pictures end in Shoot, which also fails on a visible label that overflows.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.UI;
using Tamblor.Common.Data;

namespace Tamblor.Playthrough.Tests;

public sealed class CollectionLookTests
{
    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task The_screens_fit_a_window_of(int width, int height) => Scenario.Run(() => Tour(width, height));

    [Fact]
    public Task The_tutorial_lobbys_screens_sort_and_explain() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        // The trophies are set before the roster is built, and Bjorn leads the order asserted once
        // the sort type and direction have been clicked.
        UserSession.GetCurrent().SetTrophies(Animal.Bjorn, 45);
        var roster = new AnimalSelectorViewComponent();
        roster.Load();
        game.WaitUntil(() => roster.IsLoaded);
        View.Open<AnimalSelectorView>();
        game.Follow("sort-type", "sort-direction");
        // Sorts by sibling index, the order in which the parent holds the cards, so the assertion
        // does not lean on the order in which FindAll returns them.
        var order = Scene.FindAll<AnimalSelectorElement>().OrderBy(card => card.Transform.SiblingIndex).Select(card => card.Data.animal);
        Assert.Equal([Animal.Bjorn, Animal.Dovuv, Animal.Rarez], order.Take(3));
        var sorting = Scene.Find<AnimalSelectorView>()!;
        Assert.Same(SpriteDatabase.GetSprite(sorting.descending), sorting.sortAscendImg.Sprite);
        Shoot(game, "tutorial-roster");

        game.Click("home");
        // Clears the present listeners before the new component loads: done after Load, it could
        // also drop what the component subscribes, and the PREVIEW fired below would go unheard.
        GlobalEvents.UnSubMatching(EventConstants.Characters.PREVIEW);
        var detail = new AnimalViewComponent();
        detail.Load();
        game.WaitUntil(() => detail.IsLoaded);
        GlobalEvents.Fire(EventConstants.Characters.PREVIEW, UserSession.GetCurrent().AnimalData[Animal.Bjorn]);
        Shoot(game, "tutorial-character");
        game.Click("stars");
        game.WaitFor("Bonus");

        game.Click("OK");
        var entry = AssetDB.Instantiate<ProfileAnimalElement>(ProfileAnimalElement.ProfileTemplate, Scene.Find<AnimalView>()!.Transform);
        entry.Display(new AnimalElementData(UserSession.GetCurrent().AnimalData[Animal.Bjorn], UserSession.GetCurrent()));
        Shoot(game, "profile-entry");
    });

    /// <summary>
    /// The wide case is 16:9 and keeps the buttons in the normal parent; the narrow one is 3:2 and
    /// moves them to the squeezed parent.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1440, 960, true)]
    public Task The_tutorial_roster_gives_its_sort_buttons_a_line_of_their_own_on_a_narrow_screen(int width, int height, bool squeezed) =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow(width, height);
            game.BootToLobby();
            var roster = new AnimalSelectorViewComponent();
            roster.Load();
            game.WaitUntil(() => roster.IsLoaded);
            View.Open<AnimalSelectorView>();
            var view = Scene.Find<AnimalSelectorView>()!;
            Assert.Same(squeezed ? view.sortParentSqueezed : view.sortParentNormal, view.sortButtons.Parent);
            Shoot(game, "tutorial-roster-sort");
        });

    private static void Tour(int width, int height)
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        TourCharacters(game);
        TourSettings(game);
    }

    private static void TourCharacters(GameDriver game)
    {
        game.Click("header-characters");
        Shoot(game, "roster");

        // A locked character tells where it is had: a stop of the road, a tier of the pass, or a box.
        var road = UserSession.GetCurrent().Domain<LeagueProgressDomain>().Data.Thresholds.Values;
        // First throws when no stop of the road rewards a character, so the lobby's data must hold
        // one, as must the paid tiers of the pass.
        var fromRoad = road.Select(stop => stop.reward).OfType<IAnimalItem>().First().Animal;
        var fromPass = UserSession.GetCurrent().CurrentZephorPass.tiers.Select(tier => tier.paidReward).OfType<IAnimalItem>().First().Animal;
        Assert.Equal(
            ["Unlock on the Trophy Road", "Unlock from the Season pass"],
            new[] { fromRoad, fromPass }.Select(animal => ((VARNELAnimalSelectorElement)LobbyRoutes.CardOf(animal)).unlockCondition.Text));
        // The lobby's cards keep the level of a locked character in sight.
        Assert.True(LobbyRoutes.CardOf(fromRoad).level.SceneObject.ActiveInHierarchy);
        game.Reach(LobbyRoutes.CardOf(Animal.Dovuv).SceneObject);
        Shoot(game, "character");

        // The lobby's character screen offers no upgrade: the stats that do are opened as any screen would.
        Assert.False(Widgets.IsShown("upgrade"));
        AnimalStat.Show(UserSession.GetCurrent().AnimalData[Animal.Dovuv], shouldShowUpgrade: true);
        game.WaitFor("Whirlwind");
        Shoot(game, "stats");
        game.Click(Scene.Find<AnimalStatPopup>()!.upgradeButton.SceneObject);
        game.WaitFor("2");
        // Pictured after 0.15 and without Shoot, whose wait of 0.7 would show a later moment of
        // the upgrade.
        game.Wait(0.15);
        game.Screenshot($"collection-upgraded-{Screen.Width}x{Screen.Height}");
        game.Click("back");
        game.Reach(Scene.FindAll<AnimalElementBase>().First(card => card.Rarity == Rarity.Hyper).SceneObject);
        Shoot(game, "hyper");
        game.Click("back");
        // Both actions carry a null callback, so the click on Remove below has no action of the
        // test's own to run.
        var menu = new ContextMenuData(Screen.Size / 2, faceLeft: true);
        menu.AddAction("Profile", null, ContextButtonColor.Blue);
        menu.AddAction("Remove", null, ContextButtonColor.Red);
        GlobalEvents.Fire(EventConstants.ContextMenu.OPEN, menu);
        Shoot(game, "context-menu");
        game.Follow("Remove", "home");
    }

    private static void TourSettings(GameDriver game)
    {
        game.OpenSettings("general");
        Shoot(game, "general");
        // A null picture marks a click that is made just to get on: "close" shuts the frame rate's
        // choices so that the account tab can be clicked.
        foreach (var (click, picture) in new[]
        {
            ("setting-tab-graphics", "graphics"), ("setting-frame-rate", "choices"), ("close", null), ("setting-tab-account", "account"),
            ("setting-tab-controls", "controls"), ("bomb-primary", "binding"),
        })
        {
            game.Follow(click);
            if (picture is not null)
            {
                Shoot(game, picture);
            }
        }

        game.Press(Key.Escape);
        game.Follow("home");

        // Both devices are reported as connected before the settings open again, ahead of the
        // steps that look for the gamepad and layout entries.
        RawInput.SetConnected(RawInput.Touchscreen, true);
        RawInput.SetConnected(RawInput.Gamepad, true);
        game.OpenSettings("controls");
        game.Reach(game.WaitFor("setting-gamepad"));
        game.Click("setting-gamepad");
        Shoot(game, "gamepad");
        game.Follow("setting-edit", "layout-Bomb");
        Shoot(game, "layout");
    }

    private static void Shoot(GameDriver game, string name)
    {
        // Waits for the screen to settle, then checks the labels before taking the picture, so an
        // overflow fails with no picture saved. The size in the name keeps the theory's runs
        // apart, as in collection-roster-1920x1080.
        game.Wait(0.7);
        Assert.DoesNotContain(Scene.FindAll<Label>(), label => label.Overflows && Widgets.IsVisible(label.SceneObject));
        game.Screenshot($"collection-{name}-{Screen.Width}x{Screen.Height}");
    }
}
