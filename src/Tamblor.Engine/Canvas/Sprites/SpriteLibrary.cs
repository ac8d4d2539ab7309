using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Engine;

/// <summary>The drawings under <c>assets/sprites</c>, by file name without the extension, in any case.</summary>
public static class SpriteLibrary
{
    private static readonly Dictionary<string, Lazy<Sprite>> Sprites = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<int, string> InlineNames = [];

    static SpriteLibrary() => AddFolder(AssetCatalog.PathOf("sprites"));

    public static IReadOnlyCollection<string> Names => Sprites.Keys;

    /// <summary>Every drawing, opened but not read: for a database that lists them all, long before most are shown.</summary>
    public static IEnumerable<Sprite> Drawings => Sprites.Values.Select(drawing => drawing.Value);

    public static bool Contains(string name) => Sprites.ContainsKey(name);

    // Templates ask for their sprites as they load, long before most are shown.
    public static bool TryGet(string name, [NotNullWhen(true)] out Sprite? sprite)
    {
        sprite = Sprites.GetValueOrDefault(name)?.Value;
        sprite?.ReadAhead();
        return sprite is not null;
    }

    /// <summary>A sprite that must exist. A missing one is reported and stood in for, so that the screen still opens.</summary>
    public static Sprite Get(string name)
    {
        if (TryGet(name, out var sprite))
        {
            return sprite;
        }

        GameLog.MissingAsset($"Missing sprite: {name}");
        return Sprite.FromTexture(new Texture(1, 1), name);
    }

    /// <summary>Puts drawings in line for reading, in this order, before any template asks for them.</summary>
    public static void ReadAhead(params string[] names) => Array.ForEach(names, name => Get(name));

    /// <summary>Makes another sprite than "inline-N" the one that text shows for an index.</summary>
    public static void MapInline(int index, string name) => InlineNames[index] = name;

    /// <summary>Adds a sprite under its own name, in place of any other of that name.</summary>
    public static void Add(Sprite sprite) => Sprites[sprite.Name] = new Lazy<Sprite>(sprite);

    /// <summary>Adds every drawing in a folder and its subfolders.</summary>
    public static void AddFolder(string folder)
    {
        foreach (var path in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories) : [])
        {
            Sprites[Path.GetFileNameWithoutExtension(path)] = new Lazy<Sprite>(() => SvgSprite.Open(path));
        }
    }

    internal static Sprite GetInline(int index) => Get(InlineNames.GetValueOrDefault(index) ?? $"inline-{index}");
}
