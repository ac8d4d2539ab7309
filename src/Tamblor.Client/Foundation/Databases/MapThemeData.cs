using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Foundation;

/// <summary>The template of one type of map object, and the game modes that do without it.</summary>
public sealed record MapObjectData(ushort id, AssetReference reference, GameModeFlags excludeIn = GameModeFlags.None);

/// <summary>What gives a map its theme: sky, music, and its own look for some of the map objects.</summary>
public sealed class MapThemeData : ScriptableDatabase
{
    public required MapTheme theme;
    public required Sky sky;

    /// <summary>The layers of the sea or clouds below the arena, nearest first. A clear one is left out.</summary>
    public required Lazy<Material[]> skyboxes;

    public required string soundtrack;

    /// <summary>The map maker's lines between cells, drawn to stand out from this theme's ground.</summary>
    public required Color gridLines;
    public required MapObjectData[] mapObjects;

    /// <summary>The template of each object type, filled by <see cref="Init"/>.</summary>
    public Dictionary<ushort, string> assetGuids = [];

    public override void Init()
    {
        foreach (var data in mapObjects)
        {
            assetGuids[data.id] = data.reference.AssetGUID;
        }
    }

    public bool Contains(ushort id) => assetGuids.ContainsKey(id);

    public MapObjectData GetMapObjectData(ushort id) =>
        Array.Find(mapObjects, entry => entry.id == id) ?? throw new KeyNotFoundException($"Id {id} not found for theme {theme}");

    public bool TryGetMapObjectData(ushort id, [NotNullWhen(true)] out MapObjectData? data)
    {
        data = Contains(id) ? GetMapObjectData(id) : null;
        return data is not null;
    }
}
