/*
 * Covers the mailbox from the unread mail in the session to the reward paid out. One test plays
 * the welcome mail by clicks, repeats its claim past the view, and then hands the panel a mail
 * whose experience needs a character. The other fills the session with its own mails, fires the
 * update event and checks order, dates, focus and the unread counts sent out. Both rely on the
 * mailbox reading its top mail as it opens.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.UI;
using Tamblor.Common.Data;

namespace Tamblor.Playthrough.Tests;

public sealed class MailTests
{
    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task The_welcome_mail_is_read_claimed_by_a_click_and_not_twice(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        var session = UserSession.GetCurrent();
        var view = LobbyScene.Find<MailView>();
        var rewards = LobbyScene.Find<VARNELRewardScreenView>();
        var coins = session.Coins;

        // The menu's button is handed the unread count and keeps its plain look.
        var menu = LobbyScene.Find<VARNELLobbyView>().sidebarButton;
        // The unread mail has to be there before the badge is checked; without this wait a missing
        // badge would prove nothing.
        game.WaitUntil(() => session.Mails.Values.Any(mail => !mail.Read), 5, "the unread mail");
        Assert.False(menu.notificationObject.ActiveInHierarchy, "The menu shows a badge");
        game.Click("icon-menu");
        game.Wait(0.5);
        game.Screenshot($"mail-sidebar-{width}");
        game.Click("sidebar-mail");
        game.WaitUntil(() => view.IsOpen, 5, "the mailbox");
        // A fresh account holds exactly one mail, which is therefore the top one and is read and
        // selected by opening the box.
        var welcome = Assert.Single(view.Elements);
        Assert.True(welcome.Data.Read, "Opening did not read the top mail");
        Assert.Equal((welcome.selected, welcome.gift), (welcome.background.Sprite, welcome.icon.Sprite));
        game.Wait(0.7);
        game.Screenshot($"mail-{width}");

        game.Click("mail-claim");
        game.WaitUntil(() => rewards.IsOpen, 10, "the reward");
        // The number of taps depends on the reward's screens, so the loop runs until the view
        // closes. The summary has its own button, the other screens take a tap on the stage. After
        // 60 taps with the view still open the test fails instead of looping forever.
        for (var taps = 0; rewards.IsOpen; taps++)
        {
            Assert.True(taps < 60, "Tapping led nowhere");
            game.Click(rewards.GetActive() is SummaryScreen ? "reward-continue" : "reward-stage");
            game.Wait(0.4);
        }

        Assert.True(session.Mails.Values.Single().Handled);
        Assert.True(session.Coins > coins, "The mail's coins did not arrive");
        Assert.False(view.Panel.ClaimButton.SceneObject.ActiveInHierarchy);
        game.Screenshot($"mail-claimed-{width}");

        // The claim button is hidden by now, so the repeat goes out by packet with the same mail
        // id.
        LobbyConnection.Send(PacketFactory.Mail.Claim(welcome.Data.Id, Animal.None));
        game.WaitFor("You've already claimed this reward.", 5);
        game.WaitUntil(() => !rewards.IsOpen, 5, "the reward view to let go after a refusal");

        // Experience for no character asks which one first, and the wait for the reward starts with the answer.
        ExperiencePickData? asked = null;
        GlobalEvents.Sub<ExperiencePickData>(EventConstants.ExperiencePicker.PICK, data => asked = data);
        // Displayed on the panel without being put in the session. The made-up id lets the claim
        // run through the picker and then end in a refusal, which closes the reward view again.
        view.Panel.Display(new Mail { Id = "unknown", Items = [new ExperienceItem(Animal.None, 40)] }, session);
        game.Wait(0.2);
        game.Click("mail-claim");
        Assert.NotNull(asked);
        Assert.Equal(40, asked.Value.Amount);
        Assert.False(rewards.IsOpen, "The reward view waited before a character was chosen");
        // Type is the callback carried by the event: calling it with an owned character answers
        // the picker. The reward view must be open as soon as the call returns, hence no wait
        // before the check.
        asked.Value.Type(session.AnimalData.Values.First(data => data.isOwned).animal);
        Assert.True(rewards.IsOpen, "Choosing a character did not start the wait for the reward");
        game.WaitUntil(() => !rewards.IsOpen, 5, "the reward view to let go after the refusal");
    });

    [Fact]
    public Task The_list_puts_unread_mail_first_newest_first_dates_each_line_and_opening_reads_the_top_one() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var session = UserSession.GetCurrent();
        var view = LobbyScene.Find<MailView>();
        var counts = new List<int>();
        GlobalEvents.Sub<int>(EventConstants.Mail.NEW_COUNT, counts.Add);
        var now = DateTime.UtcNow;
        (string Id, bool Read, double Hours, string Date)[] mails =
        [
            ("two-days", false, 49, "news-element-days-ago".ToLsTag().LocalizeVariable("2")),
            ("later", true, -1, "news-element-today".ToLsTag()),
            ("thirty-hours", false, 30, "news-element-yesterday".ToLsTag()),
            ("ten-days", false, 240, "news-element-days-ago".ToLsTag().LocalizeVariable("10")),
        ];
        // Removes the welcome mail, which would otherwise add to the list and to the counts.
        session.Mails.Clear();
        foreach (var (id, read, hours, _) in mails)
        {
            session.Mails[id] = new Mail { Id = id, Sender = id, Read = read, Handled = read, Date = now.AddHours(-hours) };
        }

        // Mails written into the session by hand announce nothing; this event makes the client
        // count them again. Three of the four are unread.
        GlobalEvents.Fire(EventConstants.User.UPDATED_MAIL);
        Assert.Equal(3, counts[^1]);
        View.Open<MailView>();
        game.WaitUntil(() => view.IsOpen, 5, "the mailbox");

        Assert.Equal(["thirty-hours", "two-days", "ten-days", "later"], view.Elements.Select(line => line.Data.Id));
        Assert.All(view.Elements, line => Assert.Equal(mails.Single(mail => mail.Id == line.Data.Id).Date, line.dateText.LocalizedText));
        Assert.True(session.Mails["thirty-hours"].Read, "Opening did not read the top mail");
        // Opening read the top mail, so the latest count drops from 3 to 2.
        Assert.Equal(2, counts[^1]);
        Assert.Equal([true, false, false, false], view.Elements.Select(line => line.focus.SceneObject.ActiveSelf));
    });
}
