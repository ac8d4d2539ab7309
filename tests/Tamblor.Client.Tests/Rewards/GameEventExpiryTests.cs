/*
 * Checks that GameEventExpiryComponent, loaded after login, asks the server for events again when
 * the earliest end time passes, counting the requests sent.
 */
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.Tests.Lobby;
using Tamblor.Common.Data;
using Tamblor.Common.DataTypes;
using Tamblor.Common.Network;

namespace Tamblor.Client.Tests.Rewards;

public sealed class GameEventExpiryTests : LobbyTest
{
    /// <summary>
    /// The pattern matches only messages of exactly one byte, so other traffic from the login is
    /// not counted.
    /// </summary>
    private int Requests => Sent.Count(bytes => bytes is [(byte)LobbyProtocol.DescribeGameEvent]);

    private static GameEventData Ending(string id, double seconds) =>
        new() { eventId = id, endTimeStamp = new TimeStamp(Time.UtcNow.AddSeconds(seconds)) };

    [Fact]
    public void The_first_timed_event_to_end_asks_for_fresh_events_and_one_without_an_end_never_does()
    {
        // The event ending at 30 seconds is listed after the one at 60, so taking the first in the
        // list would ask too late.
        LogIn(snapshot => snapshot.DynamicEvents = [Ending("later", 60), new() { eventId = "endless" }, Ending("sooner", 30)]);
        new GameEventExpiryComponent().Load();

        Host.Advance(29);
        Assert.Equal(0, Requests);
        // Now at 31 seconds, past the sooner end but well before the later one.
        Host.Advance(2);
        Assert.Equal(1, Requests);
    }

    [Fact]
    public void Without_a_timed_event_nothing_is_asked()
    {
        LogIn(snapshot => snapshot.DynamicEvents = [new() { eventId = "endless" }]);
        new GameEventExpiryComponent().Load();
        Host.Advance(120);
        Assert.Equal(0, Requests);
    }
}
