/*
 * Tests how the player's map list is fetched once and shared among screens. A screen fires
 * REQUEST_INFO with a callback; the component asks the lobby if its list is empty and passes an
 * answer to the callbacks collected so far.
 */
using Tamblor.Client.Events;
using Tamblor.Client.MapMaker;
using Tamblor.Client.Tests.Lobby;
using Tamblor.Common.Data;
using Tamblor.Common.Network;

namespace Tamblor.Client.Tests.MapMaker;

public sealed class MapDataTests : LobbyTest
{
    [Fact]
    public void Every_screen_that_waited_for_the_maps_hears_each_later_answer_and_a_filled_list_answers_at_once()
    {
        new MapDataComponent().Load();
        var heard = new List<string>();
        Ask("menu");
        Ask("menu again");
        // The second request joins the one already under way, so a single message goes out.
        Assert.Single(Sent);

        Receive(LobbyProtocol.RequestMapInfo, LobbyResponseCode.OK, (byte)0);
        Assert.Equal(["menu 0", "menu again 0"], heard);

        // With no maps yet the next screen asks the lobby again, and its answer reaches the earlier ones too.
        heard.Clear();
        Ask("popup");
        Assert.Equal(2, Sent.Count);
        Receive(LobbyProtocol.RequestMapInfo, LobbyResponseCode.OK, (byte)1, new MapInfo { name = "Yard", id = "m1" });
        Assert.Equal(["menu 1", "menu again 1", "popup 1"], heard);

        heard.Clear();
        Ask("list");
        // The list now holds a map, so the callback runs inside the request itself: nothing is
        // sent, and earlier screens are not called again.
        Assert.Equal(["list 1"], heard);
        Assert.Equal(2, Sent.Count);

        void Ask(string who) =>
            GlobalEvents.Fire<Action<IReadOnlyList<MapInfo>>>(MapDataComponent.REQUEST_INFO, maps => heard.Add($"{who} {maps.Count}"));
    }
}
