using Newtonsoft.Json;
using Tamblor.Common.Data;
using Kind = Tamblor.Common.Data.MapObject.Type;

namespace Tamblor.Content.LocalGame;

/// <summary>Turns a map drawn in letters into the map file that a level loads.</summary>
public static class LevelMaps
{
    private const byte Layers = 2;

    /// <summary>What each letter stands on the floor.</summary>
    public static readonly IReadOnlyDictionary<char, Kind> Legend = new Dictionary<char, Kind>
    {
        ['c'] = Kind.Crate,
        ['*'] = Kind.Bush,
        ['#'] = Kind.SolidWall,
        ['O'] = Kind.SolidWall2,
        ['b'] = Kind.DestructibleWall,
        ['o'] = Kind.DestructibleWall2,
        ['T'] = Kind.Tree,
        ['Y'] = Kind.Tree2,
        ['P'] = Kind.BigProperty,
        ['Q'] = Kind.BigProperty2,
    };

    public static MapObject Floor(char letter) =>
        letter switch { ' ' => new(Kind.Air), '~' => new(Kind.Water), _ => new(MapObject.GroundId) };

    /// <summary>The rows run from the far side to the near one, centred on the origin. A space is air, '~' water and '.' floor.</summary>
    public static TextAsset Draw(string name, MapTheme theme, params string[] rows)
    {
        var (width, depth) = (rows.Max(row => row.Length), rows.Length);
        var slots = new MapObject[width * depth * Layers];
        var map = new Map(name, "", "1.0", (byte)width, Layers, (byte)depth, theme, GameMode.FreeForAll, slots, false);
        foreach (var (row, letters) in rows.Reverse().Index())
        {
            foreach (var (column, letter) in letters.PadRight(width).Index())
            {
                var (x, z) = (column - width / 2, row - depth / 2);
                map.objects[map.GetIndex(x, 0, z)] = Floor(letter);
                map.objects[map.GetIndex(x, 1, z)] = new(Legend.GetValueOrDefault(letter, Kind.Air));
            }
        }

        return new TextAsset(JsonConvert.SerializeObject(map.ToCompressed()));
    }
}
