/*
 * Does the work that follows a match: Record counts towards the rating request, may queue an
 * advert, saves the log entry, then goes through the other players to suggest friends and update
 * party members' trophies. The rating step comes before the advert because it can set ShouldRate,
 * which holds the advert back for a user who hasn't rated. Suggestions and party trophies are
 * changed in the session passed in.
 */
using Tamblor.Client.Collection;

namespace Tamblor.Client.Match;

/// <summary>What a finished match leaves behind: its log entry, people to befriend, and the time to ask for a rating.</summary>
public static class MatchBookkeeping
{
    public const string LOSE_COUNTDOWN = "LOSE_COUNTDOWN";

    private const int LossesBeforeRating = 3;
    private const int LastGoodPlace = 3;
    private const int MostSuggestions = 30;

    /// <summary>The match's teams as its log entry keeps them.</summary>
    public static List<MatchLogTeam> Teams(MatchResultData match) => [.. match.teams.Select(team => Summarize(match, team.Key, team.Value))];

    public static void Record(FinalizedMatchResult result, IUserSessionData session) => Record(result, Teams(result.gameResult), session);

    public static void Record(FinalizedMatchResult result, List<MatchLogTeam> teams, IUserSessionData session)
    {
        var match = result.gameResult;
        if (!RateUsComponent.HasRated)
        {
            CountTowardsRating(match);
        }

        if (session.TotalTrophies >= Config.AdsMinimumTrophies && (RateUsComponent.HasRated || !RateUsComponent.ShouldRate))
        {
            GlobalEvents.Fire(Shop.InterstitialAdsModule.Enqueue, Shop.Ads.AfterGamePlacement);
        }

        MatchLog.Save(result, teams, session);
        foreach (var player in match.teams.Values.SelectMany(team => team).Where(player => !player.tag.Equals(session.UserEntry.userTag)))
        {
            Suggest(player, session);
            if (session.PartySession.TryGetPlayer(player.tag, out var member))
            {
                // Clamped before the cast, as a uint holds no negative number: 3 trophies with a
                // gain of -8 become 0.
                member.animalTrophies = (uint)Math.Max(member.animalTrophies + player.trophyGain, 0);
            }
        }
    }

    private static void CountTowardsRating(MatchResultData match)
    {
        // A win or a place in the first three asks for a rating at once. Other matches count down:
        // the first three read 3, 2 and 1 and return, and the fourth reads 0 and goes on.
        if (match.result != MatchResultCode.Win && match.placement > LastGoodPlace)
        {
            int countdown = Preferences.GetInt(LOSE_COUNTDOWN, LossesBeforeRating);
            Preferences.SetInt(LOSE_COUNTDOWN, countdown - 1);
            if (countdown > 0)
            {
                return;
            }
        }

        RateUsComponent.ShouldRate = true;
    }

    private static MatchLogTeam Summarize(MatchResultData match, ushort id, List<MatchPlayer> players)
    {
        if (!match.IsTeamGame)
        {
            return new MatchLogTeam("Local", match.result, [.. players]);
        }

        // The match's result is the user's own, so their team keeps it and another team gets the
        // opposite: when the user loses, the others are logged with a Win. A draw is the same for
        // both.
        var outcome = match.result == MatchResultCode.Draw || players.Exists(player => player.entityId == match.localPlayer.entityId)
            ? match.result
            : match.result == MatchResultCode.Win ? MatchResultCode.Lose : MatchResultCode.Win;
        return new MatchLogTeam("match-log-team".ToLsTag().LocalizeVariable(id), outcome, [.. players]);
    }

    private static void Suggest(MatchPlayer player, IUserSessionData session)
    {
        var (suggestions, entry) = (session.FriendSuggestions, new FriendSuggestionEntry(player.tag, player.animal, player.loadout));
        // The session's list stops growing at 30 entries, so later players are dropped rather than
        // replacing earlier ones.
        if (!player.isBot && suggestions.Count < MostSuggestions
            && !session.Friends.ContainsKey(player.tag) && !suggestions.Contains(entry))
        {
            suggestions.Add(entry);
        }
    }
}
