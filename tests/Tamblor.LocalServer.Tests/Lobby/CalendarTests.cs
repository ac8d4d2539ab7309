/*
 * Checks the rewards that depend on the date, the login week and the seasonal calendar, and the
 * payout for trophies above the mastery caps. The calendar tests claim through a connected client
 * and move the lobby's clock with Calendar.Advance, so no real time passes. Their expected dates
 * rest on a clock that starts on 1 May 2030. The mastery test needs no lobby and calls MasteryRule
 * on an account built in memory.
 */
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Lobby;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.LocalServer.Tests;

public sealed class CalendarTests : LobbyTest
{
    /// <summary>
    /// Long enough to pass the midnight that ends the first day, and too short to reach the one
    /// after it.
    /// </summary>
    private static readonly TimeSpan PastMidnight = TimeSpan.FromHours(12.5);

    [Fact]
    public void A_login_day_pays_once_and_the_next_comes_at_midnight_to_the_character_chosen_and_holds_through_a_login()
    {
        var client = Connect().Register();
        var start = client.Me;
        // A new account may claim at once, since its next claim is not in the future.
        Assert.True(start.DailyLoginRewardProgress.nextClaimTimeStamp <= Calendar.GetUtcNow().UtcDateTime);
        Assert.Equal(CalendarTable.DaysPerWeek, start.DailyLoginRewardProgress.currentWeek.rewards.Length);

        var (progress, result, items) = ClaimLoginDay(client, Animal.None);
        Assert.Equal(LobbyResponseCode.OK, result);
        Assert.Equal(ItemType.Coins, Assert.Single(items).type);
        Assert.Equal(1, progress.dayIndex);
        Assert.Equal(new DateTime(2030, 5, 2, 0, 0, 0, DateTimeKind.Utc), progress.nextClaimTimeStamp);

        // The same day again is refused, with the progress as it stands.
        var refused = ClaimLoginDay(client, Animal.None);
        Assert.Equal((LobbyResponseCode.UnavailableClaim, 1), (refused.Result, refused.Progress.dayIndex));
        Assert.Empty(refused.Items);

        // The second day is experience, for the character named.
        Calendar.Advance(PastMidnight);
        // Picks an owned character other than the current one, so experience given to the current
        // one by mistake would show.
        var chosen = start.AnimalData.First(animal => animal.animal != start.Animal).animal;
        var second = ClaimLoginDay(client, chosen);
        var experience = Assert.IsType<ExperienceItem>(Assert.Single(second.Items));
        Assert.Equal(chosen, experience.animal);

        var after = client.LogIn(client.Token);
        Assert.Equal(2, after.DailyLoginRewardProgress.dayIndex);
        // The coins of the first day were added once, so the refused claim paid nothing.
        Assert.Equal(start.Coins + items[0].quantity, after.Coins);
        Assert.Equal(
            start.AnimalData.Single(animal => animal.animal == chosen).experience + experience.quantity,
            after.AnimalData.Single(animal => animal.animal == chosen).experience);
    }

    [Fact]
    public void The_login_week_repeats_and_its_boxes_come_opened()
    {
        var client = Connect().Register();
        // One claim more than a week has days, so the last one needs the week to begin again. The
        // day index does not start over: after a week of seven days it reads 8.
        for (var day = 0; day < CalendarTable.DaysPerWeek + 1; day++)
        {
            var (progress, result, items) = ClaimLoginDay(client, Animal.None);
            Assert.Equal(LobbyResponseCode.OK, result);
            Assert.Equal(day + 1, progress.dayIndex);
            // A box must carry its contents with it. On days without a box there is nothing to
            // check.
            Assert.All(items.OfType<ChestItem>(), box => Assert.NotEmpty(box.contents));
            Calendar.Advance(TimeSpan.FromDays(1));
        }
    }

