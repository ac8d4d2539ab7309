using Kind = Tamblor.Common.Data.MapObject.Type;

namespace Tamblor.LocalServer.Lobby;

/// <summary>What the lobby accepts as a player's map. A client can send anything, so nothing here trusts the editor's own checks.</summary>
internal static class MapRules
{
    public const int MaxEdge = WorldPlane<Match.ArenaCell>.SIZE;
    public const int MaxNameLength = 32;

    /// <summary>A battle royale needs someone to fight, and each player a place of their own to start on.</summary>
    public const int MinSpawns = 2;

    /// <summary>What the player reads when a save lacks them; the result code alone cannot say it.</summary>
    public const string MissingSpawns = "Place at least two spawn points before saving.";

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

    /// <summary>Whether a whole map can be played as it stands.</summary>
    public static bool IsPlayable(CompressedMap map) => IsWellFormed(map) && HasSpawns(map);

    /// <summary>Only the battle royale is made in the editor; other modes keep the spawns they were drawn with.</summary>
    public static bool HasSpawns(CompressedMap map) => map.gm != GameMode.VarnelBR || SpawnsOf(map) >= MinSpawns;

    /// <summary>How many players the map has places for, or null for a mode that seats them by its own rules.</summary>
    public static int? Places(CompressedMap map) => map.gm == GameMode.VarnelBR ? SpawnsOf(map) : null;

    private static int SpawnsOf(CompressedMap map) => map.objs.Count(index => map.bp[index].id == (ushort)Kind.Varnel_SpawnPoint);
}
