using Newtonsoft.Json;
using Kind = Tamblor.Common.Data.MapObject.Type;

namespace Tamblor.LocalServer.Match;

/// <summary>A map as a designer draws it: one character a cell, the northern row first.</summary>
public sealed record MapDrawing(string Name, MapTheme Theme, string[] Rows)
{
    private const byte Layers = 2;
    private const char Hole = ' ';
    private const char Water = '~';

    /// <summary>The maps of the battle royale modes.</summary>
    public const string Royale = "battle-royale";

    /// <summary>The maps of the modes in which two teams start on opposite sides.</summary>
    public const string Teams = "teams";

    /// <summary>The maps of free-for-all, with the respawn cannon in the middle.</summary>
    public const string FreeForAll = "free-for-all";

    /// <summary>The maps of the grab, with the wobbet cannon in the middle and a spawn point for every seat.</summary>
    public const string Grab = "grab";

    /// <summary>The small maps of the classic clash, with a starting place in each corner.</summary>
    public const string Varnel = "classic-clash";

    private static readonly string root = Path.Combine(AppContext.BaseDirectory, "assets", "maps");

    private static readonly Dictionary<char, Kind> legend = new()
    {
        [Hole] = Kind.Air,
        [Water] = Kind.Air,
        ['.'] = Kind.Air,
        ['S'] = Kind.Varnel_SpawnPoint,
        ['A'] = Kind.Spawnpoint_Red,
        ['B'] = Kind.Spawnpoint_Blue,
        ['F'] = Kind.FreeForAll_Spawner,
        ['W'] = Kind.WobbetSpawner,
        ['c'] = Kind.Crate,
        ['G'] = Kind.GoldenCrate,
        ['#'] = Kind.SolidWall,
        ['%'] = Kind.SolidWall2,
        ['d'] = Kind.DestructibleWall,
        ['T'] = Kind.Tree,
        ['t'] = Kind.Tree2,
        ['*'] = Kind.Bush,
    };

    /// <summary>The file names of the battle royale maps, without their extension.</summary>
    public static string[] FileNames => FileNamesOf(Royale);

    /// <summary>The file names of one set of maps, without their extension.</summary>
    public static string[] FileNamesOf(string set) =>
    [
        .. Directory.GetFiles(Path.Combine(root, set), "*.json").Select(path => Path.GetFileNameWithoutExtension(path))
            .Order(StringComparer.Ordinal),
    ];

    public static MapDrawing Load(string fileName, string set = Royale) => FileNamesOf(set).Contains(fileName)
        ? JsonConvert.DeserializeObject<MapDrawing>(File.ReadAllText(Path.Combine(root, set, $"{fileName}.json")))
            ?? throw new InvalidDataException($"The map {fileName} is empty.")
        : throw new InvalidDataException($"There is no map {fileName}.");

    public Map ToMap(GameMode mode)
    {
        (int width, int depth) = (Rows[0].Length, Rows.Length);
        if (Math.Max(width, depth) > WorldPlane<ArenaCell>.SIZE || Rows.Any(row => row.Length != width || !row.All(legend.ContainsKey)))
        {
            throw new InvalidDataException($"The map {Name} is too large, has rows of different lengths or uses an unknown mark.");
        }

        var map = new Map(Name, "", "1.0", (byte)width, Layers, (byte)depth, Theme, mode, new MapObject[width * Layers * depth], false);
        foreach ((int row, string marks) in Rows.Reverse().Index())
        {
            foreach ((int column, char mark) in marks.Index())
            {
                (int x, int z) = (column - width / 2, row - depth / 2);
                map.objects[map.GetIndex(x, 0, z)] = GroundOf(mark);
                map.objects[map.GetIndex(x, 1, z)] = new MapObject(legend[mark]);
            }
        }

        return map;
    }

    private static MapObject GroundOf(char mark) => mark switch
    {
        Hole => new MapObject(Kind.Air),
        Water => new MapObject(Kind.Water),
        _ => new MapObject(MapObject.GroundId),
    };
}
