using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.Content.UI;

namespace Tamblor.Playthrough.Tests;

public sealed class InventoryTests
{
    private static IUserSessionData User => UserSession.GetCurrent();

    [Fact]
    public Task A_tap_on_a_cell_puts_its_part_on_takes_it_off_or_offers_it() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        List<object> heard = [];
        GlobalEvents.Sub<InventoryEquipRequest>(EventConstants.Inventory.EQUIP, request => heard.Add(request));
        GlobalEvents.Sub<(ushort, CosmeticType)>(EventConstants.Cosmetic.BUY_PART, part => heard.Add(part));

        // Sold in the inventory, a part that is not the user's goes to the shop's offer of it.
        var skins = User.Domain<SkinInfoDomain>().skinInfo;
        skins.shouldSellInInventory = true;
        LobbyConnection.Mock(LobbyProtocol.SkinInfo, new SkinInfoDao(skins));
        // A hat that the server's list of parts holds: the tutorial's gear is in the wardrobe but never in the inventory.
        var hat = skins.skins.Select(set => set.id).First(id => !User.Cosmetics.HasCosmetic(CosmeticType.Hat, id)
            && !CosmeticExtensions.IsCosmeticDefault(id, CosmeticType.Hat));
        User.Cosmetics.Add(CosmeticType.Hat, hat);
        game.Click("lobby-inventory");
        // The characters' tab, then one tab a kind of part, in order, each with its kind's picture; the tapped one is highlighted,
        // and its grid is what the one scroll area scrolls.
        var view = Scene.Find<VARNELInventoryView>()!;
        var tabs = view.tabList.elements.Values.ToArray();
        Assert.Equal([CosmeticType.Outfit, CosmeticType.Hat, CosmeticType.Weapon, CosmeticType.Bomb], tabs.Select(tab => tab.currentData!.type));
        Assert.Equal(0, view.animalTabElement.Transform.SiblingIndex);
        Assert.All(tabs, tab => Assert.NotNull(tab.icon.Sprite));
        game.Click(tabs.Single(tab => tab.currentData!.type == CosmeticType.Hat).SceneObject);
        Assert.Equal([CosmeticType.Hat], tabs.Where(tab => tab.highlight.ActiveSelf).Select(tab => tab.currentData!.type));
        Assert.False(view.animalTabElement.highlight.ActiveSelf);
        var grid = Scene.FindAll<InventoryUIList>().Single(list => list.type == CosmeticType.Hat);
        Assert.Same(grid.RectTransform, view.scrollRect.Content);

        // The tabs are handed the counts of parts never worn, the new hat's too, and show no badge for them.
        Assert.True(view.UpdateCosmeticsUnseenCount() > 0);
        Assert.All(tabs, tab => Assert.False(tab.notification.notificationObject.ActiveSelf));
        InventoryElement Cell(Func<InventoryElement, bool> which) =>
            Scene.FindAll<InventoryElement>().First(cell => cell.cosmeticType == CosmeticType.Hat && which(cell));

        // The default part counts as never worn as long as the user has never worn it, like any other.
        var inventory = User.Domain<UserInventoryDomain>();
        var standard = Cell(cell => cell.IsDefault);
        Assert.Equal((true, true), (inventory.IsUnseenCosmetic(standard.cosmeticId, CosmeticType.Hat), standard.WasNeverEquipped));
        // Cells that fill a row but do not pass it start at the left.
        Assert.Equal((grid.gridLayout.Columns, Align.TopLeft), (Scene.FindAll<InventoryElement>().Count(cell => cell.cosmeticType == CosmeticType.Hat), grid.gridLayout.Alignment));

        // The default part, which is on, cannot be taken off; the tap only lets go of it, so the next one puts it on again.
        var none = Cell(cell => cell.IsDefault);
        game.Click(none.SceneObject);
        Assert.Empty(heard);
        game.Click(none.SceneObject);
        Assert.Equal([new InventoryEquipRequest(CosmeticType.Hat, none.cosmeticId, true)], heard);

        heard.Clear();
        var owned = Cell(cell => cell.cosmeticId == hat);
        game.Click(owned.SceneObject);
        game.Click(owned.SceneObject);
        var locked = Cell(cell => !cell.IsOwned);
        game.Click(locked.SceneObject);
        Assert.Equal(
            [new InventoryEquipRequest(CosmeticType.Hat, hat, true), new InventoryEquipRequest(CosmeticType.Hat, hat, false), (locked.cosmeticId, CosmeticType.Hat)],
            heard);

