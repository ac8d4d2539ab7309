/*
 * Hands out daily rewards from two calendars whose progress is stored on the account. A claim
 * before its due time is refused; otherwise the reward is resolved and granted, the day moves on,
 * the due time is set to midnight, and the account is saved before the answer goes out. The login
 * week repeats endlessly, while the seasonal days run out and begin again only through Refresh.
 */
namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// The login calendar and the seasonal one: a day's reward once its time has come, and the next day from the following midnight.
/// Every claim is answered, with the progress even on a refusal, so that no reward screen waits in vain.
/// </summary>
internal sealed class CalendarHandler(AccountStore accounts, GameRules rules) : IHandler
{
    public void Register(Router router)
    {
        router.ForPlayer(LobbyProtocol.DailyLoginRewardClaim, ClaimLoginDay);
        router.ForPlayer(LobbyProtocol.ClaimSeasonalDaily, ClaimSeasonalDay);
        router.ForPlayer(LobbyProtocol.DailyTracking, Refresh);
    }

    public static DailyLoginRewardProgress LoginProgress(CalendarTable calendars, Account account)
    {
        var week = calendars.Week();
        return new DailyLoginRewardProgress(account.LoginDue, week, week, account.LoginDay);
    }

    public static TrackingClaimData Tracking(CalendarTable calendars, Account account) => new()
    {
        Id = calendars.Season.Id,
        CurrentIndex = account.SeasonalDay,
        LastClaimDate = account.SeasonalClaimed,
        NextClaimDate = account.SeasonalDue,
    };

    /// <summary>
    /// A reward tied to a character goes to the one asked for if the player owns it, else to the
    /// selected one.
    /// </summary>
    private static Animal Recipient(Account account, Animal wish) => account.Animals.ContainsKey(wish) ? wish : account.Selected;

    private void ClaimLoginDay(Request request, Account account)
    {
        var wish = (Animal)request.Body.GetByteOrDefault();
        var calendars = rules.Calendars;
        if (DateTimeUtility.UtcNow < account.LoginDue)
        {
            AnswerLogin(request, account, LobbyResponseCode.UnavailableClaim);
            return;
        }

        // LoginDay only counts up, and the remainder finds the place in the week: a value equal to
        // DaysPerWeek gives the first reward again. A missed day costs nothing, since only a claim
        // moves the counter.
        var promised = calendars.LoginWeek[account.LoginDay % CalendarTable.DaysPerWeek].ToItem();
        var items = rules.Prizes.Resolve(account, [promised], Recipient(account, wish));
        rules.Grant(account, items);
        account.LoginDay++;
        account.LoginDue = DateTimeUtility.Midnight;
        accounts.Save(account);
        AnswerLogin(request, account, LobbyResponseCode.OK, items);
    }

    /// <summary>
    /// Progress is read when the answer is written, so after a claim it already shows the next day.
    /// A refusal ends after the result byte, with no item list.
    /// </summary>
    private void AnswerLogin(Request request, Account account, LobbyResponseCode result, List<Item>? items = null) => request.Reply(writer =>
    {
        writer.Put(LoginProgress(rules.Calendars, account));
        writer.Put((byte)result);
        if (items is not null)
        {
            writer.PutList(CountWidth.UShort, items);
        }
    });

    private void ClaimSeasonalDay(Request request, Account account)
    {
        var wish = (Animal)request.Body.GetByteOrDefault();
        var days = rules.Calendars.Season.Days;
        // The length test also protects the index below, as SeasonalDay equals the length once
        // every day is claimed.
        if (account.SeasonalDay >= days.Length || DateTimeUtility.UtcNow < account.SeasonalDue)
        {
            AnswerSeasonal(request, LobbyResponseCode.UnavailableClaim);
            return;
        }

        // Single throws unless the day resolves to exactly one item, and does so before anything
        // is granted or counted.
        var reward = rules.Prizes.Resolve(account, [days[account.SeasonalDay].ToItem()], Recipient(account, wish)).Single();
        rules.Grant(account, [reward]);
        account.SeasonalDay++;
        (account.SeasonalClaimed, account.SeasonalDue) = (DateTimeUtility.UtcNow, DateTimeUtility.Midnight);
        accounts.Save(account);
        AnswerSeasonal(request, LobbyResponseCode.OK, reward);

        // The client counts the day on by itself, but only this says when the next one comes.
        request.Peer.Send(LobbyProtocol.DailyTracking, Tracking(rules.Calendars, account).Serialize);
    }

    /// <summary>
    /// Sent under the DailyResponse code with the calendar's name in front; the item follows only
    /// on success.
    /// </summary>
    private static void AnswerSeasonal(Request request, LobbyResponseCode result, Item? reward = null) =>
        request.Peer.Send(LobbyProtocol.DailyResponse, writer =>
        {
            writer.Put(CalendarTable.SeasonalName);
            writer.Put((byte)result);
            if (reward is not null)
            {
                writer.Put(reward);
            }
        });

    /// <summary>Once every day is claimed, the calendar begins again on the next day that comes due.</summary>
    private void Refresh(Request request, Account account)
    {
        // With 10 days, the tenth claim leaves SeasonalDay at 10 and the due time at midnight. A
        // refresh before then changes nothing; the first one after sets 0, and day one can be
        // claimed at once. A claim alone never restarts the calendar.
        if (account.SeasonalDay >= rules.Calendars.Season.Days.Length && DateTimeUtility.UtcNow >= account.SeasonalDue)
        {
            account.SeasonalDay = 0;
            accounts.Save(account);
        }

        request.Reply(Tracking(rules.Calendars, account).Serialize);
    }
}
