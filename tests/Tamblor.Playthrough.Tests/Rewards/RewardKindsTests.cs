/*
 * Drives the reward view with lists of items and checks which screens, tiles, texts and effects
 * come of them. Most tests boot a headless game to the lobby, fire the SHOW event and then tap the
 * stage, skip or continue buttons until the view reaches the screen of interest; a few use a
 * window for layout and screenshots. The view takes a list from its end, shows a screen for an
 * item, and can finish on a summary of tiles. One test builds summary cards straight from their
 * pool instead, without presenting a reward.
 */
using System.Globalization;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.UI;
using Tamblor.Common.Data;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Playthrough.Tests;

public sealed class RewardKindsTests
{
    /// <summary>
    /// Presents the kinds one by one and then together. Present returns only when the view has
    /// closed, so the next list meets a view at rest.
    /// </summary>
    [Fact]
    public Task Every_kind_that_a_box_or_the_road_gives_is_shown_alone_and_in_a_summary() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var me = LobbyScene.Me;
        var view = LobbyScene.Find<VARNELRewardScreenView>();
        // A character not yet owned, so that the list holds a real unlock; the call throws if the
        // account owns them all.
        var newcomer = me.AnimalData.Values.First(data => !data.isOwned).animal;
        Item[] kinds =
        [
            Item.Coins(120), Item.Gems(7), Item.Tokens(40), Item.TokenDoublers(200), Item.StarPoints(25),
            Item.Experience(me.Animal, 30), Item.Animal(newcomer, 2), Item.SalvagedAnimal(me.Animal, 1, 1, 20),
            Item.SalvagedAnimal(me.Animal, 1, 3, 20), new EmojiItem(1012), new EmojiPackItem(1013), Item.Feature(Feature.DailyRewards),
            ChestItem.RareChest(1, Item.Coins(40), Item.Gems(1)), new CosmeticSetItem(199), new CosmeticItem(CosmeticType.Hat, 199),
            new RuneItem(new Rune(me.Animal, 5)),
        ];

        foreach (var item in kinds)
        {
            Present([item]);
        }

        // A copy, because the view takes items out of the list it is handed, as the empty check
        // below shows. The array stays whole.
        var all = new List<Item>(kinds);
        Present(all);
        Assert.Empty(all);

