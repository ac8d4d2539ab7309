/*
 * Drives the lobby's character screens the way a player does, and checks both what is shown and
 * what the session holds. Most tests boot a headless game to the lobby, open a character, then
 * click or fire a global event and wait for the screen to follow. Several write to the session's
 * records or catalogue first to reach a state that would take long to play for. Helpers look
 * things up anew on each call, because screens and sessions are replaced while a test runs.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.LocalGame;
using Tamblor.Client.UI;
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;

namespace Tamblor.Playthrough.Tests;

public sealed class CharacterScreenTests
{
    private static IUserSessionData User => UserSession.GetCurrent();

    /// <summary>
    /// Reads the name from the open character view, so it fails if no such view is in the scene.
    /// </summary>
    private static string ShownName => Scene.Find<VARNELAnimalView>()!.nameText!.PlainText;

    /// <summary>
    /// Plays two games on one data folder. The second one boots from what the first one saved, and
    /// must find both the new level and the picked character.
    /// </summary>
    [Fact]
    public async Task A_character_is_upgraded_and_picked_and_stays_so_after_a_restart()
    {
        using var folder = new TemporaryFolder();
        var data = folder.Path;
        await Scenario.Run(() =>
        {
            using var game = GameDriver.Headless(data);
            game.BootToLobby();
            // Worked out before the upgrade, because the price of the next level changes once the
            // record has moved on.
            var coins = User.Coins - (int)User.AnimalData[Animal.Bjorn].nextCoinsToUpgrade;
            game.OpenCharacter(Animal.Bjorn);
            Upgrade(game);
            game.WaitUntil(() => User.AnimalData[Animal.Bjorn].level == 2);
            Assert.Equal(coins, User.Coins);

            // The coins are spent, so the lobby refuses a second level.
            Upgrade(game);
            game.WaitUntil(() => Scene.Find<PopupElement>() is not null);
            game.Click("back");
            Assert.Equal("2", LobbyRoutes.CardOf(Animal.Bjorn).level.Text);
            // Upgrading Bjorn must not pick him, so Dovuv is still the one marked until "select"
            // is clicked.
            Assert.Equal([Animal.Dovuv], MarkedCards());

            game.Reach(LobbyRoutes.CardOf(Animal.Bjorn).SceneObject);
            game.Click("select");
            game.Click("header-characters");
            game.Wait(1);
            Assert.Equal([Animal.Bjorn], MarkedCards());
        });
        await Scenario.Run(() =>
        {
            using var game = GameDriver.Headless(data);
            game.BootToLobby();
            Assert.Equal((Animal.Bjorn, 2), (User.Animal, User.AnimalData[Animal.Bjorn].level));
        });
    }

    [Fact]
    public Task The_upgrade_buttons_show_no_count_of_the_levels_that_the_experience_pays_for() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var (table, bjorn) = (ProgressionTable.Current, User.AnimalData[Animal.Bjorn]);
        // Enough experience for exactly two levels: the cost of the next one plus the cost of the
        // one after. A count badge would therefore have something to show, which makes its absence
        // meaningful.
        bjorn.experience = (ushort)(table.GetNextUpgradeExp(bjorn.level) + table.GetNextUpgradeExp((byte)(bjorn.level + 1)));
        game.OpenCharacter(Animal.Bjorn);

        // The lobby's character screen leaves the level bar, the pointing hand, the upgrade and trying to the tutorial's.
        Assert.Null(Scene.Find<VARNELAnimalView>()!.levelUpCallToAction);
        AnimalStat.Show(User.AnimalData[Animal.Bjorn], shouldShowUpgrade: true);
        game.WaitUntil(() => Scene.Find<AnimalStatPopup>() is { IsOpen: true });
        foreach (var button in Scene.FindAll<UpgradeButton>())
        {
            Assert.Equal((false, false), (button.notif.notificationObject.ActiveSelf, button.notif.notificationText.SceneObject.ActiveSelf));
        }
    });

    [Fact]
    public Task The_stat_popup_names_the_ability_at_once_and_measures_each_stat_against_the_strongest() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        AnimalStat.Show(User.AnimalData[Animal.Bjorn], shouldShowUpgrade: false);
        game.WaitUntil(() => Scene.Find<AnimalStatPopup>() is { IsOpen: true });
        var (popup, table, bjorn) = (Scene.Find<AnimalStatPopup>()!, ProgressionTable.Current, User.AnimalData[Animal.Bjorn]);
        // The expected length of a bar: a third is filled even at zero and the rest grows with the
        // stat. A normalized 0.5 gives 0.33 + 0.335 = 0.665, and values outside 0 to 1 are
        // clamped.
        static float Share(float normalized) => 0.33f + (Math.Clamp(normalized, 0, 1) * 0.67f);
        // A precondition for the second pass: without a possible upgrade there would be no gain to
        // show.
        Assert.True(bjorn.CanUpgrade);

        // The ability's name is written before its numbers come, behind the loading mark.
        foreach (bool upgrade in (bool[])[false, true])
        {
            // Display is called directly and checked with no frame in between, so the ability's
            // name is already written while its object is still hidden.
            popup.Display(bjorn, User, upgrade);
            Assert.Equal((Animal.Bjorn.LocalizedAbilityName(), false), (popup.abilityName.LocalizedText, popup.abilityName.SceneObject.ActiveSelf));
            var health = popup.health;
            Assert.Equal(Share(AnimalStatTable.GetNormalizedMaxHealth(Animal.Bjorn, bjorn.level, bjorn.starQuality)), health.fill.Value, 4);
            // The marker for the maximum uses the top level and star quality of the same animal,
            // whatever the record holds now.
            Assert.Equal(Share(AnimalStatTable.GetNormalizedMaxHealth(Animal.Bjorn, table.maxLevel, table.GetMaxStarQuality())), health.maxBar.AnchorMax.X, 4);
            // Only the level goes up by one and the star quality stays, so the gain is what a
            // single upgrade adds.
            int gain = AnimalStatTable.GetMaxHealth(Animal.Bjorn, bjorn.level + 1, bjorn.starQuality) - AnimalStatTable.GetMaxHealth(Animal.Bjorn, bjorn.level, bjorn.starQuality);
            Assert.Equal((upgrade, upgrade), (health.additionalText.SceneObject.ActiveSelf, health.additionalFill.SceneObject.ActiveSelf));
            if (upgrade)
            {
                Assert.Equal($"+{gain}", health.additionalText.Text);
            }
        }
    });

    [Fact]
    public Task The_roster_follows_the_users_records_and_marks_the_character_set() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var roster = LobbyScene.Find<VARNELAnimalSelectorView>();
        VARNELAnimalSelectorElement Card(Animal animal) => roster.animalData.Collection.Elements[animal];

        // A record stored into the session reaches its card with no event.
        var bjorn = User.AnimalData[Animal.Bjorn];
        bjorn.level = 7;
        User.AnimalData[Animal.Bjorn] = bjorn;
        // Read straight after the write, with no step of the game, so the card must look at the
        // session's record and not at a copy made earlier.
        Assert.Equal(7, Card(Animal.Bjorn).Data.level);

        // Only the character set is marked; an item change makes no card.
        GlobalEvents.Fire(EventConstants.Characters.SET, Animal.Bjorn);
        Assert.Equal([Animal.Bjorn], roster.animalData.Collection.Elements.Values.Where(card => card.highlightObject!.ActiveSelf)
            .Select(card => card.Data.animal));
        int cards = roster.animalData.Collection.Count;
        GlobalEvents.Fire(EventConstants.User.UPDATED_ITEMS);
        Assert.Equal(cards, roster.animalData.Collection.Count);
    });

    [Fact]
    public Task A_locked_character_is_tried_in_the_practice_level() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby(("Environment", "dev"));
        game.OpenCharacter(Animal.Hitz);

        // A character that is not owned can only be bought; it is tried from its popup, as a day's reward opens it.
        Assert.DoesNotContain("Select", Widgets.VisibleTexts());
        Assert.True(Widgets.IsShown("Buy"));
        Assert.False(Widgets.IsShown("character-try"));
        GlobalEvents.Fire(EventConstants.Characters.PREVIEW_POPUP, Animal.Hitz);
        game.Click("character-popup-try");
        // Both conditions are needed: the level module can exist while the loading screen still
        // covers it, and a click would then miss the level's buttons.
        game.WaitUntil(() => LevelBootModule.Current is not null && Scene.Find<Client.Shell.LoadingScreen>() is null);
        game.Wait(1);
        Assert.False(Widgets.IsShown("back"));
        game.Click("practice-exit");
        game.WaitUntil(() => LevelBootModule.Current is null);
        game.WaitForLobby();
        game.OpenCharacter(Animal.Rarez);
        // Looking at Rarez changes only the name shown. Neither that nor the practice round may
        // change the user's own character.
        Assert.Equal(("Rarez", Animal.Dovuv), (ShownName, User.Animal));
    });

    [Fact]
    public Task The_arrows_go_round_every_character_and_each_describes_its_ability() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        game.OpenCharacter(Animal.Dovuv);
        HashSet<string> seen = [];
        // Add returns false for a name seen before, which ends the loop. The check afterwards
        // demands that the repeated name is the first one, so the arrows form one full ring of 29.
        while (seen.Add(ShownName))
        {
            // Finds the record from the name on screen. Single throws if two characters share a
            // localized name.
            AnimalStat.Show(User.AnimalData.Values.Single(record => record.animal.LocalizedName().ToLocalized() == ShownName), shouldShowUpgrade: false);
            game.WaitUntil(() => Scene.Find<AnimalStatPopup>() is { IsOpen: true });
            var popup = Scene.Find<AnimalStatPopup>()!;
            game.WaitUntil(() => popup.abilityDescription.IsActiveAndEnabled);
            // A brace in the text would mean that a placeholder was never replaced by its number.
            Assert.DoesNotContain("{", popup.abilityDescription.Text);
            game.Follow("close", "icon-arrow-right");
        }

        Assert.Equal((29, "Dovuv"), (seen.Count, ShownName));
        game.Follow("icon-arrow-left", "icon-arrow-right");
        Assert.Equal("Dovuv", ShownName);
    });

    [Fact]
    public Task The_screens_follow_a_catalogue_that_shrinks_to_one_character() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        game.OpenCharacter(Animal.Rarez);
        // Keeps Dovuv's entry alone, while the view is open on Rarez, who is no longer in the
        // catalogue.
        var entries = AnimalTable.BuildCatalog().entries.Where(entry => entry.Key == Animal.Dovuv).ToDictionary();
        User.Domain<AnimalCatalogDomain>().SetCatalog(new AnimalCatalog(entries));
        GlobalEvents.Fire(EventConstants.User.UPDATED_ANIMAL_CATALOG);
        // The total stays at 29 although the catalogue now has one entry. Waiting for this text
        // also gives the screens time to rebuild before the cards are counted.
        game.WaitFor("1/29");
        game.Reach(Assert.Single(Scene.FindAll<AnimalElementBase>()).SceneObject);
        game.Follow("icon-arrow-right", "icon-arrow-left");
        Assert.Equal("Dovuv", ShownName);
    });

    [Fact]
    public Task With_one_character_left_that_is_not_the_one_shown_either_arrow_goes_to_it() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        game.OpenCharacter(Animal.Rarez);
        foreach (var cycle in new[] { EventConstants.Characters.CYCLE_NEXT, EventConstants.Characters.CYCLE_PREVIOUS })
        {
            // Each pass starts on Rarez with the full catalogue and shrinks it afterwards. The
            // catalogue is restored at the end, so the second direction is tried from the same
            // state as the first.
            GlobalEvents.Fire(EventConstants.Characters.PREVIEW, User.AnimalData[Animal.Rarez]);
            var entries = AnimalTable.BuildCatalog().entries.Where(entry => entry.Key == Animal.Dovuv).ToDictionary();
            User.Domain<AnimalCatalogDomain>().SetCatalog(new AnimalCatalog(entries));
            GlobalEvents.Fire(cycle);
            game.Wait(0.1);
            Assert.Equal("Dovuv", ShownName);
            User.Domain<AnimalCatalogDomain>().SetCatalog(AnimalTable.BuildCatalog());
        }
    });

    [Fact]
    public Task Rune_slots_and_buying_come_alive_when_somebody_answers_them() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        // Holds both kinds of answer in one list, so the last check covers their order as well as
        // their values.
        List<object> heard = [];
        GlobalEvents.Sub<RunePickerData>(EventConstants.Runes.OPEN_PICKER, slot => heard.Add(slot));
        GlobalEvents.Sub<ushort>(EventConstants.Shop.OPEN_BOX_POPUP, box => heard.Add(box));
        var (runes, loadout) = (User.Domain<UserRunesDomain>(), new RuneLoadout());
        runes.Catalog.data[7] = new RuneData { type = RuneType.Offense, rarity = Rarity.Epic, icon = "damage" };
        loadout.Set(RuneType.Offense, 7);
        runes.SetEquippedRunes(Animal.Paw, loadout);
        // Just the level that the offense slot asks for. With a rune set there, the three slots
        // show three different states: filled, open but empty, and locked.
        User.AnimalData[Animal.Paw].level = runes.GetSlotAnimalLevel(RuneType.Offense);

        game.OpenCharacter(Animal.Paw);
        var strip = Scene.Find<AnimalViewRuneDisplay>()!;
        Assert.True(strip.offenseElement.runeGroup.ActiveSelf && strip.defenseElement.unlockGroup.ActiveSelf && strip.utilityElement.lockGroup.ActiveSelf);
        game.Click("rune-slot-utility");
        game.WaitFor("rune-choice");
        game.Click("close");
        game.Follow("Buy");
        // The box number arrives as a ushort, so the expected value is cast to be boxed as the
        // same type.
        Assert.Equal([new RunePickerData(Animal.Paw, RuneType.Utility), (ushort)3], heard);
    });

    [Fact]
    public Task A_context_menu_closes_before_it_acts_and_whenever_attention_moves_on() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        // Stays null until the action runs. The final Assert.False fails on null as well as on
        // true, so it proves both that the action ran and that the menu was closed by then.
        bool? wasOpen = null;
        var menu = new ContextMenuData(Screen.Size / 2, faceLeft: true);
        menu.AddAction("Wave", new Invokable(() => wasOpen = Widgets.IsShown("Wave")), ContextButtonColor.Green);
        // Three ways to end the menu: choosing its action, clicking elsewhere, and opening another
        // view. Only the first runs the action.
        Action[] endings = [() => game.Click("Wave"), () => game.ClickAt(Screen.Size * 0.8f), View.Open<SettingsMenu>];
        foreach (var end in endings)
        {
            GlobalEvents.Fire(EventConstants.ContextMenu.OPEN, menu);
            // The menu faces left, so its button must be centred left of the target point and
            // still be inside the screen.
            Assert.InRange(Widgets.CentreOf(game.WaitFor("Wave")).X, 0, menu.target.X - 1);
            end();
            Assert.False(Widgets.IsShown("Wave"));
        }

        Assert.False(wasOpen);
    });

    /// <summary>
    /// Opens the popup and clicks its button, but does not wait for an outcome. The caller does
    /// that, since the click may lead to a new level or to a refusal.
    /// </summary>
    private static void Upgrade(GameDriver game)
    {
        AnimalStat.Show(User.AnimalData[Animal.Bjorn], shouldShowUpgrade: true);
        game.Click(Scene.Find<AnimalStatPopup>()!.upgradeButton.SceneObject);
    }

    /// <summary>
    /// Evaluated when it is enumerated, so each call reads the highlights as they are at that
    /// moment.
    /// </summary>
    private static IEnumerable<Animal> MarkedCards() =>
        Scene.FindAll<VARNELAnimalSelectorElement>().Where(card => card.highlightObject!.ActiveSelf).Select(card => card.Data.animal);
}
