using System.Globalization;

namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// Moves a player into the season under way when they log in after theirs has ended. The season just ended stays claimable as the
/// previous one; what is still waiting in a season that leaves reach, the one before it or one that ended long ago, comes by mail,
/// and every player gets a letter with a reward for the season that they played. The seasonal calendar begins again with the new
/// season, its first day open at once.
/// </summary>
internal static class SeasonRollover
{
    /// <summary>End rewards are mailed for no more rounds of tokens than this.</summary>
    private const int MostEndRewards = 10;

    /// <summary>Whether the account changed.</summary>
    public static bool Apply(GameRules rules, Account account)
    {
        var season = rules.Seasons.Current;
        if (account.PassSeason == 0)
        {
            // An account older than seasons plays the one under way.
            account.PassSeason = season.Number;
            return true;
        }

        if (account.PassSeason >= season.Number)
        {
            return false;
        }

        var ended = new SeasonProgress
        {
            Season = account.PassSeason,
            Tier = account.PassTier,
            Tokens = account.PassTokens,
            ClaimedFree = [.. account.ClaimedFreeTiers],
            ClaimedPaid = [.. account.ClaimedPaidTiers],
        };
        if (account.PreviousPass is { } older)
        {
            PostUnclaimed(rules, account, older);
        }

        PostSeasonEnd(rules, account, ended, season);
        var isLast = ended.Season + 1 == season.Number;
        if (!isLast)
        {
            PostUnclaimed(rules, account, ended);
        }

        account.PreviousPass = isLast ? ended : null;
        (account.PassSeason, account.PassTier, account.PassTokens) = (season.Number, 0, 0);
        account.ClaimedFreeTiers.Clear();
        account.ClaimedPaidTiers.Clear();
        (account.SeasonalDay, account.SeasonalClaimed, account.SeasonalDue) = (0, DateTime.UnixEpoch, DateTime.UnixEpoch);
        return true;
    }

    /// <summary>The rewards of a season's pass that were reached and not claimed, added up where they are amounts.</summary>
    public static List<Reward> Unclaimed(PassTable pass, Account account, SeasonProgress progress)
    {
        var owned = account.Passes.Contains(Season.IdOf(progress.Season));
        var reached = Math.Min(progress.Tier, pass.LastTier);
        List<Reward> waiting = [];
        for (var tier = 0; tier <= reached && tier < pass.Tiers.Length; tier++)
        {
            if (!progress.ClaimedFree.Contains((ushort)tier))
            {
                waiting.Add(pass.Tiers[tier].Free);
            }

            if (owned && !progress.ClaimedPaid.Contains((ushort)tier))
            {
                waiting.Add(pass.Tiers[tier].Paid);
            }
        }

        if (pass.EndTokens > 0 && pass.Tiers.Length > 0 && progress.Tier >= pass.LastTier)
        {
            waiting.AddRange(Enumerable.Repeat(pass.EndReward, Math.Min(MostEndRewards, progress.Tokens / pass.EndTokens)));
        }

        return Combine(waiting);
    }

    private static List<Reward> Combine(List<Reward> rewards)
    {
        static ushort Sum(IEnumerable<Reward> rewards, Func<Reward, ushort> amount) => ushort.CreateSaturating(rewards.Sum(reward => amount(reward)));

        var none = new Reward(0, 0, 0, 0, 0, 0, Animal.None);
        Reward[] amounts =
        [
            none with { Coins = Sum(rewards, reward => reward.Coins) },
            none with { Gems = Sum(rewards, reward => reward.Gems) },
            none with { Doublers = Sum(rewards, reward => reward.Doublers) },
            none with { Experience = Sum(rewards, reward => reward.Experience) },
        ];
        var things = rewards.Where(reward => reward is { Coins: 0, Gems: 0, Doublers: 0, Experience: 0 } && reward != none);
        return [.. amounts.Where(amount => amount != none), .. things];
    }

    private static void PostUnclaimed(GameRules rules, Account account, SeasonProgress progress)
    {
        var waiting = Unclaimed(rules.Pass, account, progress);
        if (rules.Mail.Unclaimed is { } row && waiting.Count > 0)
        {
            var name = rules.Seasons.Of(progress.Season).Name;
            GameRules.Post(account, row with { Message = Format(row.Message, name), Rewards = [.. waiting] });
        }
    }

    private static void PostSeasonEnd(GameRules rules, Account account, SeasonProgress ended, Season next)
    {
        if (rules.Mail.SeasonOver is not { } row || row.Stages.LastOrDefault(stage => stage.Tier <= ended.Tier) is not { } stage)
        {
            return;
        }

        var owned = account.Passes.Contains(Season.IdOf(ended.Season));
        var message = Format(row.Message, rules.Seasons.Of(ended.Season).Name, ended.Tier, rules.Pass.LastTier, next.Name);
        GameRules.Post(account, new MailTable.Letter(row.Sender, message, [.. Combine([.. stage.Rewards, .. owned ? row.PassBonus : []])]));
    }

    private static string Format(string message, params object[] values) => string.Format(CultureInfo.InvariantCulture, message, values);
}