    [Fact]
    public void A_seasonal_day_pays_once_tells_when_the_next_comes_and_the_calendar_begins_again_once_all_are_claimed()
    {
        var client = Connect().Register();
        var calendar = Assert.Single(client.Me.Calanders[CalendarTable.SeasonalName]);
        Assert.Equal(client.Me.SeasonalDaily.Id, calendar.Id);
        Assert.Equal(0, client.Me.SeasonalDaily.CurrentIndex);

        client.Send(LobbyProtocol.ClaimSeasonalDaily);
        // A successful claim is answered by two messages: the calendar's name, the result and the
        // reward in the first, and the new progress in the second.
        var answer = client.Expect(LobbyProtocol.DailyResponse);
        Assert.Equal((CalendarTable.SeasonalName, (byte)LobbyResponseCode.OK), (answer.GetString(), answer.GetByte()));
        Assert.Equal(calendar.RewardList[0].type, Item.Create(answer).type);
        var tracking = client.Expect(LobbyProtocol.DailyTracking).Get<TrackingClaimData>();
        Assert.Equal((1, new DateTime(2030, 5, 2, 0, 0, 0, DateTimeKind.Utc)), (tracking.CurrentIndex, tracking.NextClaimDate));

        client.Send(LobbyProtocol.ClaimSeasonalDaily);
        var refused = client.Expect(LobbyProtocol.DailyResponse);
        Assert.Equal((CalendarTable.SeasonalName, (byte)LobbyResponseCode.UnavailableClaim), (refused.GetString(), refused.GetByte()));

        // Starts at 1, because the first day was claimed above.
        for (var day = 1; day < calendar.RewardList.Count; day++)
        {
            Calendar.Advance(TimeSpan.FromDays(1));
            client.Send(LobbyProtocol.ClaimSeasonalDaily);
            // The calendar's name comes before the result, so Skip reads past it.
            Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)Skip(client.Expect(LobbyProtocol.DailyResponse)).GetByte());
            client.Expect(LobbyProtocol.DailyTracking);
        }

        // Every day is claimed: a refresh on the same day changes nothing, one on the next begins the calendar again.
        Assert.Equal(calendar.RewardList.Count, client.Ask(LobbyProtocol.DailyTracking).Get<TrackingClaimData>().CurrentIndex);
        Calendar.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, client.Ask(LobbyProtocol.DailyTracking).Get<TrackingClaimData>().CurrentIndex);
        Assert.Equal(0, client.LogIn(client.Token).SeasonalDaily.CurrentIndex);
    }

    /// <summary>
    /// The payout is the excess cap divided by the rate: 200 / 2.5 = 80 and 500 / 2 = 250. A rate
    /// of zero pays nothing instead of dividing by it.
    /// </summary>
    [Theory]
    [InlineData(300, 200, 2.5f, 80)]
    [InlineData(1000, 500, 2, 250)]
    [InlineData(1000, 500, 0, 0)]
    public void Mastery_pays_the_excess_cap_at_its_rate_once_a_character_passes_both_caps(
        ushort retained, ushort excess, float rate, int payout)
    {
        var mastery = new DadevOzoruMasteryData(retained, excess, rate);
        // One trophy short of both caps together, 499 in the first case, which does not pay yet.
        var account = new Account { Animals = { [Animal.Dovuv] = new OwnedAnimal { Trophies = (uint)(retained + excess - 1) } } };
        Assert.Null(MasteryRule.Pay(mastery, account, Animal.Dovuv));

        account.Animals[Animal.Dovuv].Trophies++;
        var paid = MasteryRule.Pay(mastery, account, Animal.Dovuv);
        Assert.Equal(payout, paid?.quantity ?? 0);
        // Paying takes the character back below the caps, so a second call at once gives nothing.
        // The last check asks for a character that the account does not have.
        Assert.Null(MasteryRule.Pay(mastery, account, Animal.Dovuv));
        Assert.Null(MasteryRule.Pay(mastery, account, Animal.Rarez));
    }

    private static IDataReader Skip(IDataReader reader)
    {
        reader.GetString();
        return reader;
    }

    private static (DailyLoginRewardProgress Progress, LobbyResponseCode Result, Item[] Items) ClaimLoginDay(WireClient client, Animal wish)
    {
        var answer = client.Ask(LobbyProtocol.DailyLoginRewardClaim, (byte)wish);
        var progress = answer.Get<DailyLoginRewardProgress>();
        var result = (LobbyResponseCode)answer.GetByte();
        // The items are read only after a success. A refusal still brings the progress and the
        // result, and gives an empty list here.
        return (progress, result, result == LobbyResponseCode.OK ? answer.GetArray(CountWidth.UShort, Item.Create) : []);
    }
}
