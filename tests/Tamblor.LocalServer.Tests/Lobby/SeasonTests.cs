/*
 * Moves the test clock over the ends of seasons and checks what the pass, the mail, the seasonal
 * calendar and the web config then show. A player's change of season shows at a login, so the
 * tests set Calendar first, log in second, and compare the new data with what they kept from
 * before. Tokens, trophies and a completed pass come from debug messages, for which the
 * development environment is set before connecting. Claim and ClaimSeasonalDay wrap the two kinds
 * of claim, and At turns a season's date into a time for the clock.
 */
using System.Text.Json;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Hosting;
using Tamblor.LocalServer.Lobby;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.LocalServer.Tests;

public sealed class SeasonTests : LobbyTest
{
    /// <summary>
    /// Sent in place of a tier number to claim the reward that follows the last tier. It can be
    /// claimed repeatedly, for endRequiredTokens each time.
    /// </summary>
    private const byte EndReward = 255;

    [Fact]
    public async Task At_the_end_of_a_season_a_login_starts_the_next_keeps_the_last_claimable_and_mails_a_reward_for_it()
    {
        Settings.Environment = DeveloperHandler.DevelopmentEnvironment;
        var client = Connect().Register();
        var first = client.Me.CurrentZephorPassData;
        // An id of 0 means that there is no earlier season to claim from.
        Assert.Equal(0, client.Me.PreviousZephorPassData.id);
        // The first tier needs no tokens, so a new player can claim it at once.
        Assert.Equal(LobbyResponseCode.OK, Claim(client, first.id, 0));
        // Enough for tiers 1 and 2 and not for tier 3, which is why tier 3 is refused further
        // down. The sum has to fit in a ushort.
        client.Ask(LobbyProtocol.Debug, (byte)DebugType.AddItem, Item.Tokens((ushort)(first.tiers[1].keys + first.tiers[2].keys)));
        // The count before the season ends. Skipping that many letters later leaves the new ones,
        // as new mail is added at the end.
        var mails = client.LogIn(client.Token).Mails.Count;

        // Still the same season a moment before its end, and the next one a moment after.
        Calendar.SetUtcNow(At(first.endDate).AddSeconds(-1));
        Assert.Equal(first.id, client.LogIn(client.Token).CurrentZephorPassData.id);
        Calendar.SetUtcNow(At(first.endDate).AddSeconds(1));
        var next = client.LogIn(client.Token);
        Assert.Equal(first.id + 1, next.CurrentZephorPassData.id);
        Assert.Equal("Season 2", next.CurrentZephorPassData.name);
        // The next season starts exactly where the last one ended, with no gap between them.
        Assert.Equal(first.endDate, next.CurrentZephorPassData.startDate);
        Assert.True(next.CurrentZephorPassData.endDate > Calendar.GetUtcNow().UtcDateTime);
        Assert.Equal((0, 0), (next.CurrentProgress.currentTier, (int)next.CurrentProgress.keys));
        Assert.Empty(next.CurrentProgress.claimedFreeTiers);

        Assert.Equal(first.id, next.PreviousZephorPassData.id);
        Assert.Equal(first.id, next.PreviousProgress.id);
        Assert.Equal(2, next.PreviousProgress.currentTier);
        Assert.Equal([0], next.PreviousProgress.claimedFreeTiers);
        // One letter both closes the old season and opens the new one. Tiers reached but not
        // claimed are not mailed yet, since they can still be claimed late.
        var letter = Assert.Single(next.Mails.Skip(mails));
        Assert.Contains("Season 1 is over", letter.Message);
        Assert.Contains("Season 2 has begun", letter.Message);
        Assert.NotEmpty(letter.Items);

        // Late claims of the season before, and the first of the new one; the season before that is unknown.
        foreach (var (season, tier, result) in new (byte, byte, LobbyResponseCode)[]
        {
            (first.id, 0, LobbyResponseCode.AlreadyClaimed),
            (first.id, 1, LobbyResponseCode.OK),
            (first.id, 3, LobbyResponseCode.UnavailableClaim),
            (next.CurrentZephorPassData.id, 0, LobbyResponseCode.OK),
            (next.CurrentZephorPassData.id, 1, LobbyResponseCode.UnavailableClaim),
            ((byte)(first.id - 1), 0, LobbyResponseCode.NotFound),
        })
        {
            // The claims run in order on one account. The late claim of tier 1 succeeds here, and
            // so both tiers 0 and 1 are listed as claimed after the restart.
            Assert.Equal(result, Claim(client, season, tier));
        }

        // The lobby keeps the season it began through a restart, and the login that follows changes nothing.
        var token = client.Token;
        // Ends the server, so that the following login shows what was saved.
        await Stop();
        var again = Connect().LogIn(token);
        Assert.Equal(next.CurrentZephorPassData.id, again.CurrentZephorPassData.id);
        Assert.Equal([0, 1], again.PreviousProgress.claimedFreeTiers.Order().ToArray());
        Assert.Equal([0], again.CurrentProgress.claimedFreeTiers);
        // The same number of letters proves that the season's change was not handled a second
        // time.
        Assert.Equal(next.Mails.Count, again.Mails.Count);
    }

