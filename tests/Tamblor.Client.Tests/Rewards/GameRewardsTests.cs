/*
 * Checks what GameRewardsComponent does when the lobby reports LOADED: it hands over a stored
 * match result and, under a condition, requests the first offer. The constructor subscribes lists
 * to both outgoing events before loading the component, so nothing it fires is missed.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.Shell;
using Tamblor.Client.Tests.Lobby;
using Tamblor.Common.Network;

namespace Tamblor.Client.Tests.Rewards;

public sealed class GameRewardsTests : LobbyTest
{
    private readonly List<GameRewardsData> distributed = [];
    private readonly List<string> offers = [];

    public GameRewardsTests()
    {
        GlobalEvents.Sub<GameRewardsData>(EventConstants.GameRewards.DISTRIBUTE_REQUEST, distributed.Add);
        GlobalEvents.Sub<string>(EventConstants.Ads.REQUEST_OFFER, offers.Add);
        new GameRewardsComponent().Load();
    }

    /// <summary>
    /// Writes a result as the server would and passes it through the real deserializer. Order and
    /// width of each value must follow the reader, since the format carries no field names; the 7
    /// comes out as leagueGain.
    /// </summary>
    private static void MatchResult(sbyte trophies)
    {
        var writer = new NetworkDataWriter();
        writer.Put((byte)0);
        writer.Put(trophies);
        writer.Put((ushort)0);
        writer.Put((byte)0);
        writer.Put((short)7);
        writer.Put(false);
        DataAccessObject.Deserialize(LobbyProtocol.MatchResult, new NetworkDataReader(writer.ToArray()));
    }

    [Fact]
    public void Only_the_last_result_is_handed_to_the_lobby_once_with_its_two_second_delay()
    {
        LogIn();
        MatchResult(5);
        // The second result replaces the first before any lobby load, so only -3 is expected.
        MatchResult(-3);
        GlobalEvents.Fire(LobbyContext.LOADED);
        // The result is used up by the first load, and this one must find nothing to distribute.
        GlobalEvents.Fire(LobbyContext.LOADED);

        var reward = Assert.Single(distributed);
        Assert.Equal((-3, 7, 2f), (reward.trophyGain, reward.leagueGain, reward.delay));
    }

    [Fact]
    public void The_first_offer_waits_a_second_after_a_lobby_whose_login_reward_is_taken_and_comes_only_once()
    {
        LogIn();
        // A claim time in the past means the login reward is still waiting, which holds the offer
        // back however long the lobby runs.
        User.DailyLoginRewardsProgress.nextClaimTimeStamp = Time.UtcNow.AddHours(-1);
        GlobalEvents.Fire(LobbyContext.LOADED);
        Host.Advance(2);
        Assert.Empty(offers);

        User.DailyLoginRewardsProgress.nextClaimTimeStamp = Time.UtcNow.AddHours(1);
        GlobalEvents.Fire(LobbyContext.LOADED);
        // Two loads within the same second must still lead to one offer.
        GlobalEvents.Fire(LobbyContext.LOADED);
        Host.Advance(0.9);
        Assert.Empty(offers);
        // 1.1 seconds after the load, just past the one-second wait.
        Host.Advance(0.2);
        Assert.Equal(["firstOpen"], offers);
    }
}
