/*
 * Drives the lobby's map storage over a real connection: creating, saving, loading, copying,
 * listing and deleting. Plain builds a small map in memory, Create stores it and returns the id
 * under which the later requests name it, and List reads back what an account may see. Replies are
 * read in wire order, the response code before any payload, so a helper must take the code off
 * before it reads the rest. The base class starts the lobby on the first Connect and keeps its
 * data folder until the test ends, which lets a test stop the lobby and reconnect to the same
 * data.
 */
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Lobby;
using Kind = Tamblor.Common.Data.MapObject.Type;

namespace Tamblor.LocalServer.Tests;

public sealed class MapTests : LobbyTest
{
    /// <summary>
    /// Lays ground on the lower of two layers and puts spawn points on the first cells of the upper
    /// one, with air on the others. Coordinates are centred on zero: size 7 runs from -3 to 3,
    /// which gives 49 cells a layer and 98 in the array.
    /// </summary>
    internal static CompressedMap Plain(string name, byte size = 7, int spawns = 0)
    {
        var map = new Map(name, "", "0.0", size, 2, size, MapTheme.Beach, GameMode.VarnelBR, new MapObject[size * size * 2], false);
        for (int x = -(size / 2); x < size - size / 2; x++)
        {
            for (int z = -(size / 2); z < size - size / 2; z++)
            {
                map.objects[map.GetIndex(x, 0, z)] = new MapObject(MapObject.GroundId);
                map.objects[map.GetIndex(x, 1, z)] = new MapObject(spawns-- > 0 ? Kind.Varnel_SpawnPoint : Kind.Air);
            }
        }

        return map.ToCompressed();
    }

    private static string Create(WireClient client, CompressedMap map)
    {
        var reply = client.Ask(LobbyProtocol.CreateMap, map);
        Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)reply.GetByte());
        return reply.GetString();
    }

    private static MapInfo[] List(WireClient client)
    {
        var reply = client.Ask(LobbyProtocol.RequestMapInfo);
        Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)reply.GetByte());
        return reply.GetArray<MapInfo>(CountWidth.Byte);
    }

    [Fact]
    public async Task A_created_map_is_saved_and_loads_the_same_after_a_restart()
    {
        var client = Connect().Register();
        string id = Create(client, Plain("Meadow"));

        var edited = Plain("Meadow", spawns: 3);
        // The cells in objs are indexes into bp, so a new kind of object takes two steps: append
        // it to bp, then point a cell at its index.
        edited.bp.Add(new MapObject(Kind.Crate, 90));
        edited.objs[^1] = edited.bp.Count - 1;
        Assert.Equal(LobbyResponseCode.OK, client.Result(LobbyProtocol.SaveMap, id, edited));

        // The next Connect builds a new lobby on the same folder, so what it returns must have
        // come from disk.
        await Stop();
        var again = Connect();
        again.LogIn(client.Token);
        var info = Assert.Single(List(again), map => !map.isOfficial);
        Assert.Equal(("Meadow", id, MapTheme.Beach, GameMode.VarnelBR), (info.name, info.id, info.theme, info.gameMode));

        var reply = again.Ask(LobbyProtocol.LoadMap, id);
        Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)reply.GetByte());
        Assert.Equal(id, reply.GetString());
        var loaded = reply.Get<CompressedMap>();
        // Turns travel as a byte, so they come back to within a step; the editor snaps them when it loads the map.
        Assert.Equal(edited.bp.Select(cell => cell.id), loaded.bp.Select(cell => cell.id));
        Assert.Equal(90, loaded.bp[^1].rotation, 360 / 255f);
        Assert.Equal(edited.objs, loaded.objs);
    }

    [Fact]
    public void A_save_that_cannot_be_played_is_refused_with_its_reason_and_the_stored_map_stays()
    {
        var client = Connect().Register();
        string id = Create(client, Plain("Meadow", spawns: 2));
        var broken = Plain("Meadow", spawns: 2);
        // Valid indexes end at bp.Count - 1, so this cell points one past the last entry.
        broken.objs[0] = broken.bp.Count;

        // One spawn point is too few for a save, while a new map may be created with none, as the
        // restart test does.
        Assert.Equal(LobbyResponseCode.InvalidInput, client.Refused(LobbyProtocol.SaveMap, MapRules.MissingSpawns, id, Plain("Meadow", spawns: 1)));
        Assert.Equal(LobbyResponseCode.InvalidInput, client.Result(LobbyProtocol.SaveMap, id, broken));
        Assert.Equal(LobbyResponseCode.NotFound, client.Result(LobbyProtocol.SaveMap, "official-clover-commons", Plain("Meadow", spawns: 2)));

        var reply = client.Ask(LobbyProtocol.LoadMap, id);
        Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)reply.GetByte());
        reply.GetString();
        // Index 1 is the spawn point's entry here, since ground fills 49 cells and air 47. The
        // refused map with one spawn point would give 1 instead of 2.
        Assert.Equal(2, reply.Get<CompressedMap>().objs.Count(index => index == 1));
    }

    [Fact]
    public void Maps_belong_to_their_owner_and_the_slots_bound_creating_and_copying()
    {
        var ann = Connect().Register();
        var bob = Connect().Register("Bob");
        string first = Create(ann, Plain("One"));
        Create(ann, Plain("Two"));

        // A stranger gets the same answer as for a map that does not exist.
        Assert.Equal(LobbyResponseCode.NotFound, bob.Result(LobbyProtocol.LoadMap, first));
        Assert.Equal(LobbyResponseCode.NotFound, bob.Result(LobbyProtocol.DeleteMap, first));
        Assert.DoesNotContain(List(bob), map => !map.isOfficial);
        Assert.Contains(List(bob), map => map.isOfficial && map.gameMode == GameMode.VarnelBR);

        var copy = ann.Ask(LobbyProtocol.DuplicateMap, first);
        Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)copy.GetByte());
        Assert.Equal("One (copy)", copy.Get<MapInfo>().name);
        // The two created maps and the copy fill three slots, so a fourth is refused whichever way
        // it is made.
        Assert.Equal(LobbyResponseCode.NotAuthorized, ann.Refused(LobbyProtocol.CreateMap, MapHandler.SlotsFull, Plain("Four")));
        Assert.Equal(LobbyResponseCode.NotAuthorized, ann.Refused(LobbyProtocol.DuplicateMap, MapHandler.SlotsFull, first));

        Assert.Equal(LobbyResponseCode.OK, ann.Result(LobbyProtocol.DeleteMap, first));
        Assert.Equal(LobbyResponseCode.NotFound, ann.Result(LobbyProtocol.LoadMap, first));
        Assert.Equal(2, List(ann).Count(map => !map.isOfficial));
    }
}
