using Tamblor.Client.Collection;
using Tamblor.Client.Lobby;
using Tamblor.Common.Data;
using Tamblor.Common.Economy;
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
        Assert.True(Scene.Find<AnimalViewRuneDisplay>()!.elements[1].runeGroup.ActiveSelf);

        game.Click("rune-slot-defense");
        game.WaitFor("rune-choice");
        game.Click(Scene.FindAll<RunePickerPopupElement>().Single(cell => cell.lastData!.IsEmptyRow).SceneObject);
        game.Click("rune-unequip");
        game.WaitUntil(() => !Runes.GetLoadout(animal).Contains(RuneType.Defense));
    });
}
