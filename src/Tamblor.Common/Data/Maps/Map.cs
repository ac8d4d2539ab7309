using System.Globalization;
using System.Text;

namespace Tamblor.Common.Maps;

/// <summary>
/// An arena: a box of cells centred on x = 0 and z = 0, with the floor in layer 0. Only the floor travels on the wire, so the layers
/// above it hold null in a map that was read from a message.
/// </summary>
public sealed class Map : ISerializableData
{
    public const byte STANDARD_WIDTH = 21;
    public const byte STANDARD_DEPTH = 33;
    private const byte StandardHeight = 2;

    public string name = "";
    public string? description = "";
    public string? version = "";
    public byte width;
    public byte depth;
    public byte height;
    public MapTheme theme;
    public GameMode gameMode;
    public MapObject[] objects = [];
    public bool hasSolidBounds;

    public Map()
    {
    }

    public Map(string name, string? description, string? version, byte width, byte height, byte depth, MapTheme theme, GameMode gameMode,
        MapObject[] objects, bool hasSolidBounds)
    {
        this.name = name;
        this.description = description;
        this.version = version;
        this.width = width;
        this.height = height;
        this.depth = depth;
        this.theme = theme;
        this.gameMode = gameMode;
        this.objects = objects;
        this.hasSolidBounds = hasSolidBounds;
    }

    /// <summary>Cells with the same palette index share one <see cref="MapObject"/>. A compressed map has no description or version.</summary>
    public Map(CompressedMap compressed)
        : this(compressed.n, null, null, compressed.w, compressed.h, compressed.d, compressed.mt, compressed.gm,
            [.. compressed.objs.Select(index => compressed.bp[index])], hasSolidBounds: false)
    {
    }

    /// <summary>A map of the standard size whose <see cref="objects"/> are not there yet: the caller fills them.</summary>
    public static Map NewEmpty(string name) =>
        new(name, "", "0.0", STANDARD_WIDTH, StandardHeight, STANDARD_DEPTH, MapTheme.Default, GameMode.TeamDeathMatch, null!, true);

    /// <summary>Where a cell lies in <see cref="objects"/>: x varies fastest, then the layer, then z.</summary>
    public static int GetIndex(int x, int y, int z, int width, int depth, int height) =>
        x + width / 2 + width * (y + height * (z + depth / 2));

    public int GetIndex(int x, int y, int z) => GetIndex(x, y, z, width, depth, height);

    public static bool InBounds(int x, int z, int width, int depth) => (uint)(x + width / 2) < width && (uint)(z + depth / 2) < depth;

    public bool InBounds(int x, int z) => InBounds(x, z, width, depth);

    /// <summary>Grows or shrinks the map about its centre. New cells are plain ground with air above.</summary>
    public void Resize(int targetWidth, int targetDepth)
    {
        var (newWidth, newDepth) = checked(((byte)targetWidth, (byte)targetDepth));
        var resized = new MapObject[newWidth * height * newDepth];
        foreach (var (x, z) in Columns(newWidth, newDepth))
        {
            for (int y = 0; y < height; y++)
            {
                resized[GetIndex(x, y, z, newWidth, newDepth, height)] = InBounds(x, z)
                    ? objects[GetIndex(x, y, z)]
                    : new MapObject(y == 0 ? MapObject.GroundId : (ushort)MapObject.Type.Air);
            }
        }

        (objects, width, depth) = (resized, newWidth, newDepth);
    }

    public CompressedMap ToCompressed() => new(this);

    public override string ToString()
    {
        var text = new StringBuilder($"Name: {name}\nDescription: {description}\nTheme: {theme}\nGame Mode: {gameMode}\nObjects: ");
        foreach (var cell in (objects ?? []).OfType<MapObject>())
        {
            text.Append(CultureInfo.InvariantCulture, $"\n    [{cell.id}]: {cell.rotation}");
        }

        return text.ToString();
    }

    internal void ThrowIfUnfilled()
    {
        if (objects?.Length != width * height * depth)
        {
            throw new InvalidOperationException($"The map '{name}' has {objects?.Length ?? 0} cells, not {width} x {height} x {depth}.");
        }
    }

    private static IEnumerable<(int X, int Z)> Columns(int width, int depth) =>
        from x in Enumerable.Range(-(width / 2), width)
        from z in Enumerable.Range(-(depth / 2), depth)
        select (x, z);

    private IEnumerable<int> GroundIndexes() => height == 0 ? [] : Columns(width, depth).Select(column => GetIndex(column.X, 0, column.Z));

    public void Serialize(IDataWriter writer)
    {
        ThrowIfUnfilled();
        writer.Put(name);
        writer.Put(width);
        writer.Put(height);
        writer.Put(depth);
        writer.Put((byte)theme);
        writer.Put((byte)gameMode);
        writer.Put(hasSolidBounds);
        foreach (int index in GroundIndexes())
        {
            writer.Put(objects[index]);
        }
    }

    public void Deserialize(IDataReader reader)
    {
        name = reader.GetStringOrEmpty();
        width = reader.GetByteOrDefault();
        height = reader.GetByteOrDefault();
        depth = reader.GetByteOrDefault();
        theme = (MapTheme)reader.GetByteOrDefault();
        gameMode = (GameMode)reader.GetByteOrDefault();
        hasSolidBounds = reader.GetBoolOrDefault();
        objects = new MapObject[reader.CheckCount(height == 0 ? 0 : width * depth) * height];
        foreach (int index in GroundIndexes())
        {
            objects[index] = reader.Get<MapObject>();
        }
    }
}
