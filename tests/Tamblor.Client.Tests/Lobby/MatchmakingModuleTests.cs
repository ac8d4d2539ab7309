/*
 * Runs the matchmaking module on messages pushed in wire form and checks what comes out of it:
 * echoed bytes in Sent, the static MatchData, and analytics events. Time moves through
 * Host.Advance, so the waits cost no real time.
 */
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Common.Network;
using Tamblor.Testing;

namespace Tamblor.Client.Tests.Lobby;

public sealed class MatchmakingModuleTests : LobbyTest
{
    private readonly MatchmakingModule module = new();

    /// <summary>
    /// Field initialisers run before the base constructor, so the module is created before the
    /// event bus is reset. Loading happens after that reset, and what Load subscribes therefore
    /// stays in place.
    /// </summary>
    public MatchmakingModuleTests() => module.Load().Wait();

    [Fact]
    public void Every_confirmation_is_echoed_and_the_found_match_becomes_the_connection_target()
    {
        // This confirmation arrives before a join and the later id arrives twice, yet all three
        // are echoed. The id follows the code 21 as eight little-endian bytes, so 0x0102 becomes
        // 0201 and six zero bytes.
        Push(LobbyProtocol.MatchmakingConfirm, writer => writer.Put(7UL));
        Push(LobbyProtocol.MatchmakingJoin, writer => writer.Put((byte)3));
        Push(LobbyProtocol.MatchmakingConfirm, writer => writer.Put(0x0102UL));
        Push(LobbyProtocol.MatchmakingConfirm, writer => writer.Put(0x0102UL));
        Push(LobbyProtocol.MatchData, writer =>
        {
            writer.Put("10.0.0.2");
            writer.Put(7777);
            writer.Put("secret");
        });

        Assert.Equal(["210700000000000000", "210201000000000000", "210201000000000000"], Sent.Select(Convert.ToHexString));
        Assert.Equal(("10.0.0.2", 7777, "secret"), (MatchData.ip, MatchData.port, MatchData.playerSessionId));
    }

    [Fact]
    public async Task Only_a_trip_left_hanging_in_the_queue_is_reported_and_only_once()
    {
        var analytics = new RecordingAnalytics();
        PlatformServices.Current.Analytics = analytics;

        // The first trip leaves after 30 seconds and stays silent. The second hangs for 61 seconds
        // and is reported, with no repeat after 61 more. The third is cut off by Unload.
        Push(LobbyProtocol.MatchmakingJoin, writer => writer.Put((byte)3));
        Push(LobbyProtocol.MatchmakingJoin, writer => writer.Put((byte)3));
        Host.Advance(30);
        Push(LobbyProtocol.MatchmakingLeave, writer => writer.Put(false));
        Push(LobbyProtocol.MatchmakingJoin, writer => writer.Put((byte)3));
        Host.Advance(61);
        Host.Advance(61);
        Push(LobbyProtocol.MatchmakingJoin, writer => writer.Put((byte)3));
        await module.Unload();
        Host.Advance(61);

        Assert.Equal(["Matchmaking limbo"], analytics.Events.Where(entry => entry.Name == OrvekAnalytics.CLIENT_ERROR).Select(entry => entry.Parameters[OrvekAnalytics.CLIENT_ERROR]));
    }

    /// <summary>
    /// Takes a callback instead of a field list because Receive would squeeze a ulong or an int
    /// into one byte.
    /// </summary>
    private static void Push(LobbyProtocol code, Action<NetworkDataWriter> write)
    {
        var writer = new NetworkDataWriter();
        write(writer);
        DataAccessObject.Deserialize(code, new NetworkDataReader(writer.ToArray()));
    }
}
