/*
 * Plays the two daily reward calendars, login and season, through a real lobby: clicks go in by
 * GameDriver, and results are read from the views and from the current UserSession. Each test
 * boots its own game and notes the coins or progress before acting, so that a claim is judged by
 * the difference. The two played tests end by sending a claim past the calendar, to see the
 * refusal come back. The third test hands the login calendar made-up progress and checks how it
 * marks the days.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.UI;
using Tamblor.Common.Data;

namespace Tamblor.Playthrough.Tests;

public sealed class CalendarTests
{
    /// <summary>
    /// Upper limit for waits that span a boot or a restart; ordinary steps get 5 or 10, so that a
    /// stuck view fails sooner.
    /// </summary>
    private const double Patience = 60;
    /// <summary>
    /// Handed to BootToLobby by the test that expects the calendar to open unasked with a day to
    /// claim. The other two boot without it and open or fill the calendar themselves.
    /// </summary>
    private static readonly (string, string) LoginDayNow = ("FirstLoginDayHours", "0");

    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task The_login_calendar_opens_by_itself_pays_the_day_by_a_click_and_holds_it_through_a_restart(int width, int height) =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow(width, height);
            game.BootToLobby(LoginDayNow);
            // Kept for the whole test: after the restart this object is both the proof that a new
            // session has replaced it and the record of what that session must hold.
            var session = UserSession.GetCurrent();
            var view = LobbyScene.Find<DailyLoginRewardsView>();
            var coins = session.Coins;
            game.WaitUntil(() => view.IsOpen, Patience, "the calendar");
            Assert.False(view.CanEscape, "A day waits, yet the back key would leave");
            game.Wait(1);
            game.Screenshot($"daily-login-{width}");

            var today = view.Elements[0];
            Assert.True(today.IsClaimable);
            // Claiming goes in order, so on a fresh account the first day is open and the six
            // after it are neither claimable nor claimed.
            Assert.All(view.Elements.Skip(1), day => Assert.False(day.IsClaimable || day.IsClaimed));
            game.Click(today.SceneObject);
            // The day index moving from 0 to 1 marks the claim as booked in the session. The pause
            // after it lets the view catch up before its marks and arrow are read.
            game.WaitUntil(() => session.DailyLoginRewardsProgress.dayIndex == 1, 10, "the claim");
            game.Wait(1.5);
            var reward = today.CurrentItem.quantity;
            Assert.Equal(coins + reward, session.Coins);
            Assert.True(view.Elements[0].IsClaimed, "The day claimed is not marked");
            Assert.True(view.CanEscape);
            Assert.True(view.exitPointer.SceneObject.ActiveInHierarchy && view.exitPointer.IsWithin(view.exitButton.Transform),
                "Once the day is claimed, the arrow does not show the way out");
            game.Screenshot($"daily-login-claimed-{width}");

            game.Click(view.exitButton.SceneObject);
            game.WaitUntil(() => !view.IsOpen, 5, "the calendar to close");
            game.Click("icon-menu");
            game.Wait(0.5);
            game.Click("sidebar-daily-rewards");
            game.WaitUntil(() => view.IsOpen, 5, "the calendar from the gift button");
            // The second day is next in line but its time has not come. The click is judged by the
            // experience picker staying shut.
            game.Click(view.Elements[1].SceneObject);
            game.Wait(0.5);
            Assert.False(LobbyScene.Find<ExperiencePickerView>().IsOpen, "A day ahead could be claimed");

            // The day is claimed already, even if the client were to ask again.
            var rewards = LobbyScene.Find<VARNELRewardScreenView>();
            // Opens the wait for a reward by hand and sends the claim directly, bypassing the
            // calendar's own checks. The refusal must do two things: show its message and end that
            // wait, or the player would be left in front of an empty reward view.
            GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
            LobbyConnection.Send(DailyLoginRewardsViewComponent.Claim(Animal.None));
            game.WaitFor("This reward isn't ready to claim yet.", 5);
            game.WaitUntil(() => !rewards.IsOpen, 5, "the reward view to let go after a refusal");

            game.Click("daily-login-next");
            game.WaitUntil(() => !view.IsOpen, 5, "the calendar to close");
            game.KillServer();
            game.Click("OK", Patience);
            // Being in the lobby is not enough, since the old session was in the lobby too; a
            // different session object shows that the login was done again.
            game.WaitUntil(() => GameDriver.IsInLobby && UserSession.GetCurrent() != session, Patience);
            var again = UserSession.GetCurrent();
            // The new session must bring back the coins including the reward, and day index 1. If
            // the claim had lived in the client alone, either number would fall back.
            Assert.Equal((session.Coins, 1), (again.Coins, again.DailyLoginRewardsProgress.dayIndex));
            game.Wait(1);
            Assert.False(LobbyScene.Find<DailyLoginRewardsView>().IsOpen, "The calendar opened with nothing to claim");
        });

    /// <summary>
    /// Follows the path from the sidebar's gift to the login calendar and on to the season
    /// calendar, then claims the first day. A click on a later day comes before the claim, while
    /// the index is still 0, so that its lack of effect can be seen.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task The_season_calendar_opens_from_the_gift_pays_its_day_by_a_click_and_refuses_it_twice(int width, int height) =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow(width, height);
            game.BootToLobby();
            var session = UserSession.GetCurrent();
            var tracking = session.Domain<DailyRewardsDomain>();
            var coins = session.Coins;
            game.Click("icon-menu");
            game.Wait(0.5);
            game.Screenshot($"sidebar-{width}");
            game.Click("sidebar-daily-rewards");
            var login = LobbyScene.Find<DailyLoginRewardsView>();
            game.WaitUntil(() => login.IsOpen, 5, "the login calendar");
            game.Click("daily-login-seasonal");
            var view = LobbyScene.Find<DailyRewardView>();
            // Both halves matter: the season calendar has to replace the login calendar, not open
            // on top of it.
            game.WaitUntil(() => view.IsOpen && !login.IsOpen, 5, "the season calendar");
            game.Wait(1);
            game.Screenshot($"seasonal-daily-{width}");

            var today = view.Elements[0];
            Assert.True(today.Data.AvailableClaim);
            Assert.DoesNotContain(view.Elements.Values.Skip(1), day => day.Data.AvailableClaim || day.Data.Cleared);

            // Once the time has come any day chosen asks to be claimed, but only the day to claim next is.
            List<int> asked = [];
            // Subscribed before the first click on a day, so the list holds what the clicks ask
            // for. Clicking the third day records 2, yet the tracked index stays 0 because that is
            // not the day to claim next.
            GlobalEvents.Sub<int>(EventConstants.Daily.SEASONAL_DAILY_CLAIM, asked.Add);
            game.Click(view.Elements[2].SceneObject);
            game.Wait(0.5);
            Assert.Equal([2], asked);
            Assert.Equal(0, tracking.SeasonalDaily.CurrentIndex);
            game.Click(today.SceneObject);
            // The index alone could move before the next day's time is known. Waiting for the
            // claimable state to end as well keeps the later check on the second day from reading
            // a state halfway through.
            game.WaitUntil(() => tracking.SeasonalDaily.CurrentIndex == 1 && !tracking.IsClaimable, 10, "the claim and the next day's time");
            game.Wait(1.5);
            Assert.Equal(coins + today.Data.Item.quantity, session.Coins);
            Assert.True(view.Elements[0].Data.Cleared, "The day claimed is not cleared");
            Assert.False(view.Elements[1].Data.AvailableClaim, "Tomorrow can be claimed today");
            game.Screenshot($"seasonal-daily-claimed-{width}");

            // Sent straight to the connection, since the calendar now has no claimable day to
            // click. The answer is the same refusal text as for the login calendar.
            LobbyConnection.Send(PacketFactory.Progression.ClaimSeasonalDaily(Animal.None));
            game.WaitFor("This reward isn't ready to claim yet.", 5);
        });

    [Fact]
    public Task The_login_calendar_marks_its_days_by_the_place_of_the_day_index_in_the_week() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1280, 720);
        game.BootToLobby();
        var session = UserSession.GetCurrent();
        var view = LobbyScene.Find<DailyLoginRewardsView>();
        var week = session.DailyLoginRewardsProgress.currentWeek;
        Assert.Equal(DailyLoginRewardsView.DaysPerWeek, week.rewards.Length);

        // C claimed, > claimable, N the next day with its time still ahead, L locked.
        foreach (var (index, due, days) in new[] { (9, true, "CC>LLLL"), (9, false, "CCNLLLL"), (-1, true, "LLLLLLL") })
        {
            var claimTime = DateTime.UtcNow.AddHours(due ? -1 : 1);
            // The same week serves as both week arguments, so the rewards stay equal and the index
            // and time alone make the cases differ.
            session.DailyLoginRewardsProgress = new DailyLoginRewardProgress(claimTime, week, week, index);
            view.Display(session.Domain<UserLoginRewardDataDomain>());
            // The order of the tests decides the letter: claimed wins over claimable, and the
            // outer glow counts as N once both are ruled out.
            var shown = string.Concat(view.Elements.Select(day =>
                day.IsClaimed ? 'C' : day.IsClaimable ? '>' : day.outerGlow.SceneObject.ActiveSelf ? 'N' : 'L'));
            // The pointer goes with a day that can be claimed now, so it shows in the first case
            // and is hidden in the other two.
            Assert.Equal((days, index >= 0 && due), (shown, view.elementPointer.SceneObject.ActiveSelf));
            // The week's last day stands larger than normal size, and each new Display must leave
            // it so.
            Assert.Equal(new Vector3(1.15f), view.Elements[^1].Transform.LocalScale);
        }
    });
}
