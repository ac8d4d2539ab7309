/*
 * Drives the choice dialog and the short notices in a running game, and checks which texts are on
 * screen and which callbacks ran. The first test stacks several calls before a single wait, so
 * replacement and repeat handling are judged together. The second moves game time past a notice's
 * delay in two steps.
 */
using Tamblor.Client.Events;
using Tamblor.Client.UI;

namespace Tamblor.Playthrough.Tests;

public sealed class DialogTests
{
    [Fact]
    public Task Notices_hold_back_repeats_and_a_choice_runs_its_answer_and_then_its_close() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        List<string> calls = [];
        // The next call replaces this dialog, so its only option, "Gone", must not be on screen
        // later.
        ChoiceDialog.Show(new("Replaced", "Never seen", [new(null, "Gone")]));
        ChoiceDialog.Show(new(
            "Leave the match?",
            "You will lose your place, and the trophies that go with it.",
            [
                new(() => calls.Add("leave"), "Leave", ChoiceOption.ButtonColor.Red),
                new(() => calls.Add("think"), "Think", ChoiceOption.ButtonColor.Purple, CloseDialog: false),
                new(null, "Stay"),
            ],
            () => calls.Add("closed")));
        Notice.Show("Not enough coins!");
        Notice.Show("Not enough coins!");
        Notice.Show("Your party is full.");
        Notice.Show("Not enough coins!", new Vector2(1000, 90));
        game.Wait(1);
        game.Screenshot("kit-dialogs");

        // Three calls used this text: the immediate repeat was held back, while the one given a
        // place counts separately.
        Assert.Equal(2, Widgets.FindAll("Not enough coins!").Count());

        Assert.False(Widgets.IsShown("Gone"));
        // Think keeps the dialog open, so Leave can still be clicked and "closed" is recorded
        // once, after "leave".
        game.Click("Think");
        game.Click("Leave");
        Assert.Equal(["think", "leave", "closed"], calls);
        game.WaitUntil(() => !Widgets.ShowsText("coins!") && !Widgets.IsShown("Stay"), seconds: 4);
    });

    [Fact]
    public Task A_notice_put_at_a_place_holds_back_its_repeats_for_the_delay_it_was_given() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        List<NoticePopupData> asked = [];
        GlobalEvents.Sub<NoticePopupData>(EventConstants.NoticePopup.SHOW_POPUP, asked.Add);
        var place = new Vector2(600, 300);
        Notice.Show("Out of reach!", place);
        Assert.Equal((3f, false, true), (asked[0].secondDelay, asked[0].playSound, asked[0].isFreePosition));

        game.Wait(1.5);
        Notice.Show("Out of reach!", place);
        game.Step();
        Assert.Single(Widgets.FindAll("Out of reach!"));

        // 1.5 and 2 seconds make 3.5, past the 3 second delay.
        game.Wait(2);
        Notice.Show("Out of reach!", place);
        game.Step();
        Assert.Equal(2, Widgets.FindAll("Out of reach!").Count());
    });
}
