using Kind = Tamblor.Common.Data.MapObject.Type;

namespace Tamblor.LocalServer.Lobby;

/// <summary>What the lobby accepts as a player's map. A client can send anything, so nothing here trusts the editor's own checks.</summary>
internal static class MapRules
{
    public const int MaxEdge = WorldPlane<Match.ArenaCell>.SIZE;
    public const int MaxNameLength = 32;

    /// <summary>A battle royale needs someone to fight, and each player a place of their own to start on.</summary>
    public const int MinSpawns = 2;

    private const byte Layers = 2;
    private const ushort LastPlainGround = 4;

    private static readonly HashSet<ushort> knownIds =
        [.. Enum.GetValues<Kind>().Select(kind => (ushort)kind), .. Enumerable.Range(MapObject.GroundId, LastPlainGround).Select(id => (ushort)id)];

    /// <summary>Whether the map is whole: sizes, cells and palette agree and every cell is something the game knows.</summary>
    public static bool IsWellFormed(CompressedMap map) =>
        !string.IsNullOrWhiteSpace(map.n) && map.n.Length <= MaxNameLength
        && map.w is > 0 and <= MaxEdge && map.d is > 0 and <= MaxEdge && map.h == Layers
        && Enum.IsDefined(map.mt) && Enum.IsDefined(map.gm)
        && map.objs.Count == map.w * map.d * map.h
        && map.bp.Count is > 0 and <= ushort.MaxValue
        && map.bp.All(cell => cell is not null && knownIds.Contains(cell.id))
        && map.objs.All(index => (uint)index < map.bp.Count);

    /// <summary>Why a map cannot be played as it stands, or <see cref="LobbyResponseCode.OK"/>.</summary>
    public static LobbyResponseCode Check(CompressedMap map)
    {
        if (!IsWellFormed(map))
        {
            return LobbyResponseCode.MapInvalid;
        }

        // Only the battle royale is made in the editor; other modes keep the spawns they were drawn with.
        return map.gm != GameMode.VarnelBR || SpawnsOf(map) >= MinSpawns ? LobbyResponseCode.OK : LobbyResponseCode.MapMissingSpawns;
    }

    /// <summary>How many players the map has places for, or null for a mode that seats them by its own rules.</summary>
    public static int? Places(CompressedMap map) => map.gm == GameMode.VarnelBR ? SpawnsOf(map) : null;

    private static int SpawnsOf(CompressedMap map) => map.objs.Count(index => map.bp[index].id == (ushort)Kind.Varnel_SpawnPoint);
}
