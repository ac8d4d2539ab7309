using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Engine;

/// <summary>The drawings under <c>assets/sprites</c>, by file name without the extension, in any case.</summary>
public static class SpriteLibrary
{
    private static readonly Dictionary<string, Lazy<Sprite>> Sprites = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<int, string> InlineNames = [];
    private static readonly ConcurrentDictionary<string, Func<Sprite>> Borrowed = new(StringComparer.OrdinalIgnoreCase);

    static SpriteLibrary() => AddFolder(AssetCatalog.PathOf("sprites"));

    public static IReadOnlyCollection<string> Names => Sprites.Keys;

    public static bool Contains(string name) => Sprites.ContainsKey(name) || Borrowed.ContainsKey(name);

    public static bool TryGet(string name, [NotNullWhen(true)] out Sprite? sprite)
    {
        sprite = Borrowed.TryGetValue(name, out var lookUp) ? lookUp() : Sprites.GetValueOrDefault(name)?.Value;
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

    /// <summary>
    /// Gives a name to a picture that another asset holds, such as a model's portrait, in place of any drawing of that name. It is
    /// looked up each time it is asked for, since its asset is made again with the content, while a drawing is made once.
    /// </summary>
    public static void Borrow(string name, Func<Sprite> lookUp) => Borrowed[name] = lookUp;

    /// <summary>Adds a sprite under its own name, in place of any other of that name.</summary>
    public static void Add(Sprite sprite) => Sprites[sprite.Name] = new Lazy<Sprite>(sprite);

    /// <summary>Adds every drawing in a folder and its subfolders.</summary>
    public static void AddFolder(string folder)
    {
        foreach (var path in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories) : [])
        {
            Sprites[Path.GetFileNameWithoutExtension(path)] = new Lazy<Sprite>(() => Open(path));
        }
    }

    internal static Sprite GetInline(int index) => Get(InlineNames.GetValueOrDefault(index) ?? $"inline-{index}");

    // Templates ask for their sprites as they load, long before most are shown.
    private static SvgSprite Open(string path)
    {
        var sprite = SvgSprite.Open(path);
        if (Graphics.Device is not null)
        {
            sprite.ReadAhead();
        }

        return sprite;
    }
}
