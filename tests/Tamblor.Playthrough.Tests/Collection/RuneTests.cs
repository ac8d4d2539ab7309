using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Common.Data;
using Tamblor.Common.Network;

namespace Tamblor.Playthrough.Tests;

public sealed class RuneTests
{
    internal const ushort BubbleGuard = 5;

    private static IUserSessionData User => UserSession.GetCurrent();

    private static UserRunesDomain Runes => User.Domain<UserRunesDomain>();

    /// <summary>
    /// The console hands the rune out on the lobby, and the session is told as a box would tell it. Requests keep their order, so
    /// the lobby has it before anything that follows.
    /// </summary>
    internal static void Give(Rune rune)
    {
        LobbyConnection.Send(PacketFactory.DebugPackets.AddItem(new RuneItem(rune)));
        Runes.AddOwnedRune(rune);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public Task A_rune_is_picked_and_equipped_by_clicks_and_taken_off_again(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby(("Environment", "dev"));
        var animal = User.Animal;
        game.OpenCharacter(animal);
        game.Click("rune-slot-offense");
        game.WaitFor("rune-choice");
        game.Wait(0.5);
        game.Screenshot($"rune-picker-locked-{width}x{height}");
        game.Click("close");

        Give(new Rune(animal, BubbleGuard));
        game.Click("rune-slot-defense");
        game.WaitFor("rune-choice");
        game.Wait(0.5);
        game.Click(Scene.FindAll<RunePickerPopupElement>().Single(cell => cell.lastData!.rune.id == BubbleGuard).SceneObject);
        game.Wait(0.3);
        game.Screenshot($"rune-picker-{width}x{height}");
        game.Click("rune-equip");
        game.WaitUntil(() => Runes.GetLoadout(animal).Get(RuneType.Defense) == BubbleGuard);
        game.Wait(0.5);
        game.Screenshot($"rune-equipped-{width}x{height}");
        Assert.True(Scene.Find<AnimalViewRuneDisplay>()!.defenseElement.runeGroup.ActiveSelf);

        // The picker opens on the rune that is on, chosen, so that its pointer at another the user could put on instead is put away.
        const ushort thickSkin = 4;
        Give(new Rune(animal, thickSkin));
        game.Click("rune-slot-defense");
        game.WaitFor("rune-choice");
        var list = Scene.Find<RunesUIList>()!;
        Assert.Equal((BubbleGuard, true), (Scene.Find<RunePickerPopupPanel>()!.lastData!.rune.id, list.foundFirstSelection));
        game.Wait(0.3);
        Assert.False(list.callToAction.targetPointer.SceneObject.ActiveSelf || list.callToAction.pointers.Any(pointer => pointer.ActiveSelf));
        game.Click(Scene.FindAll<RunePickerPopupElement>().Single(cell => cell.lastData!.IsEmptyRow).SceneObject);
        game.Wait(0.3);
        game.Screenshot($"rune-picker-unequip-{width}x{height}");
        game.Click("rune-unequip");
        game.WaitUntil(() => !Runes.GetLoadout(animal).Contains(RuneType.Defense));

        // With the slot empty, the empty cell says so, in full.
        game.Click("rune-slot-defense");
        game.WaitFor("rune-choice");
        game.Click(Scene.FindAll<RunePickerPopupElement>().Single(cell => cell.lastData!.IsEmptyRow).SceneObject);
        game.WaitFor("None equipped");
        Assert.DoesNotContain(Scene.FindAll<Label>(), label => label.Overflows && Widgets.IsVisible(label.SceneObject));
        game.Screenshot($"rune-picker-none-{width}x{height}");
    });

    [Fact]
    public Task The_picker_says_what_stands_in_the_way_of_a_locked_or_missing_rune_and_sends_nothing_for_it() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby(("Environment", "dev"));
        var animal = User.Animal;
        const ushort blastPowder = 1, thickSkin = 4;
        Give(new Rune(animal, blastPowder));
        Give(new Rune(animal, BubbleGuard));
        List<LobbyProtocol> sent = [];
        GlobalEvents.Sub<NetworkDataWriter>(EventConstants.LobbyConnection.SEND, request => sent.Add((LobbyProtocol)request.Data[0]));
        game.OpenCharacter(animal);

        // Neither an open slot nor a locked one shows a count of its new rune; the locked one's picker shows it with the level it
        // waits for.
        var (offense, defense) = (Scene.Find<AnimalViewRuneDisplay>()!.offenseElement, Scene.Find<AnimalViewRuneDisplay>()!.defenseElement);
        Assert.False(defense.notificationElement.notificationObject.ActiveSelf, "An open slot shows a badge.");
        Assert.False(offense.notificationElement.notificationObject.ActiveSelf, "A locked slot shows a badge.");

        // The attack slot opens at a later level: the owned rune is shown, new, and refused with the level.
        game.Click("rune-slot-offense");
        var cell = Scene.FindAll<RunePickerPopupElement>().Single(row => row.lastData!.rune.id == blastPowder);
        Assert.True(cell.newBadge.ActiveSelf && cell.lastData!.isLocked);
        Assert.True(UserRunesDomain.IsRuneSeen(animal, blastPowder));
        game.Click(cell.SceneObject);
        game.Click("rune-equip");
        game.WaitFor($"{animal} must reach level {Runes.GetSlotAnimalLevel(RuneType.Offense)} to use this slot.");
        game.Click("close");

        // A rune that is not owned names the box that holds it; the empty cell of an empty slot does nothing.
        game.Click("rune-slot-defense");
        game.Click(Scene.FindAll<RunePickerPopupElement>().Single(row => row.lastData!.rune.id == thickSkin).SceneObject);
        game.WaitFor("Found in the Box");
        game.Click("rune-equip");
        game.WaitFor("Open boxes to find this rune: it comes in a Box.");
        game.Click(Scene.FindAll<RunePickerPopupElement>().Single(row => row.lastData!.IsEmptyRow).SceneObject);
        game.WaitFor("None equipped");
        game.Click("rune-unequip");
        game.Wait(0.5);
        Assert.DoesNotContain(LobbyProtocol.EquipRunes, sent);
        Assert.True(Widgets.IsShown("rune-unequip"));
    });
}
