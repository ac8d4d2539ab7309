/*
 * Checks how a finished match becomes a result screen and then a stored history. The first tests
 * call Aggregate, feed in the game's result, the lobby's answer or a lost link, move the host's
 * clock, and compare the screen events heard. The later ones pass a match from Match() through
 * Record and read it back through MatchLog.Load, or straight from Preferences where the stored
 * form matters. That history is an index under IndexKey plus one record for each match, so several
 * tests edit the index or a record by hand between saving and loading. The constructor logs in
 * first, because the records belong to User.
 */
using Newtonsoft.Json.Linq;
using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;
using Tamblor.Client.Tests.Lobby;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using Tamblor.Content.Foundation;
using static Tamblor.Events.EventConstants.Game;

namespace Tamblor.Client.Tests;

public sealed class MatchResultTests : LobbyTest
{
    private const string IndexKey = "match-data-info";

    /// <summary>
    /// The lobby's answer used throughout; its 7 comes back as trophiesGain and as the logged
    /// Trophies, even though Match() is a defeat.
    /// </summary>
    private static readonly MatchResultDAO Granted = new(Animal.Dovuv, 7, 0, [], 3, false);

    public MatchResultTests() => LogIn();

    /// <summary>
    /// With both results the wait is 0, so the announcement must come within 0.2 seconds. With just
    /// one, nothing may be announced at 9.9 seconds, and the announcement must have come by 10.1.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, RESULT)]
    [InlineData(true, false, 9.9, EXIT_GAME)]
    [InlineData(false, true, 9.9, EXIT_GAME)]
    public void Leaving_leads_to_the_result_screen_only_with_both_results(bool fromGame, bool fromLobby, double wait, string outcome)
    {
        var (heard, announced) = (Aggregate(), 0);
        GameEvents.OnMatchResult.AddListener(() => announced++);
        if (fromLobby)
        {
            LobbyConnection.Mock(LobbyProtocol.MatchResult, Granted);
        }

        if (fromGame)
        {
            GlobalEvents.Fire(MATCH_RESULT, Match());
        }

        Host.Advance(wait);
        Assert.Equal(0, announced);
        Host.Advance(0.2);
        // A quit and a disconnect both follow, yet heard must hold a single outcome, so whichever
        // comes second must not lead to another screen.
        GameEvents.OnUserQuit.Invoke();
        GlobalEvents.Fire(DISCONNECTED);

        Assert.Equal(1, announced);
        Assert.Equal([outcome], heard);
        // Exiting without both results also sends the lobby a leave message and shows one notice;
        // the result screen does neither.
        Assert.Equal(outcome == EXIT_GAME, Sent.Exists(message => message[0] == (byte)LobbyProtocol.MatchmakingLeave));
        Assert.Equal(outcome == EXIT_GAME, Notices.Count == 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lost_link_ends_only_a_match_without_a_result(bool hasResult)
    {
        var heard = Aggregate();
        if (hasResult)
        {
            GlobalEvents.Fire(MATCH_RESULT, Match());
        }

        GlobalEvents.Fire(DISCONNECTED);
        // No time passes here, so with a match result in hand the aggregator is still waiting for
        // the lobby, and the lost link must not cut that wait short.
        Assert.Equal(hasResult ? [] : [EXIT_GAME], heard);
    }

    [Fact]
    public void A_result_the_lobby_never_answered_grants_nothing_and_says_so()
    {
        List<string> warnings = [];
        void Record(LogEntry entry) => warnings.Add(entry.Message);
        GameLog.Written += Record;
        var timedOut = new FinalizedMatchResult(Match(), null);
        // Written is a static event, so the listener is removed once the one construction under
        // test is done.
        GameLog.Written -= Record;

        Assert.Equal((0, 0, 0), (timedOut.trophiesGain, timedOut.leaguePointsGain, timedOut.rewards.Count));
        Assert.Contains("WARNING! THIS IS A TIMED OUT RESULT", warnings);
        // The same match with an answer yields 7, which shows that the zeros above come from the
        // missing answer and not from the match.
        Assert.Equal(7, new FinalizedMatchResult(Match(), Granted).trophiesGain);
    }

    [Fact]
    public void The_fourth_poor_result_asks_for_a_rating_in_place_of_an_advert()
    {
        int adverts = 0;
        GlobalEvents.Sub<string>("ads-interstitial-enqueue", _ => adverts++);
        var partner = new PartyMember { tag = new("Bea#0002"), animalTrophies = 10 };
        User.PartySession.UpdatePartyMember(partner);
        // Matches 1 to 3 each queue an advert; the fourth raises ShouldRate instead, which leaves
        // 3 adverts and a countdown of -1.
        for (int match = 1; match <= 4; match++)
        {
            Record(Match());
            Assert.Equal(match == 4, RateUsComponent.ShouldRate);
        }

        // Four losses of 4 trophies each take a partner's 10 down to nothing, and no further.
        Assert.Equal((3, -1, 0u), (adverts, Preferences.GetInt(MatchBookkeeping.LOSE_COUNTDOWN), partner.animalTrophies));
        // Bea was met four times but is suggested once, and the bot beside her is left out.
        Assert.Equal(["Bea#0002"], User.FriendSuggestions.Select(entry => entry.user.userTag));
    }

    /// <summary>
    /// The local player is on side 0, so the other side gets the opposite result and a draw stays a
    /// draw. In a free-for-all both groups carry the local name and the local result.
    /// </summary>
    [Theory]
    [InlineData(GameMode.TeamDeathMatch, MatchResultCode.Lose, "Team 0 Lose|Team 1 Win")]
    [InlineData(GameMode.TeamDeathMatch, MatchResultCode.Win, "Team 0 Win|Team 1 Lose")]
    [InlineData(GameMode.TeamDeathMatch, MatchResultCode.Draw, "Team 0 Draw|Team 1 Draw")]
    [InlineData(GameMode.FreeForAll, MatchResultCode.Lose, "Local Lose|Local Lose")]
    public void The_log_names_each_side_and_its_result_from_the_local_players_own(GameMode mode, MatchResultCode result, string expected)
    {
        LocaleContent.Register();
        LocalizationUtility.Init();
        var match = Match() with { gameMode = mode, result = result };

        var teams = MatchBookkeeping.Teams(match);

        Assert.Equal(expected, string.Join('|', teams.Select(team => $"{team.Team} {team.Result}")));
        Assert.Equal([1, 2], teams.Select(team => team.Players.Count));
    }

    /// <summary>
    /// The sides here hold no players, so the answer rests on the mode and the number of entries in
    /// teams: Showdown with two is a team game, team deathmatch with one is not.
    /// </summary>
    [Theory]
    [InlineData(GameMode.TeamDeathMatch, 2, true)]
    [InlineData(GameMode.TeamDeathMatch, 1, false)]
    [InlineData(GameMode.Showdown, 2, true)]
    [InlineData(GameMode.FreeForAll, 6, false)]
    public void A_result_is_a_team_game_with_several_sides_unless_everyone_plays_for_themselves(GameMode mode, int sides, bool isTeamGame)
    {
        var match = Match() with { gameMode = mode, teams = Enumerable.Range(0, sides).ToDictionary(side => (ushort)side, _ => new List<MatchPlayer>()) };
        // A with-copy takes over the reference to memory, so a value set through the copy also
        // reads back from the first record.
        var copy = match with { };
        copy.SetSpecialValue("t1Wobbets", 12);

        Assert.Equal(isTeamGame, match.IsTeamGame);
        Assert.Equal(12, match.memory.GetProperty<int>("t1Wobbets"));
    }

    /// <summary>
    /// Maps 0 to 10 are saved, so map 0 drops out and the rest load oldest first.
    /// </summary>
    [Fact]
    public void The_log_keeps_the_last_ten_matches_whole()
    {
        for (int i = 0; i < 11; i++)
        {
            var match = Match() with { mapName = $"map {i}" };
            match.SetSpecialValue("duelRounds0", 2L);
            Record(match);
            Host.Step();
        }

        var logs = MatchLog.Load(User);
        var last = logs[^1];
        Assert.Equal(Enumerable.Range(1, 10).Select(i => $"map {i}"), logs.Select(log => log.Map));
        // Ten records and the index share the prefix, which makes 11 keys.
        Assert.Equal(11, Preferences.Keys.Count(key => key.StartsWith("match-data-", StringComparison.Ordinal)));
        Assert.Equal((GameMode.TeamDeathMatch, 7, 120), (last.GameMode, last.Trophies, last.MatchDuration.TotalSeconds));
        Assert.Equal(2, last.GetSpecialValue<long>("duelRounds0"));
        Assert.Equal(DateTimeKind.Utc, last.Time.Kind);
        Assert.Equal([MatchResultCode.Lose, MatchResultCode.Win], last.Teams.Select(team => team.Result));
        // Match() builds new players on each call, so this compares them by value.
        Assert.Equal(Match().teams[1], last.Teams[1].Players);

        // The index gives the guid that completes a record's key. Inside the record, teams is
        // itself a string of JSON, so the checks below look for the exact text, field names and
        // order included.
        string id = (string)JObject.Parse(Preferences.GetString(IndexKey))["logInfos"]![0]!["guid"]!;
        string teams = (string)JObject.Parse(Preferences.GetString("match-data-" + id))["dataBlock"]!["jmemory"]!["teams"]!;
        Assert.Contains("""
            "loadout":{"outfit":1,"hat":2,"weapon":3,"bomb":4},
            """, teams);
        Assert.Contains("""
            "tag":{"userTag":"Bea#0002","displayName":"Bea","discriminator":2,"Username":"bea"}
            """, teams);
    }

    /// <summary>
    /// Presence decides, not number: without the teams entry HasTeams is false, while an empty list
    /// still counts as written.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("[]", true)]
    public void A_record_has_teams_when_they_were_written_even_if_none(string? teams, bool hasTeams)
    {
        Record(Match());
        string key = "match-data-" + (string)JObject.Parse(Preferences.GetString(IndexKey))["logInfos"]![0]!["guid"]!;
        var record = JObject.Parse(Preferences.GetString(key));
        var memory = (JObject)record["dataBlock"]!["jmemory"]!;
        if (teams is null)
        {
            memory.Remove("teams");
        }
        else
        {
            memory["teams"] = teams;
        }

        Preferences.SetString(key, record.ToString());

        Assert.Equal(hasTeams, Assert.Single(MatchLog.Load(User)).HasTeams);
    }

    /// <summary>
    /// Either mismatch in the index makes Load return nothing and also delete the match records;
    /// the index key is left out of the check.
    /// </summary>
    [Theory]
    [InlineData("\"version\":100", "\"version\":99")]
    [InlineData(Me, "Eve#0001")]
    public void A_log_of_another_version_or_account_is_thrown_away(string part, string replacement)
    {
        Record(Match());
        Preferences.SetString(IndexKey, Preferences.GetString(IndexKey).Replace(part, replacement));

        Assert.Empty(MatchLog.Load(User));
        Assert.DoesNotContain(Preferences.Keys, key => key != IndexKey && key.StartsWith("match-data-", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_index_reads_as_no_history_and_stays_as_it_is()
    {
        Preferences.SetString(IndexKey, "");

        Assert.Empty(MatchLog.Load(User));
        Assert.True(Preferences.HasKey(IndexKey));
        // The default "absent" would come back if the key were gone, so this tells a kept value
        // from a missing one.
        Assert.Equal("", Preferences.GetString(IndexKey, "absent"));
    }

    /// <summary>
    /// The second save finds an index with another owner, so the first record must go and just the
    /// new one remain.
    /// </summary>
    [Fact]
    public void A_match_saved_over_another_accounts_history_starts_the_history_anew_and_is_kept()
    {
        Record(Match());
        Preferences.SetString(IndexKey, Preferences.GetString(IndexKey).Replace(Me, "Eve#0001"));

        Record(Match());

        Assert.Single(MatchLog.Load(User));
        Assert.Single(Preferences.Keys, key => key != IndexKey && key.StartsWith("match-data-", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows are text that does not parse, a JSON null and an object with no fields; saving must
    /// survive each of them and leave an index that loads.
    /// </summary>
    [Theory]
    [InlineData("{broken")]
    [InlineData("null")]
    [InlineData("{}")]
    public void Saving_over_an_unreadable_index_starts_a_new_one(string index)
    {
        Preferences.SetString(IndexKey, index);
        Record(Match());
        Assert.Single(MatchLog.Load(User));
    }

    private static void Record(MatchResultData match) => MatchBookkeeping.Record(new FinalizedMatchResult(match, Granted), User);

    /// <summary>
    /// Builds a new match on each call, so a test can change one without touching another. The
    /// local player is alone on side 0 and loses to Bea and a bot on side 1.
    /// </summary>
    private static MatchResultData Match()
    {
        var (me, bea, bot) = (Player(Me, 1), Player("Bea#0002", 2), Player("Bolt#0003", 3) with { isBot = true });
        return new(
            GameMode.TeamDeathMatch, new() { [0] = [me], [1] = [bea, bot] }, me, MatchResultCode.Lose, 5,
            TimeSpan.FromMinutes(2), "yard", default);

        static MatchPlayer Player(string tag, ushort id) =>
            new(Animal.Bjorn, new Loadout(1, 2, 3, 4), tag, true, id, -4, 30, 2, false, 5, 1, 9, false);
    }

    /// <summary>
    /// Init has to run before OnGameInit can be raised, and the component is loaded before the
    /// caller fires anything. The returned list stays live: outcomes are added to it as later
    /// events arrive.
    /// </summary>
    private static List<string> Aggregate()
    {
        CoroutineUtility.Init();
        GameEvents.Init();
        GameEvents.OnGameInit.Invoke(new GameLogic.DeferredGameOverState(), [], new WorldPlane(5));
        new GameOverResultAggregatorComponent().Load();
        List<string> heard = [];
        GlobalEvents.Sub<FinalizedMatchResult>(RESULT, _ => heard.Add(RESULT));
        GlobalEvents.Sub<bool>(EXIT_GAME, _ => heard.Add(EXIT_GAME));
        return heard;
    }
}

/// <summary>
/// Checks that DeathEventData wraps a single killer in a one-element list, but leaves Killer null
/// when given a list, even if the list names several.
/// </summary>
public sealed class EntityEventRecordTests
{
    [Fact]
    public void A_death_keeps_its_one_killer_in_the_list_and_a_list_of_killers_has_no_single_one()
    {
        var (victim, killer) = (new EmptyGameEntity(), new EmptyGameEntity());

        var single = new DeathEventData(victim, killer, DeathReason.Attacked);
        var many = new DeathEventData(victim, [killer, victim], DeathReason.Exploded);
        // The cast selects the overload that takes an array, and a null array stays null instead
        // of becoming an empty list.
        var none = new DeathEventData(victim, (GameEntity[]?)null, DeathReason.Despawned);

        Assert.Equal((killer, 1), (single.Killer, single.Killers!.Length));
        Assert.Same(killer, single.Killers[0]);
        Assert.Equal((null, 2), (many.Killer, many.Killers!.Length));
        Assert.Null(none.Killers);
    }
}
