/*
 * Plays one practice level by touch and checks the on-screen buttons, the buff list, the healing
 * text and the ability's countdown in a single run, so each step starts from the state that the
 * last one left.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.LocalGame;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Buff = Tamblor.Client.LocalGame.Buff;

namespace Tamblor.Playthrough.Tests;

public sealed class LocalHudTests
{
    [Fact]
    public Task The_buttons_work_by_touch_and_a_buff_is_listed_until_its_time_or_anything_dies() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        RawInput.SetConnected(RawInput.Touchscreen, true);
        game.BootToLobby();
        GlobalEvents.Fire(EventConstants.Characters.TRY, Animal.Dovuv);
        game.WaitUntil(() => LevelBootModule.Current?.All<PlayerData>().Length == 2);
        game.MaxSpeed = double.PositiveInfinity;
        game.Wait(2);
        Assert.True(Widgets.ShowsText(" MB"));

        var pupil = new Pupil(game, touches: true);
        var haste = new BuffInfo(BuffType.Speed, (int)Rarity.Rare, remainingTime: 12, showTimerIcon: true);
        // An alteration to no state at all: the buff is listed and timed but changes nothing in
        // play.
        var harmless = new Buff(new ActorStateAlteration(Pupil.Level, Pupil.Player, ActorState.None));
        Pupil.Level.RaiseEntityEvent(Pupil.Player, new BuffEventData(harmless, haste.RemainingTime, haste));
        game.WaitUntil(() => Scene.Find<BuffElement>() is not null);
        pupil.Use("bomb");
        // The blast takes 800 of 1500 health, and both the loss and the 700 left must appear.
        game.WaitFor("800");
        game.WaitFor("700");

        // The bomb's going off is a death too, and it empties the list.
        Assert.Null(Scene.Find<BuffElement>());
        Pupil.Level.RaiseEntityEvent(Pupil.Player, new BuffEventData(harmless, haste.RemainingTime, haste));
        game.WaitUntil(() => Scene.Find<BuffElement>() is not null);

        var panel = Scene.Find<PlayerEntityUI>()!;
        // Two heals in quick succession are shown as one sum, 5 + 7 = 12.
        panel.OnHealed(5, 705);
        panel.OnHealed(7, 712);
        game.WaitFor("+12");

        pupil.Use("ability");
        game.WaitUntil(() => Scene.Find<AnimalActionInputButton>()!.durationText is { SceneObject.ActiveSelf: true, Text: "2" });
        game.Wait(0.5);
        game.Screenshot("practice-touch");
        // Nothing dies this time, so the buff has to leave the list when its 12 seconds are over;
        // 60 is just the limit of patience.
        game.WaitUntil(() => Scene.Find<BuffElement>() is null, seconds: 60);
    });
}
