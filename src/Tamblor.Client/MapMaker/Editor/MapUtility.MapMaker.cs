/*
 * Keeps maps as files under the data folder and builds the object arrays that new maps start from.
 * SaveMap checks the name, then writes plain JSON into a folder of the map's own and compressed
 * JSON into one shared folder. Both generators fill two layers on a grid around cell (0, 0):
 * random ids below and, above, air or what GetMapObject chooses for the mode.
 */
using Newtonsoft.Json;
using Kind = Tamblor.Common.Data.MapObject.Type;

namespace Tamblor.Client.Match;

// The map maker's half: local map files and the maps that a new one starts from.
public static partial class MapUtility
{
    private const string MapFolder = "Maps";
    private const string CompressedFolder = "Compressed";
    private const string MapExtension = ".map";
    private const string CompressedExtension = ".cmap";
    private const byte EditorLayers = 2;
    private const int SpawnRow = 2;

    /// <summary>
    /// CreateDirectory leaves an existing folder as it is, so asking for the path also makes sure
    /// that the folder is there.
    /// </summary>
    public static string GetMapDirectory() => Directory.CreateDirectory(DataFolder.PathOf(MapFolder)).FullName;

    public static string GetCompressedMapDirectory() => Directory.CreateDirectory(Path.Combine(GetMapDirectory(), CompressedFolder)).FullName;

    /// <summary>A map's name becomes a folder and a file name, so one that could lead anywhere else is not written.</summary>
    public static bool IsSafeFileName(string name) =>
        !string.IsNullOrWhiteSpace(name) && name is not "." and not ".." && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.IndexOfAny(['/', '\\', ':']) < 0;

    /// <summary>Writes both local forms of the map; false when its name cannot be a file name and nothing was written.</summary>
    public static bool SaveMap(Map map)
    {
        if (!IsSafeFileName(map.name))
        {
            GameLog.Warning($"The map \"{map.name}\" is not saved locally: its name cannot be a file name.");
            return false;
        }

        // The name is joined into both paths from here on, so the check has to come first. Files
        // saved earlier under the same name are overwritten.
        string folder = Directory.CreateDirectory(Path.Combine(GetMapDirectory(), map.name)).FullName;
        File.WriteAllText(Path.Combine(folder, map.name + MapExtension), JsonConvert.SerializeObject(map));
        File.WriteAllText(Path.Combine(GetCompressedMapDirectory(), map.name + CompressedExtension), JsonConvert.SerializeObject(map.ToCompressed()));
        return true;
    }

    public static Map GenerateDefaultMap(string name, GameMode gameMode, byte width, byte depth)
    {
        var map = Map.NewEmpty(name);
        (map.width, map.depth, map.height, map.gameMode) = (width, depth, EditorLayers, GameMode.StarGrab);
        map.objects = new MapObject[width * depth * EditorLayers];
        // Halving rounds down, so width 7 runs from -3 to 3, and width 8 from -4 to 3 with its
        // extra cell on the negative side.
        for (int x = -(width / 2); x < width - width / 2; x++)
        {
            for (int z = -(depth / 2); z < depth - depth / 2; z++)
            {
                for (int y = 0; y < EditorLayers; y++)
                {
                    map.objects[map.GetIndex(x, y, z)] = GetMapObject(gameMode, x, y, z);
                }
            }
        }

        return map;
    }

    /// <summary>A battle royale field: random ground within a ring of water, and nothing standing on it yet.</summary>
    public static Map GenerateBattleRoyale(string name, byte width, byte depth)
    {
        var map = Map.NewEmpty(name);
        (map.width, map.depth, map.height, map.gameMode) = (width, depth, EditorLayers, GameMode.BattleRoyale);
        map.objects = new MapObject[width * depth * EditorLayers];
        var (minX, maxX, minZ, maxZ) = (-(width / 2), width - (width / 2) - 1, -(depth / 2), depth - (depth / 2) - 1);
        for (int x = minX; x <= maxX; x++)
        {
            for (int z = minZ; z <= maxZ; z++)
            {
                bool shore = x == minX || x == maxX || z == minZ || z == maxZ;
                map.objects[map.GetIndex(x, 0, z)] = new MapObject(shore ? (ushort)Kind.Water : (ushort)GameRandom.Range(1, 4));
                map.objects[map.GetIndex(x, 1, z)] = new MapObject(Kind.Air);
            }
        }

        return map;
    }

    public static MapObject GetMapObject(GameMode gameMode, int x, int y, int z)
    {
        if (y == 0)
        {
            return new MapObject((ushort)GameRandom.Range(1, 4));
        }

        // The spawn rows lie two cells either side of the centre, so both fit only when the depth
        // is at least 5.
        var side = z switch
        {
            -SpawnRow => Kind.Spawnpoint_Blue,
            SpawnRow => Kind.Spawnpoint_Red,
            _ => Kind.Air,
        };
        bool teamColumn = x is -SpawnRow or 0 or SpawnRow;
        // The centre arm stands first, or StarGrab would get air at (0, 0). Team modes get three
        // spawns a side: (2, 2) is red, (0, -2) blue and (1, 2) air. Showdown keeps only the pair
        // at x = 0, and a mode not named here, such as VarnelBR, gets air throughout.
        var kind = gameMode switch
        {
            GameMode.StarGrab when (x, z) == (0, 0) => Kind.WobbetSpawner,
            GameMode.StarGrab or GameMode.TeamDeathMatch or GameMode.Paint or GameMode.Crown or GameMode.Quillory
                or GameMode.CaptureTheFlag or GameMode.KingOfTheHill => teamColumn ? side : Kind.Air,
            GameMode.Showdown => x == 0 ? side : Kind.Air,
            _ => Kind.Air,
        };
        return new MapObject(kind);
    }
}
