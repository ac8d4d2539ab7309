using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Foundation;

/// <summary>The template of one type of map object, and the game modes that do without it.</summary>
public sealed record MapObjectData(ushort id, AssetReference reference, GameModeFlags excludeIn = GameModeFlags.None);

/// <summary>What gives a map its theme: sky, music, and its own look for some of the map objects.</summary>
public sealed class MapThemeData
{
    public required MapTheme theme;
    public required Sky sky;

    /// <summary>The layers of the sea or clouds below the arena, nearest first. A clear one is left out.</summary>
    public required Lazy<Material[]> skyboxes;

    public required string soundtrack;

    /// <summary>The map maker's lines between cells, drawn to stand out from this theme's ground.</summary>
    public required Color gridLines;
    public required MapObjectData[] mapObjects;

    public bool Contains(ushort id) => TryGetMapObjectData(id, out _);

    public MapObjectData GetMapObjectData(ushort id) =>
        TryGetMapObjectData(id, out var data) ? data : throw new KeyNotFoundException($"Id {id} not found for theme {theme}");

    public bool TryGetMapObjectData(ushort id, [NotNullWhen(true)] out MapObjectData? data)
    {
        data = Array.Find(mapObjects, entry => entry.id == id);
        return data is not null;
    }
}
