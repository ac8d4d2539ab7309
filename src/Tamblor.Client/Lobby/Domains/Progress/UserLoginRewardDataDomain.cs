/*
 * Keeps the session's daily login progress current from config pushes and claim answers, and plans
 * the notifications that follow a claim. The progress lives in the session rather than here, so
 * OnUserInit must store the session before anything else is used. A successful claim adds the
 * items, then replaces the old reminders with ones timed from the new progress.
 */
namespace Tamblor.Client.Lobby;

/// <summary>Applies the lobby's answers to daily login claims, and arranges the reminders for the next one.</summary>
public sealed class UserLoginRewardDataDomain : IUserInterface
{
    private const int MissedClaimReminders = 7;

    private IUserSessionData userSession = null!;

    private DailyLoginRewardProgress Progress => userSession.DailyLoginRewardsProgress;

    /// <summary>
    /// Negative once the claim time has passed.
    /// </summary>
    private TimeSpan UntilNextClaim => Progress.nextClaimTimeStamp - Time.UtcNow;

    public void OnUserInit(IUserSessionData session)
    {
        userSession = session;
        ConfigUpdateDAO.Sub(ConfigUpdateType.DailyLoginReward, OnNewConfig);
        LobbyConnection.Sub<DailyLoginRewardProgressDAO>(LobbyProtocol.DailyLoginRewardClaim, OnLobbyResponseClaim);
    }

    public void ScheduleMissedClaimNotifications(int startDayCount, int amountOfRepeatingDays)
    {
        foreach (int day in Enumerable.Range(startDayCount, amountOfRepeatingDays))
        {
            string name = $"daily-login-rewards-missed-{day}-day";
            // Cancelled first, so that scheduling again replaces the reminder of the same name.
            Notification.Cancel(name);
            Notification.ScheduleDailyLoginRewardsMissedClaimNotification(
                name, "notification-title-daily-login-missed-claim", $"notification-message-daily-login-{day}", GetDelay(day));
            GameLog.Info($"SCHEDULING {name}");
        }
    }

    /// <summary>
    /// Day 3 means three days from now at dayIndex 0; at any other index, with the next claim 5
    /// hours away, it means 3 days and 5 hours.
    /// </summary>
    public TimeSpan GetDelay(int delayDayIndex) =>
        TimeSpan.FromDays(delayDayIndex) + (Progress.dayIndex == 0 ? TimeSpan.Zero : UntilNextClaim);

    /// <summary>
    /// An update of another type keeps the present progress.
    /// </summary>
    private void OnNewConfig(ConfigUpdateDAO.ConfigUpdate update) =>
        userSession.DailyLoginRewardsProgress = (update as DailyLoginRewardsConfigUpdate)?.progress ?? Progress;

    private void OnLobbyResponseClaim(DailyLoginRewardProgressDAO dao)
    {
        // Stored even when the claim is refused, and before UntilNextClaim is read, since that is
        // worked out from it.
        userSession.DailyLoginRewardsProgress = dao.DailyLoginRewardProgress;
        GlobalEvents.Fire(EventConstants.Daily.AVAILABLE_CLAIM, UntilNextClaim < TimeSpan.Zero);
        if (dao.Response != LobbyResponseCode.OK)
        {
            Notice.Show(dao.Response.GetDescription());
            return;
        }

        userSession.AddItems(dao.Items);
        Notification.Cancel(Notification.DailyClaim);
        Notification.Cancel(Notification.DailyClaimFallback);
        Notification.ScheduleDailyLoginRewardsNotification(Math.Max(Progress.dayIndex, 0), UntilNextClaim);
        ScheduleMissedClaimNotifications(1, MissedClaimReminders);
        GlobalEvents.Fire(EventConstants.LoginDailyReward.CLAIM_RESPONSE, dao);
    }
}