        // A default part that the lobby does not count as owned goes to the shop like any other (the offer open above is in the way).
        heard.Clear();
        none.Display(none.cosmeticId, CosmeticType.Hat, owned: false, new VirtualPrice(CurrencyType.Gems, 10), false, shouldAllowSelling: true);
        none.SetSelected(false);
        none.button.onClick!();
        Assert.Equal([(none.cosmeticId, CosmeticType.Hat)], heard);
    });

    [Fact]
    public Task Closing_the_inventory_saves_the_parts_then_the_emojis_even_unchanged_and_a_character_at_once() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        List<LobbyProtocol> sent = [];
        GlobalEvents.Sub<NetworkDataWriter>(EventConstants.LobbyConnection.SEND, writer => sent.Add((LobbyProtocol)writer.Data[0]));
        game.Click("lobby-inventory");
        GlobalEvents.Fire(EventConstants.Inventory.EQUIP_ANIMAL, User.Animal);
        Assert.Equal([LobbyProtocol.UserAnimalChange], sent);
        game.Click("back");
        Assert.Equal([LobbyProtocol.UserAnimalChange, LobbyProtocol.UserCosmeticsChange, LobbyProtocol.UserEmojiSave], sent);
    });

    [Fact]
    public Task The_character_grid_keeps_the_cells_and_the_selling_of_when_it_was_built() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        game.Click("lobby-inventory");
        game.Click("inventory-tab-characters");
        var grid = Scene.Find<AnimalInventoryUIList>()!;
        var view = Scene.Find<VARNELInventoryView>()!;
        Assert.Same(grid.RectTransform, view.scrollRect.Content);
        Assert.True(view.animalTabElement.highlight.ActiveSelf);
        Assert.DoesNotContain(view.tabList.elements.Values, tab => tab.highlight.ActiveSelf);
        var cells = Scene.FindAll<AnimalInventoryElement>();
        var locked = cells.First(cell => !cell.IsOwned);
        Assert.True(grid.TryGetElement(locked.animal, out var found) && found == locked);

        // Selling turned on later, and a character bought elsewhere: the next opening moves it among the owned, with the same cells.
        LobbyConnection.Mock(LobbyProtocol.SkinInfo, new SkinInfoDao(new SkinInfo { shouldSellInInventory = true }));
        User.AnimalData[locked.animal] = new UserAnimalData(locked.animal) { isOwned = true };
        game.Click("back");
        game.Click("lobby-inventory");
        game.Click("inventory-tab-characters");
        Assert.Equal(cells.ToHashSet(), Scene.FindAll<AnimalInventoryElement>().ToHashSet());
        var unowned = cells.Where(cell => !cell.IsOwned).ToList();
        Assert.All(unowned, cell => Assert.False(cell.priceGroup.ActiveSelf));
        Assert.Equal((false, true), (locked.lockedGroup.ActiveSelf, locked.Transform.SiblingIndex < unowned.Min(cell => cell.Transform.SiblingIndex)));

        // A display of nothing clears the grid, and the cells it knew with it.
        grid.Display("", 0, null);
        Assert.False(grid.TryGetElement(locked.animal, out _));
    });

    [Fact]
    public Task The_emoji_picker_lists_the_users_emojis_first_and_stills_and_greys_the_others() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        EmojiPicker.Display(null, null);
        game.WaitUntil(() => Scene.Find<EmojiPickerPopUp>() is { IsOpen: true, allEmojis.Count: > 0 });
        var popup = Scene.Find<EmojiPickerPopUp>()!;
        var owned = User.Cosmetics.Emojis;

        // Every emoji gets an object that moves, as the emojis that have one do.
        foreach (var token in popup.allEmojis)
        {
            token.item.prefab = new Template("moving-emoji", () => Kit.Icon("emoji-1001").With(new AnimatedEmoji { animator = new Animator() }));
        }

        // A request while the picker is open fills it anew.
        ushort picked = 0;
        EmojiPicker.Display(id => picked = id, null);
        game.Step();
        var cells = Scene.FindAll<EmojiPickerElement>();
        var ids = popup.allEmojis.Select(token => token.item.id).Where(id => id != 0).ToArray();
        Assert.Equal($"{owned.Count}/{ids.Length}", popup.emojiCountText.LocalizedText);
        Assert.Equal([.. ids.Where(owned.Contains), .. ids.Where(id => !owned.Contains(id))], cells.Select(cell => cell.id));
        Assert.All(cells, cell => Assert.Equal(
            (owned.Contains(cell.id), owned.Contains(cell.id) ? 1f : 0.3f),
            (cell.emojiObject!.Require<AnimatedEmoji>().animator.Enabled, cell.emojiObject!.Require<Image>().Color.A)));

        var mine = cells.First(cell => owned.Contains(cell.id));
        game.Click(mine.SceneObject);
        Assert.Equal((mine.id, false), (picked, popup.IsOpen));
    });
}
