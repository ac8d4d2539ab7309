/*
 * Equips a skin, an emoji and a rune by clicks and follows them into the match and the result. The
 * items are first granted to server and session; then each choice is made on its own screen, and
 * the test waits for the session to show it before going on. Leaving earlier could start the match
 * with the old loadout.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

public sealed class LoadoutTests
{
    private const ushort SparringSet = 199;

    /// <summary>
    /// Looked up at each use, so the waits below see the session as it is now.
    /// </summary>
    private static IUserSessionData User => UserSession.GetCurrent();

    [Fact]
    public Task A_skin_an_emoji_and_a_rune_that_are_equipped_by_clicks_show_in_the_lobby_the_match_and_the_result() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1280, 720);
        game.BootToLobby([("Environment", "dev"), .. Alone]);
        var animal = User.Animal;
        var set = new CosmeticSetItem(SparringSet);
        LobbyConnection.Send(PacketFactory.DebugPackets.AddItem(set));
        // The packet tells only the server. The session gets the same item here, so that the
        // inventory has a cell to click.
        User.AddSingleItem(set);
        RuneTests.Give(new Rune(animal, RuneTests.BubbleGuard));

        game.Click("lobby-inventory");
        game.Click("inventory-tab-outfits");
        game.Click(Scene.FindAll<InventoryElement>().Single(cell => cell.cosmeticId == SparringSet).SceneObject);
        game.Click("inventory-emoji");
        game.WaitFor("emoji-choice");
        // Takes the last cell that offers a choice; which emoji it is does not matter, as its
        // number is read back below.
        var emoji = Scene.FindAll<EmojiPickerElement>().Last(cell => cell.button.fire);
        game.Click(emoji.SceneObject);
        game.WaitUntil(() => User.Emojis.emojis[0] != 0);
        ushort emojiId = User.Emojis.emojis[0];
        game.Click("back");
        // The outfit is awaited only after leaving the inventory, though it was clicked before the
        // emoji.
        game.WaitUntil(() => User.CosmeticLoadout.outfit == SparringSet);

        game.OpenCharacter(animal);
        game.Click("rune-slot-defense");
        game.Click(Scene.FindAll<RunePickerPopupElement>().Single(cell => cell.lastData!.rune.id == RuneTests.BubbleGuard).SceneObject);
        game.Click("rune-equip");
        game.WaitUntil(() => User.Domain<UserRunesDomain>().GetLoadout(animal).Get(RuneType.Defense) == RuneTests.BubbleGuard);
        game.Click("home");
        game.WaitFor("play");
        game.Wait(1);
        game.Screenshot("loadout-1-lobby");

        game.PlayAndLand();
        Assert.Equal(SparringSet, Me.cosmeticsLoadout.outfit);
        Assert.Equal([RuneTests.BubbleGuard], Me.runeIds);
        // The number alone proves little: the rune must also have come into effect on the player.
        Assert.Single(Me.runeEffects);
        Assert.True(Me.attachments.runeShielfEffect.ActiveSelf, "The rune's shield does not show.");
        game.Press(Key.Digit1);
        game.WaitUntil(() => Scene.FindAll<EmojiUI>().Any(bubble => bubble.emojiBubble.ActiveSelf));
        game.Wait(0.3);
        game.Screenshot("loadout-2-match");

        game.SitOnOwnBombs();
        var result = game.OpenResult();
        Assert.Equal(SparringSet, result.gameResult.localPlayer.loadout.outfit);
        game.WaitFor("game-over-continue");
        game.Wait(0.5);
        game.Screenshot("loadout-3-result");
        // Shows that using the emoji and finishing the match left the equipped one in its slot.
        Assert.Equal(emojiId, User.Emojis.emojis[0]);
    });
}
