/*
 * Puts one reward of each listed kind on a made-up trophy road and checks that every stop gets the
 * element type meant for it, with the right picture, name and description. The road is opened
 * through the lobby first, and then Display replaces its content with the test's data, so the
 * stops' indices follow the order of the table. A second test builds a box element outside any
 * road and checks that it rejects a reward of another kind.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.UI;
using Tamblor.Common.Data;

namespace Tamblor.Playthrough.Tests;

public sealed class TrophyRoadKindsTests
{
    /// <summary>
    /// Trophies between two neighbouring stops. The first stop stands at 0, so stop 2 is at 20 and
    /// stop 4 at 40.
    /// </summary>
    private const uint Step = 10;

    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task Every_kind_of_reward_stands_on_the_road_in_its_own_element(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        var me = LobbyScene.Me;
        var view = LobbyScene.Find<VARNELTrophyRoadView>();
        (Item Reward, Type Element)[] kinds =
        [
            (Item.Coins(120), typeof(TrophyRoadResourceElement)),
            (Item.Animal(me.AnimalData.Values.First(data => !data.isOwned).animal, 1), typeof(TrophyRoadAnimalRewardElement)),
            (new GameModeItem(GameMode.BattleRoyale), typeof(TrophyRoadGameModeElement)),
            (new EmojiItem(1012), typeof(TrophyRoadEmojiRewardElement)),
            (ChestItem.MegaChest(1), typeof(TrophyRoadBoxElement)),
            (Item.Feature(Feature.DailyRewards), typeof(TrophyRoadFeatureElement)),
            (Item.Experience(Animal.None, 30), typeof(TrophyRoadExperienceElement)),
            (new CosmeticSetItem(199), typeof(TrophyRoadCosmeticSetElement)),
            (new CosmeticItem(CosmeticType.Hat, 199), typeof(TrophyRoadCosmeticElement)),
            (new RandomCosmeticItem(Rarity.Epic), typeof(TrophyRoadRandomElement)),
            (new RandomAnimalItem(Rarity.Rare, 1), typeof(TrophyRoadRandomAnimalElement)),
            (new RuneItem(new Rune(me.Animal, 5)), typeof(TrophyRoadRuneElement)),
            (new RandomRarityAnimalItem(1), typeof(TrophyRoadRandomRarityAnimalElement)),
            (Item.Gems(7), typeof(TrophyRoadResourceElement)),
            (Item.Experience(me.Animal, 50), typeof(TrophyRoadExperienceElement)),
        ];
        var data = new TrophyRoadData { Season = 1, EndDate = DateTime.UtcNow.AddDays(9) };
        for (var index = 0; index < kinds.Length; index++)
        {
            // The dictionary key and the threshold's second number are both the trophies needed,
            // while the first number is the stop's id, the one the set of claimed stops refers to.
            var key = (uint)index * Step;
            data.Thresholds[key] = new TrophyRoadThreshold((ushort)index, (ushort)key, kinds[index].Reward);
        }

        // One league, beginning at 0 trophies, covers the whole road.
        data.Leagues[0] = new TrophyRoadLeague(1, 1);
        game.Click("trophy-road");
        game.WaitUntil(() => view.IsOpen, 5, "the road");
        game.Wait(0.3);

        // Two stops claimed, one due, and the rest ahead, with the box's first.
        view.Display(data, new HashSet<ushort> { 0, 1 }, trophies: 2 * Step);
        // Compares type by type in order, so inserting a kind into the table also shifts the fixed
        // indices used below.
        Assert.Equal(kinds.Select(kind => kind.Element), view.Elements.Select(element => element.GetType()));
        // With 20 trophies the stops at 0, 10 and 20 are reached. Ids 0 and 1 are in the claimed
        // set, which leaves stop 2 as the one to claim.
        Assert.Equal([true, true, false], view.Elements.Take(3).Select(element => element.IsClaimed));
        Assert.True(view.Elements[2].CanClaim);
        // This stop needs 40 trophies and the player has 20, so the box is still ahead and offers
        // its info button.
        var box = Assert.IsType<TrophyRoadBoxElement>(view.Elements[4]);
        Assert.True(box.infoButton.SceneObject.ActiveSelf && box.sparkleEffect.ActiveSelf);

        // A character stands live on its stop, in place of the picture that other stops show.
        var character = Assert.IsType<TrophyRoadAnimalRewardElement>(view.Elements[1]);
        Assert.True(character.mannequinRenderer.renderImage.SceneObject.ActiveSelf && !character.rewardPreview.rewardImage.Enabled);
        // Random rewards flip through pictures, so the flipper must have a sprite while the
        // ordinary preview image is off.
        var random = Assert.IsType<TrophyRoadRandomAnimalElement>(view.Elements[10]);
        Assert.True(random.flipper.target.Sprite is not null && !random.rewardPreview.rewardImage.Enabled);
        Assert.EndsWith("<br><ls>random-animal</ls>", random.rewardName.LocalizedText);
        var look = Assert.IsType<TrophyRoadRandomElement>(view.Elements[9]);
        Assert.True(look.randomFlipper.SceneObject.ActiveSelf && !look.rewardPreview.rewardImage.Enabled);
        Assert.Contains("Epic</color> Skin", look.rewardName.Text);
        // The sprite name carries both rarity and kind: the rare character reward and the epic
        // cosmetic reward must not share a frame.
        Assert.Equal("rarity-rare-character", Assert.IsType<RaritySpriteSwitcher>(random.switcher).image.Sprite?.Name);
        Assert.Equal("rarity-epic-item", Assert.IsType<RaritySpriteSwitcher>(Assert.Single(look.raritySwitchers)).image.Sprite?.Name);

        // The box and the mode say what they hold under their names.
        Assert.StartsWith("Heaps of coins", box.description.Text);
        Assert.StartsWith("Grab power-ups", Assert.IsType<TrophyRoadGameModeElement>(view.Elements[2]).description.Text);

        // Experience for the player to give shows the bare points; experience for a named character shows that character.
        var points = Assert.IsType<TrophyRoadExperienceElement>(view.Elements[6]);
        Assert.True(points.normalXpGroup.ActiveSelf && !points.animalGroup.ActiveSelf);
        Assert.Equal("+30 XP", points.rewardName.LocalizedText);
        // The last entry of the table, experience for the player's own character, in contrast to
        // entry 6, which names no character.
        var named = Assert.IsType<TrophyRoadExperienceElement>(view.Elements[^1]);
        Assert.True(named.animalGroup.ActiveSelf && !named.normalXpGroup.ActiveSelf);
        Assert.Equal("<sprite=3>+50 XP", named.rewardName.LocalizedText);
        // The picture may arrive after the element is shown, so the wait goes on while the sprite
        // is missing or still the one named "Empty".
        game.WaitUntil(() => named.animalImage.Sprite?.Name is not (null or "Empty"), 5, "the character's half body");
        // The start comes last, which leaves the road at position 0 for the click on the box
        // below.
        foreach (var (place, name) in new[] { (1f, "end"), (0.45f, "middle"), (0f, "start") })
        {
            view.scrollRect.HorizontalNormalizedPosition = place;
            game.Wait(0.7);
            game.Screenshot($"trophy-road-kinds-{name}-{width}");
        }

        // A box that is not yet due shows what it holds.
        ushort? shown = null;
        // Subscribed before the click, so the request cannot be missed; null means that nothing
        // has been asked for yet.
        GlobalEvents.Sub<ushort>(EventConstants.Shop.OPEN_BOX_POPUP, id => shown = id);
        game.Click(box.infoButton.SceneObject);
        game.WaitUntil(() => shown == ChestItem.MEGA_CHEST, 5, "the box's contents");
    });

    [Fact]
    public Task A_stop_whose_reward_is_not_its_kind_refuses_to_show_it() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        // Made straight from its template, because a road picks the element by the reward and
        // would not produce this mismatch.
        var box = (TrophyRoadBoxElement)AssetCatalog.Require<Template>(TrophyRoadElementKinds.Prefix + "chest").Instantiate()
            .Require<TrophyRoadElement>();
        var error = Assert.Throws<InvalidOperationException>(() => box.Initialize(new TrophyRoadThreshold(0, 0, Item.Coins(1)), false, true));
        Assert.Equal("Trying to display Chest element but reward is NOT Chest Item", error.Message);
        // No view owns this element, so the test has to remove it itself.
        box.SceneObject.Destroy();
    });
}