    [Fact]
    public void A_player_away_for_seasons_gets_what_they_left_in_each_by_mail_and_no_season_to_claim_late()
    {
        Settings.Environment = DeveloperHandler.DevelopmentEnvironment;
        var client = Connect().Register();
        var first = client.Me.CurrentZephorPassData;
        // Reaches tiers 1 and 2 but claims nothing, so tiers 0 to 2 are left over when the season
        // has passed.
        client.Ask(LobbyProtocol.Debug, (byte)DebugType.AddItem, Item.Tokens((ushort)(first.tiers[1].keys + first.tiers[2].keys)));
        var mails = client.LogIn(client.Token).Mails.Count;

        Calendar.SetUtcNow(At(first.endDate).AddSeconds(1));
        var second = client.LogIn(client.Token).CurrentZephorPassData;
        // Season 3 begins at the end of season 2 and lasts as long as the first, so one day more
        // lands in season 4. With seasons of 30 days this is 31 days after the end of season 2.
        Calendar.SetUtcNow(At(second.endDate).AddDays(first.endDate.Subtract(first.startDate).TotalDays + 1));
        var away = client.LogIn(client.Token);
        Assert.Equal("Season 4", away.CurrentZephorPassData.name);
        // The player never logged in during season 3, so there is no previous season to offer, and
        // season 2 is too far back for a late claim.
        Assert.Equal(0, away.PreviousZephorPassData.id);
        Assert.Equal(LobbyResponseCode.NotFound, Claim(client, second.id, 0));

        // The first season's three free tiers, added up; the second's reward for reaching its start, and its first tier.
        var letters = away.Mails.Skip(mails).ToList();
        // The count was taken before the login that began season 2, so that login's own letter is
        // the fourth. The other three are told apart below by how they open.
        Assert.Equal(4, letters.Count);
        var left = Assert.Single(letters, letter => letter.Message.StartsWith("Season 1 has ended", StringComparison.Ordinal));
        // Coins are from tier 1 and experience from tier 2, which leaves the chest to tier 0.
        Assert.Equal(
            [(ItemType.Coins, first.tiers[1].freeReward.quantity), (ItemType.Experience, first.tiers[2].freeReward.quantity), (ItemType.Chest, 1)],
            left.Items.Select(item => (item.type, item.quantity)));
        Assert.Single(letters, letter => letter.Message.StartsWith("Season 2 has ended", StringComparison.Ordinal));
        Assert.Single(letters, letter => letter.Message.StartsWith("Season 2 is over", StringComparison.Ordinal));

        var claim = client.Ask(LobbyProtocol.MailClaim, left.Id, 0);
        // The answer is read front to back, so the text has to be taken off before the code and
        // the items can be read.
        claim.GetString();
        Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)claim.GetByte());
        Assert.Equal(3, claim.GetArray(CountWidth.Byte, Item.Create).Length);
    }

    [Fact]
    public void A_late_end_reward_spends_the_tokens_that_its_season_kept_and_no_others()
    {
        Settings.Environment = DeveloperHandler.DevelopmentEnvironment;
        var client = Connect().Register();
        var first = client.Me.CurrentZephorPassData;
        // The pass has to be complete first, so that the tokens added next count toward the end
        // reward and not toward tiers.
        client.Ask(LobbyProtocol.Debug, (byte)DebugType.Command, "zephorpass complete");
        // Pays for two end rewards with one token over. If one cost 100, the player would get 201,
        // two claims would leave 1, and the third would be refused.
        client.Ask(LobbyProtocol.Debug, (byte)DebugType.AddItem, Item.Tokens((ushort)(2 * first.endRequiredTokens + 1)));
        Calendar.SetUtcNow(At(first.endDate).AddSeconds(1));
        var next = client.LogIn(client.Token);
        Assert.Equal(2 * first.endRequiredTokens + 1, next.PreviousProgress.keys);

        Assert.Equal(LobbyResponseCode.OK, Claim(client, first.id, EndReward));
        Assert.Equal(LobbyResponseCode.OK, Claim(client, first.id, EndReward));
        Assert.Equal(LobbyResponseCode.UnavailableClaim, Claim(client, first.id, EndReward));
        Assert.Equal(LobbyResponseCode.UnavailableClaim, Claim(client, next.CurrentZephorPassData.id, EndReward));
        var after = client.LogIn(client.Token);
        Assert.Equal(1, after.PreviousProgress.keys);
        // The late claims were paid from the old season's tokens, so the current ones are
        // unchanged.
        Assert.Equal(next.Keys, after.Keys);
    }

    [Fact]
    public void A_new_season_begins_the_seasonal_calendar_again_with_its_first_day_open()
    {
        var client = Connect().Register();
        var season = client.Me.CurrentZephorPassData;
        // The number is the index of the day that comes next, so the first claim gives 1.
        Assert.Equal((LobbyResponseCode.OK, 1), ClaimSeasonalDay(client));
        Calendar.Advance(TimeSpan.FromDays(1));
        Assert.Equal((LobbyResponseCode.OK, 2), ClaimSeasonalDay(client));

        // The season ends in the middle of a day whose reward the last season's calendar paid already.
        Calendar.SetUtcNow(At(season.endDate).AddHours(12));
        // No login has happened since the season ended, so this claim still counts on the old
        // calendar and moves it to 3.
        Assert.Equal((LobbyResponseCode.OK, 3), ClaimSeasonalDay(client));
        var next = client.LogIn(client.Token);
        Assert.Equal(season.id + 1, next.CurrentZephorPassData.id);
        Assert.Equal(0, next.SeasonalDaily.CurrentIndex);
        // The day is open again although a reward was claimed on this same day, because that one
        // belonged to the old calendar.
        Assert.True(next.SeasonalDaily.NextClaimDate <= Calendar.GetUtcNow().UtcDateTime);
        Assert.Equal((LobbyResponseCode.OK, 1), ClaimSeasonalDay(client));

        // Later logins in the same season leave it where it is.
        Assert.Equal(1, client.LogIn(client.Token).SeasonalDaily.CurrentIndex);
        // The new calendar's first day is claimed, and the clock has not moved, so the second day
        // is not open yet.
        Assert.Equal((LobbyResponseCode.UnavailableClaim, 1), ClaimSeasonalDay(client));
    }

    [Fact]
    public async Task Each_season_has_a_sticker_of_its_own_and_the_pass_of_the_one_before_shows_that_seasons()
    {
        // Port 0 lets the system choose a free port, so the requests below have to use
        // server.Address.
        Settings.Port = 0;
        await using var server = await Server.Start(Settings);
        // Without this, a proxy set on the machine could catch the requests to the local server.
        using var web = new HttpClient(new HttpClientHandler { UseProxy = false });
        var first = await Stickers();
        // Exactly the length of one season, so the second reading falls in season 2. No player
        // logs in here: the config follows the clock alone.
        Calendar.Advance(TimeSpan.FromDays(new GameRules().Pass.Days));
        var second = await Stickers();

        Assert.Equal("sticker-season-1", first["zephorpass-current"]);
        // Distinct folds the placements together, so any placement other than the previous pass
        // that shows another sticker fails the test.
        Assert.Equal(["sticker-season-2"], second.Where(pair => pair.Key != "zephorpass-previous").Select(pair => pair.Value).Distinct());
        Assert.Equal("sticker-season-1", second["zephorpass-previous"]);

        // Reads the config at the clock's present time and gives the sticker id for each
        // placement. On the way it downloads the picture behind each id, so a dead link or another
        // type of content fails the calling test.
        async Task<Dictionary<string, string>> Stickers()
        {
            using var config = JsonDocument.Parse(await web.GetStringAsync($"{server.Address}/tamblor/client/v1/remote-config"));
            var assets = config.RootElement.GetProperty("seasonAssetConfig");
            var links = assets.GetProperty("stickerLinks");
            var ids = assets.GetProperty("stickerAssetMap").EnumerateObject()
                .ToDictionary(placement => placement.Name, placement => placement.Value.GetProperty("stickerId").GetString()!);
            foreach (var id in ids.Values)
            {
                using var picture = await web.GetAsync(links.GetProperty(id).GetString());
                Assert.Equal("image/png", picture.EnsureSuccessStatusCode().Content.Headers.ContentType?.MediaType);
            }

            return ids;
        }
    }

    [Fact]
    public void A_mastered_character_is_left_for_the_client_to_announce_until_a_lobby_has_shown()
    {
        Settings.Environment = DeveloperHandler.DevelopmentEnvironment;
        var client = Connect().Register();
        var mastery = client.Me.DadevOzoruMasteryData;
        var animal = (byte)client.Me.Animal;
        // The two caps together are the trophies that make a character mastered. The sum has to
        // fit in a short.
        client.Ask(LobbyProtocol.Debug, (byte)DebugType.SetTrophies, animal, (short)(mastery.retainedTrophyCap + mastery.excessTrophyCap));

        // The game closed before its lobby: the next login still has it to announce, and so does the one after, until a lobby shows.
        Assert.DoesNotContain(animal, client.LogIn(client.Token).ClaimedDadevOzoruAnimals);
        Assert.DoesNotContain(animal, client.LogIn(client.Token).ClaimedDadevOzoruAnimals);
        // This message reports that the lobby has shown. It gets no answer, and from then on the
        // character is listed as claimed.
        client.Send(LobbyProtocol.UserState);
        client.ExpectSilence();
        Assert.Contains(animal, client.LogIn(client.Token).ClaimedDadevOzoruAnimals);
    }

    /// <summary>The answer to a claim of the seasonal calendar's day, and the day that is next once it is in.</summary>
    private static (LobbyResponseCode Result, int Next) ClaimSeasonalDay(WireClient client)
    {
        client.Send(LobbyProtocol.ClaimSeasonalDaily);
        var answer = client.Expect(LobbyProtocol.DailyResponse);
        // Read only to get past the text to the result code behind it.
        answer.GetString();
        var result = (LobbyResponseCode)answer.GetByte();
        // After a successful claim the server sends the tracking by itself, so it is only awaited.
        // After a refusal nothing follows, and it has to be asked for.
        var tracking = result == LobbyResponseCode.OK
            ? client.Expect(LobbyProtocol.DailyTracking).Get<TrackingClaimData>()
            : client.Ask(LobbyProtocol.DailyTracking).Get<TrackingClaimData>();
        return (result, tracking.CurrentIndex);
    }

    /// <summary>
    /// A DateTimeOffset made from a date of unspecified kind takes the machine's local offset.
    /// Marking the date as UTC keeps the season's end at the same moment in any time zone.
    /// </summary>
    private static DateTimeOffset At(DateTime utc) => new(DateTime.SpecifyKind(utc, DateTimeKind.Utc));

    /// <summary>
    /// Reads just the result code at the front of the answer. The free reward is claimed unless
    /// paid is set.
    /// </summary>
    private static LobbyResponseCode Claim(WireClient client, byte season, byte tier, bool paid = false) =>
        (LobbyResponseCode)client.Ask(LobbyProtocol.ZephorPassClaim, season, tier, paid, 0).GetByte();
}