        void Present(List<Item> items)
        {
            // Counted before the event, which empties the list. A box has no tile of its own, so
            // it is left out of the expected number.
            var tiles = VARNELRewardScreenViewModule.GetAllSummaryItems(items).Count(item => item.type != ItemType.Chest);
            GlobalEvents.Fire(EventConstants.Reward.SHOW, items);
            // The summary's tile count is checked whenever that screen is up; a list that closes
            // without one is only tapped through. At 0.4 seconds a round, 80 taps give a stuck
            // screen about 32 seconds.
            for (var taps = 0; view.IsOpen; taps++)
            {
                Assert.True(taps < 80, $"Tapping led nowhere from {view.GetActive()}");
                if (view.GetActive() is SummaryScreen summary)
                {
                    Assert.Equal(tiles, summary.Elements.Count);
                    game.Click("reward-continue");
                }
                else
                {
                    game.Click("reward-stage");
                }

                game.Wait(0.4);
            }
        }
    });

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public Task A_summary_opens_on_its_best_row_however_long_it_is_and_shows_that_it_scrolls(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        var view = LobbyScene.Find<VARNELRewardScreenView>();
        // Both lengths must overflow the panel. The long list goes first, so the short one opens
        // in a summary that has already been used and scrolled.
        foreach (var count in new[] { 13, 6 })
        {
            // Coins rank by their quantity: the largest is the best, and stands first.
            GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW,
                [.. Enumerable.Range(1, count).Select(n => Item.Coins((ushort)(n * 10)))]);
            game.Click("reward-skip");
            game.WaitUntil(() => view.GetActive() is SummaryScreen, 5, "the summary");
            // Positions are measured only once the tiles have had time to settle.
            game.Wait(1.5);
            var summary = view.Summary;
            var (viewport, first) = (summary.scrollRect.Viewport.WorldRect, summary.Elements[0].RectTransform.WorldRect);
            Assert.True(summary.scrollRect.Content.WorldRect.Height > viewport.Height, $"{count} tiles fit the panel");
            // The coins are sent in rising order, 10 to 130 for thirteen, so finding 130 in front
            // proves that the summary sorts. For six the first tile must hold 60.
            Assert.Equal(count * 10, summary.Elements[0].Shown!.quantity);
            // The visible part of the first tile is its overlap with the viewport; one unit of
            // height is allowed for rounding.
            Assert.True(first.Intersect(viewport).Height >= first.Height - 1, $"The first row of {count} is cut: {first} in {viewport}");
            Assert.True(summary.scrollRect.SceneObject.Require<ScrollThumb>().thumb.SceneObject.ActiveInHierarchy,
                $"Nothing shows that the {count} tiles scroll");
            game.Screenshot($"reward-summary-{count}-{width}");

            // Left at its bottom, the next one still opens at its top: the tiles are put back as the summary is left.
            summary.scrollRect.VerticalNormalizedPosition = 0;
            // Closes the summary before the next list is fired. One press may not be enough, but a
            // third without effect fails the test.
            for (var presses = 0; view.IsOpen; presses++)
            {
                Assert.True(presses < 3, "The summary stays");
                game.Click("reward-continue");
                game.Wait(0.3);
            }
        }
    });

    [Fact]
    public Task The_first_screen_after_the_view_opens_shows_a_frame_late_behind_the_loading_indicator_and_a_later_one_at_once() =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.Headless();
            game.BootToLobby();
            var view = LobbyScene.Find<VARNELRewardScreenView>();

            GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [Item.Coins(10), Item.Gems(2)]);
            // Read straight after the event, with no frame between: the screen is already chosen
            // but not yet shown, and the indicator covers the gap.
            var first = view.GetActive()!;
            Assert.Equal((false, true), (first.IsShown, view.loadingIndicator.ActiveSelf));
            game.Step();
            Assert.Equal((true, false), (first.IsShown, view.loadingIndicator.ActiveSelf));

            // The view has been open for a frame by now, so this switch must show the new screen
            // and hide the old one within the call itself.
            var next = view.Activate<EmojiRewardScreen>();
            Assert.Equal((true, false), (next.IsShown, first.IsShown));
        });

    [Fact]
    public Task The_summary_offers_another_box_and_its_purchase_asks_the_tutorial_view_to_close_and_waits() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var view = LobbyScene.Find<VARNELRewardScreenView>();
        // One counts the close requests and the other keeps the value of each PRESHOW, so both the
        // number and the content can be checked.
        var (closes, waits) = (0, new List<bool>());
        GlobalEvents.Sub("rewardscreenview-close", () => closes++);
        GlobalEvents.Sub<bool>(EventConstants.Reward.PRESHOW, waits.Add);

        // The offer is announced before the list, so that the summary already has it when it
        // opens.
        GlobalEvents.Fire(EventConstants.Reward.SHOW_UPSELL,
            PromptUpsellBoxData.ShouldShow(new VirtualPrice(CurrencyType.Gems, 30, 30), ChestItem.RARE_CHEST));
        GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [Item.Coins(10), Item.Gems(2)]);
        game.Click("reward-skip");
        game.WaitUntil(() => view.GetActive() is SummaryScreen, 5, "the summary");
        var upsell = view.Summary.UpsellElement;
        Assert.True(upsell.SceneObject.ActiveInHierarchy);
        game.Wait(1);
        game.Click(upsell.priceButton.SceneObject);

        // Checked with no further wait after the press: one close request and a single PRESHOW
        // carrying true, which neither the offer nor the list may have caused as well.
        Assert.Equal(1, closes);
        Assert.Equal([true], waits);
        Assert.True(view.IsOpen, "The lobby's view answers no close of the tutorial's");
    });

    [Fact]
    public Task A_won_resource_counts_the_balance_up_in_whole_numbers() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var me = LobbyScene.Me;
        var view = LobbyScene.Find<VARNELRewardScreenView>();
        // A large balance makes a bad number format visible; a small one could pass by chance.
        me.AddSingleItem(Item.Coins(60000));

        GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [Item.Coins(120)]);
        game.WaitUntil(() => view.GetActive() is ResourceRewardScreen, 5, "the coins");
        game.Wait(1.5);

        var screen = (ResourceRewardScreen)view.GetActive()!;
        // The invariant culture writes plain digits, so 60000 reads 60000 without a separator,
        // fraction or exponent. The count must have ended within the wait above.
        Assert.Equal(me.Coins.ToString(CultureInfo.InvariantCulture), screen.currentAmountText.Text);
    });

    [Fact]
    public Task A_tap_that_settles_a_resource_s_pop_in_lets_its_balance_count_on() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var me = LobbyScene.Me;
        var view = LobbyScene.Find<VARNELRewardScreenView>();
        me.AddSingleItem(Item.Coins(60000));
        // Read before the event and expected unchanged at the end: presenting the coins counts up
        // to the session's balance and does not add to it.
        var balance = me.Coins.ToString(CultureInfo.InvariantCulture);

        GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [Item.Coins(120)]);
        game.WaitUntil(() => view.GetActive() is ResourceRewardScreen, 5, "the coins");
        var screen = (ResourceRewardScreen)view.GetActive()!;
        // The tap has to come as soon as the screen appears, while its entrance and its count are
        // both still running.
        game.Click("reward-stage");

        Assert.Same(screen, view.GetActive());
        // A text that already showed the balance here would mean the tap had cut the count short
        // as well.
        Assert.NotEqual(balance, screen.currentAmountText.Text);
        game.Wait(1.5);
        Assert.Equal(balance, screen.currentAmountText.Text);
    });

    [Fact]
    public Task A_won_look_that_the_catalog_lacks_is_noted_as_information_and_a_tap_ends_its_screen() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var view = LobbyScene.Find<VARNELRewardScreenView>();
        List<LogEntry> notes = [];
        // Keeps the matching entries whole, since the test checks their severity and not only that
        // they were written.
        void Record(LogEntry entry)
        {
            if (entry.Message.Contains("COULD NOT FIND ID 65000", StringComparison.Ordinal))
            {
                notes.Add(entry);
            }
        }

        // Joined before the event so that no entry is missed, and left again afterwards, because
        // the log's event is static and would go on holding the handler.
        GameLog.Written += Record;
        GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [new CosmeticSetItem(65000)]);
        game.WaitUntil(() => view.GetActive() is CosmeticScreen, 5, "the look");
        GameLog.Written -= Record;

        // Single demands exactly one note, so a repeated report fails as much as a missing one.
        Assert.Equal(LogSeverity.Info, Assert.Single(notes).Severity);
        game.Click("reward-stage");
        game.Wait(0.4);
        // Holds for another screen and also for none at all, as null is not of that type.
        Assert.IsNotType<CosmeticScreen>(view.GetActive());
    });

    [Fact]
    public Task A_pack_idles_until_a_tap_plays_its_opening_and_then_shows_what_it_held() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        var view = LobbyScene.Find<VARNELRewardScreenView>();

        GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [new EmojiPackItem(1013)]);
        game.WaitUntil(() => view.GetActive() is EmojiPackRewardScreen, 5, "the emoji pack");
        var emojis = (EmojiPackRewardScreen)view.GetActive()!;
        // Two seconds without a tap show that the pack does not open by itself.
        game.Wait(2);
        Assert.Same(emojis.packIdleAnimation, emojis.packAnimation.Current);
        Assert.False(emojis.itemGroup.SceneObject.ActiveSelf);
        game.Screenshot("reward-emoji-pack-idle");
        game.Click("reward-stage");
        // Compared at once after the click, as the opening soon gives way to the emoji. The check
        // is for the very same animation object, not for an equal one.
        Assert.Same(emojis.packOpenAnimation, emojis.packAnimation.Current);
        game.Wait(0.7);
        game.Screenshot("reward-emoji-pack-opening");
        game.WaitUntil(() => emojis.itemGroup.SceneObject.ActiveSelf, 5, "the emoji");
        // The pack and its content trade places: the one group is hidden by the time the other is
        // shown.
        Assert.False(emojis.packGroup.SceneObject.ActiveSelf);
    });

    [Fact]
    public Task An_experience_tile_names_its_points_with_the_experience_sprite_after_them() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var view = LobbyScene.Find<VARNELRewardScreenView>();

        // The coins are there so that the list has more than one item and offers the skip button,
        // which leads to the summary.
        GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [Item.Experience(LobbyScene.Me.Animal, 30), Item.Coins(10)]);
        game.Click("reward-skip");
        game.WaitUntil(() => view.GetActive() is SummaryScreen, 5, "the summary");

        var tile = view.Summary.Elements.OfType<ExperienceSummaryElement>().Single();
        // The text is compared with its sprite mark in place, so both the order and the sprite's
        // index are fixed here.
        Assert.Equal("+30<sprite index=3>", tile.amount.LocalizedText);
    });

    [Fact]
    public Task The_season_pass_and_its_tiers_are_pictured_by_their_resource_sprite_without_a_fault() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var view = LobbyScene.Find<VARNELRewardScreenView>();
        // The view has to be closed again before the second item is fired, which is why the loop
        // ends on that wait.
        foreach (var item in new Item[] { new ZephorPassItem(), new ZephorPassTierItem() })
        {
            GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [item]);
            game.WaitUntil(() => view.GetActive() is GenericRewardScreen, 5, "the generic screen");

            Assert.Same(ResourceSpriteDatabase.Get(item), ((GenericRewardScreen)view.GetActive()!).imgReward.Sprite);
            // The missing-sprite entry is looked for as well, since a fallback picture alone could
            // hide that the lookup had failed.
            Assert.False(game.Log.Contains("CANNOT FIND SPRITE FOR ITEM TYPE"), game.Log.Tail());
            game.Click("reward-stage");
            game.Wait(0.6);
            game.Click("reward-stage");
            // After the two taps the view closes without a press on continue, so a single item
            // like this ends without a summary.
            game.WaitUntil(() => !view.IsOpen, 3, "the view to close");
        }
    });

    [Fact]
    public Task A_skip_on_a_landed_wheel_stops_its_hint_s_pulse_so_the_next_box_s_hint_stands_still_while_it_spins() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var view = LobbyScene.Find<VARNELRewardScreenView>();
        var spin = view.SpinRewardScreen;

        GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [ChestItem.RareChest(1, Item.Coins(40), Item.Gems(2), Item.Coins(5))]);
        game.Click("reward-stage");
        game.WaitUntil(() => spin.CurrentState == SpinRewardScreen.State.DoneSpinning, 8, "a landing");
        // A short stay on the landed wheel lets the hint begin to pulse, which gives the skip
        // something to stop.
        game.Wait(0.3);
        game.Click("reward-skip");
        game.WaitUntil(() => view.GetActive() is SummaryScreen, 5, "the summary");
        for (var presses = 0; view.IsOpen; presses++)
        {
            Assert.True(presses < 3, "The summary stays");
            game.Click("reward-continue");
            game.Wait(0.3);
        }

        GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [ChestItem.RareChest(1, Item.Coins(40), Item.Gems(2))]);
        game.Click("reward-stage");
        // Both conditions are needed: the same screen object served the box before, so its state
        // alone could be left over from that one.
        game.WaitUntil(() => view.GetActive() is SpinRewardScreen && spin.CurrentState == SpinRewardScreen.State.Spinning, 5, "a spin");
        var alphas = new List<float>();
        // Samples the hint once a frame for at most 20 frames and stops when the wheel does,
        // because a pulse after the landing is allowed.
        for (var frames = 0; frames < 20 && spin.CurrentState == SpinRewardScreen.State.Spinning; frames++)
        {
            alphas.Add(spin.tapToContinue.Alpha);
            game.Step();
        }

        // A still hint gives one value for all samples. A pulse gives several, and no sample at
        // all gives none, so both of those fail.
        Assert.True(alphas.Distinct().Count() == 1, $"The hint pulses while the wheel spins: {string.Join(", ", alphas)}");
    });

    [Fact]
    public Task A_list_is_presented_from_its_last_item_to_its_first() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var view = LobbyScene.Find<VARNELRewardScreenView>();

        GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [Item.Coins(11), Item.Gems(22), Item.Coins(33)]);
        var shown = new List<string>();
        // Notes an amount only when it differs from the last one noted, so a screen that needs two
        // taps counts once. That works because the three amounts differ. A screen still waiting
        // for its first frame is passed over.
        for (var taps = 0; view.GetActive() is not SummaryScreen; taps++)
        {
            Assert.True(taps < 20, $"Tapping led nowhere from {view.GetActive()}");
            if (view.GetActive() is ResourceRewardScreen { IsShown: true } screen && shown.LastOrDefault() != screen.amountText.Text)
            {
                shown.Add(screen.amountText.Text);
            }

            game.Click("reward-stage");
            game.Wait(0.4);
        }

        // The list was sent as 11, 22, 33 and must come out the other way round.
        Assert.Equal(["x33", "x22", "x11"], shown);
    });

    [Fact]
    public Task A_summary_tile_shows_its_item_s_picture_on_its_kind_s_ground_and_only_a_hyper_character_shines() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var view = LobbyScene.Find<VARNELRewardScreenView>();
        var catalog = LobbyScene.Me.Domain<AnimalCatalogDomain>();
        // One character of the rarity that shines and one of a rarity that does not, so the
        // effects are tested both ways.
        var hyper = catalog.GetAnimals((_, listed) => listed.rarity == Rarity.Hyper).First();
        var mythic = catalog.GetAnimals((_, listed) => listed.rarity == Rarity.Mythic).First();
        (Item Item, Rarity Ground)[] resources = [(Item.Coins(10), Rarity.Rare), (Item.Gems(3), Rarity.None), (Item.Tokens(40), Rarity.None)];

        GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW,
            [.. resources.Select(resource => resource.Item), Item.Animal(hyper, 1), Item.Animal(mythic, 1)]);
        game.Click("reward-skip");
        game.WaitUntil(() => view.GetActive() is SummaryScreen, 5, "the summary");

        foreach (var (item, ground) in resources)
        {
            // The kinds in the list differ, so the type alone finds the tile; two tiles of one
            // kind would make Single throw.
            var tile = view.Summary.Elements.OfType<ResourceSummaryElement>().Single(tile => tile.Shown?.type == item.type);
            Assert.Same(ResourceSpriteDatabase.Get(item), tile.icon.Sprite);
            // The ground comes from the table above: the Rare one for coins, and the None one for
            // gems and tokens.
            Assert.Same(SpriteDatabase.GetRaritySprite(ground, RarityExtension.RarityType.Item),
                ((RaritySpriteSwitcher)tile.raritySwitchers.Single()).image.Sprite);
        }

        foreach (var tile in view.Summary.Elements.OfType<CharacterSummaryElement>())
        {
            var shines = ((IAnimalItem)tile.Shown!).Animal == hyper;
            // The three effects go together: all on for the hyper character, all off for the
            // mythic one.
            Assert.Equal([shines, shines, shines], [tile.glowEffect.ActiveSelf, tile.rainbowEffect.ActiveSelf, tile.shineEffect.ActiveSelf]);
        }

        // Without this count the loop above would pass even if the summary had made no character
        // tiles.
        Assert.Equal(2, view.Summary.Elements.OfType<CharacterSummaryElement>().Count());
    });
    [Fact]
    public Task A_decoy_card_of_the_wheel_shows_a_character_or_a_shop_set_of_its_rarity_picked_anew_each_time() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var me = LobbyScene.Me;
        var catalog = me.Domain<AnimalCatalogDomain>();
        // The cards are spawned from a pool of the test's own under the reward view, so no wheel
        // has to spin to see them.
        var cards = new SummaryElementPool(() => LobbyScene.Find<VARNELRewardScreenView>().RectTransform);

        var pack = (VARNELAnimalPackSummaryElement)cards.Spawn("summary-element-animal-pack-varnel")!;
        // The session is handed over before the card is displayed, since a decoy's character is
        // looked up in the account's catalog.
        pack.SetSession(me);
        pack.SetInfo(isRealDrop: false);
        // The decoys must come from enabled characters of the rarity asked for; their names are
        // kept as text to compare with the card's label.
        var epic = catalog.GetAnimals((animal, listed) => listed.rarity == Rarity.Epic && listed.status == AnimalStatus.Enabled)
            .Select(animal => animal.ToString()).ToHashSet();
        var named = new HashSet<string>();
        // One card is displayed again and again, with a frame after each so that the label is up
        // to date when it is read.
        for (var display = 0; display < 24; display++)
        {
            pack.Display(new RandomAnimalItem { rarity = Rarity.Epic });
            game.Step();
            named.Add(pack.animalName.Text);
        }

        Assert.Subset(epic, named);
        // Even with just two characters to pick from evenly, 24 equal picks would come up about
        // once in 8 million runs. With a single candidate, one name is right.
        Assert.True(named.Count > 1 || epic.Count == 1, $"Every decoy was {string.Join(", ", named)}");

        var part = (VARNELCosmeticPartSummaryElement)cards.Spawn("summary-element-cosmetic-part-varnel")!;
        part.SetSession(me);
        part.SetInfo("box-epic", isRealDrop: false);
        // Sets that the shop leaves out are not counted, as a decoy must not show them either.
        var epicSets = me.Domain<SkinInfoDomain>().GetSkinIds(Rarity.Epic, includeExcludedInShop: false).Count();
        Assert.True(epicSets > 0);
        var item = new CosmeticPartPackItem { itemId = 1, cosmeticType = CosmeticType.Hat };
        part.Display(item);
        game.Step();
        var lines = game.Log.Entries.Select(entry => entry.Message).ToList();
        // The card's pick is read from the log. The last matching line belongs to the display just
        // made, whatever was logged before it.
        var picked = lines.FindLastIndex(line => line.StartsWith("RANDOM SKIN IS ", StringComparison.Ordinal));
        Assert.EndsWith($"and available skins count is {epicSets}", lines[picked]);
        // The line right after the pick must name the item's id and kind, so nothing else may be
        // logged between the two.
        Assert.StartsWith("HEY THIS IS 1 and Hat and ", lines[picked + 1]);
    });

    [Fact]
    public Task A_salvaged_rune_that_the_catalog_lacks_is_reported_and_its_tile_still_shows_its_points() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var view = LobbyScene.Find<VARNELRewardScreenView>();
        // The report is expected by its ending and announced before the list is fired; the full
        // text is checked at the end.
        game.Log.Expect("COULD NOT GET ID 250");

        GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [new SalvagedRuneItem(new Rune(LobbyScene.Me.Animal, 250), 30), Item.Coins(10)]);
        game.Click("reward-skip");
        game.WaitUntil(() => view.GetActive() is SummaryScreen, 5, "the summary");

        var tile = view.Summary.Elements.OfType<SalvagedRuneSummaryElement>().Single();
        // Only the start is compared, as the text may go on after the points. The 30 comes from
        // the item and does not depend on the missing catalog entry.
        Assert.StartsWith("+30", tile.valueText.LocalizedText);
        Assert.True(game.Log.Contains("TRYING TO SHOW SALVAGED RUNE SUMMARY ELEMENT BUT COULD NOT GET ID 250"), game.Log.Tail());
    });
}
