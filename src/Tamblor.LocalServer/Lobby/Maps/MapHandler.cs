/*
 * Answers map requests by looking an id up, checking the map with MapRules and changing MapStore,
 * which keeps maps in memory and writes them to disk later. Register must run before any request
 * can arrive. Official maps sit in a dictionary of their own, outside the store, so a request to
 * save, delete or copy one finds nothing and gets NotFound. The handlers never await, so on the
 * lobby's exclusive scheduler a check and the change that follows it cannot be interleaved with
 * another request.
 */
using Tamblor.LocalServer.Match;

namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// The map maker's storage: a player lists, creates, saves, loads, copies and deletes their own maps. The official battle royale maps
/// are listed and loaded too, so that a custom game can be played on them, but they belong to no one and cannot be changed.
/// </summary>
internal sealed class MapHandler(MapStore maps, GameRules rules) : IHandler
{
    private const string OfficialPrefix = "official-";
    private const string CopySuffix = " (copy)";

    /// <summary>What the player reads when every slot holds a map; the result code alone cannot say it.</summary>
    public const string SlotsFull = "All your map slots are in use. Delete a map to make room.";

    /// <summary>
    /// Filled while the handler is constructed, before the lobby reports ready, so a map that fails
    /// to load fails the start instead of a later request.
    /// </summary>
    private readonly Dictionary<string, CompressedMap> official = LoadOfficial();

    public void Register(Router router)
    {
        router.ForPlayer(LobbyProtocol.RequestMapInfo, List);
        router.ForPlayer(LobbyProtocol.CreateMap, Create);
        router.ForPlayer(LobbyProtocol.SaveMap, Save);
        router.ForPlayer(LobbyProtocol.DeleteMap, Delete);
        router.ForPlayer(LobbyProtocol.LoadMap, Load);
        router.ForPlayer(LobbyProtocol.DuplicateMap, Duplicate);
    }

    /// <summary>A map that a custom game may be played on: the player's own or an official one.</summary>
    public CompressedMap? Playable(Account account, string id) =>
        official.GetValueOrDefault(id) ?? (Owned(account, id)?.Map is { } map && MapRules.IsPlayable(map) ? map : null);

    public bool IsOfficial(string id) => official.ContainsKey(id);

    /// <summary>
    /// The player's own maps come first, in id order, so a list that is cut short loses official
    /// maps before theirs.
    /// </summary>
    public IEnumerable<MapInfo> Infos(Account account) =>
        [.. maps.OwnedBy(account.Id).Select(map => map.Info()), .. official.Select(map => MapInfo.From(map.Value, map.Key, 1, isOfficial: true))];

    private static Dictionary<string, CompressedMap> LoadOfficial() => MapDrawing.FileNames.ToDictionary(
        name => OfficialPrefix + name, name => MapDrawing.Load(name).ToMap(GameMode.VarnelBR).ToCompressed());

    /// <summary>Tells the player why before the result, which names only the kind of refusal.</summary>
    private static void Refuse(Request request, LobbyResponseCode result, string reason)
    {
        ServerNotice.Tell(request.Peer, reason);
        request.Reply(result);
    }

    /// <summary>
    /// An unknown id and another player's map both give null, so callers answer the two alike.
    /// </summary>
    private StoredMap? Owned(Account account, string id) => maps.Find(id) is { } map && map.Owner == account.Id ? map : null;

    /// <summary>
    /// Counts the maps stored now, so it must be asked before adding: with 5 slots, 4 maps leave
    /// room and 5 do not.
    /// </summary>
    private bool HasFreeSlot(Account account) => maps.OwnedBy(account.Id).Count() < rules.Economy.NewAccount.MapSlots;

    private void List(Request request, Account account)
    {
        // The count travels as one byte, so at most 255 entries can be sent.
        MapInfo[] infos = [.. Infos(account).Take(byte.MaxValue)];
        request.Reply(LobbyResponseCode.OK, writer => writer.PutList(CountWidth.Byte, infos));
    }

    private void Create(Request request, Account account)
    {
        // Spawns are not checked here, so a new map may still lack them; Save and Playable ask for
        // them later.
        var map = new CompressedMap();
        if (!map.TryDeserialize(request.Body) || !MapRules.IsWellFormed(map))
        {
            request.Reply(LobbyResponseCode.InvalidInput);
        }
        else if (!HasFreeSlot(account))
        {
            Refuse(request, LobbyResponseCode.NotAuthorized, SlotsFull);
        }
        else
        {
            var stored = maps.Add(account.Id, map);
            request.Reply(LobbyResponseCode.OK, writer => writer.Put(stored.Id));
        }
    }

    private void Save(Request request, Account account)
    {
        // The id precedes the map in the body, so it has to be read first.
        string id = request.Body.GetStringOrEmpty();
        var map = new CompressedMap();
        if (Owned(account, id) is not { } stored)
        {
            request.Reply(LobbyResponseCode.NotFound);
        }
        else if (!map.TryDeserialize(request.Body) || !MapRules.IsWellFormed(map))
        {
            request.Reply(LobbyResponseCode.InvalidInput);
        }
        else if (!MapRules.HasSpawns(map))
        {
            Refuse(request, LobbyResponseCode.InvalidInput, MapRules.MissingSpawns);
        }
        else
        {
            (stored.Map, stored.Version) = (map, stored.Version + 1);
            // Stored under the same id, so it takes no further slot and needs no check for a free
            // one.
            maps.Save(stored);
            request.Reply(LobbyResponseCode.OK);
        }
    }

    private void Delete(Request request, Account account)
    {
        if (Owned(account, request.Body.GetStringOrEmpty()) is { } stored)
        {
            maps.Delete(stored);
            request.Reply(LobbyResponseCode.OK);
        }
        else
        {
            request.Reply(LobbyResponseCode.NotFound);
        }
    }

    private void Load(Request request, Account account)
    {
        string id = request.Body.GetStringOrEmpty();
        // Stored ids are bare hex digits and cannot begin with the official prefix, so the two
        // lookups never compete. An owned map loads even when it is not yet playable, so that its
        // owner can finish it.
        var map = official.GetValueOrDefault(id) ?? Owned(account, id)?.Map;
        if (map is null)
        {
            request.Reply(LobbyResponseCode.NotFound);
            return;
        }

        request.Reply(LobbyResponseCode.OK, writer =>
        {
            writer.Put(id);
            writer.Put(map);
        });
    }

    private void Duplicate(Request request, Account account)
    {
        if (Owned(account, request.Body.GetStringOrEmpty()) is not { } source)
        {
            request.Reply(LobbyResponseCode.NotFound);
        }
        else if (!HasFreeSlot(account))
        {
            Refuse(request, LobbyResponseCode.NotAuthorized, SlotsFull);
        }
        else
        {
            var copy = source.Map.Copy();
            // The suffix takes 7 of the 32 characters allowed, so a name of up to 25 is kept whole
            // and one of 30 is cut to its first 25. A longer result would fail IsWellFormed, and
            // the copy could not be played.
            copy.n = (source.Map.n.Length + CopySuffix.Length <= MapRules.MaxNameLength ? source.Map.n : source.Map.n[..(MapRules.MaxNameLength - CopySuffix.Length)]) + CopySuffix;
            // The copy gets a palette list and a cell list of its own, so adding or replacing
            // entries in one map leaves the other as it was.
            copy.bp = [.. copy.bp];
            copy.objs = [.. copy.objs];
            var stored = maps.Add(account.Id, copy);
            request.Reply(LobbyResponseCode.OK, writer => writer.Put(stored.Info()));
        }
    }
}
