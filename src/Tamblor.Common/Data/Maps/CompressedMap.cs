namespace Tamblor.Common.DataTypes;

/// <summary>
/// A map as a palette of distinct cells (<c>bp</c>) and one palette index for each cell (<c>objs</c>). The short field names are the
/// keys of map files: name, width, depth, height, map theme and game mode.
/// </summary>
public sealed class CompressedMap : ISerializableData
{
    public string n = "";
    public byte w;
    public byte d;
    public byte h;
    public MapTheme mt;
    public GameMode gm;
    public List<MapObject> bp = [];
    public List<int> objs = [];

    public CompressedMap()
    {
    }

    public CompressedMap(Map map)
    {
        (n, w, d, h, mt, gm) = (map.name, map.width, map.depth, map.height, map.theme, map.gameMode);
        map.ThrowIfUnfilled();
        var indexes = new Dictionary<MapObject, int>();
        foreach (var entry in map.objects)
        {
            // A map that came over the wire has nothing above its ground layer.
            var cell = entry ?? new MapObject(MapObject.Type.Air);
            if (indexes.TryAdd(cell, bp.Count))
            {
                bp.Add(cell);
            }

            objs.Add(indexes[cell]);
        }
    }

    public int GetIndex(int x, int y, int z) => Map.GetIndex(x, y, z, w, d, h);

    /// <summary>A copy that shares the palette and the index list with this map.</summary>
    public CompressedMap Copy() => (CompressedMap)MemberwiseClone();

    public Map ToUncompressed() => new(this);

    /// <summary>Reads the wire form and tells whether all of it was there.</summary>
    public bool TryDeserialize(IDataReader reader)
    {
        // Each field is kept as soon as it is read, so a refused message leaves what came before the point where it ended.
        if (!reader.TryGetString(out string? name))
        {
            return false;
        }

        n = name;
        if (!reader.TryGetByte(out w) || !reader.TryGetByte(out h) || !reader.TryGetByte(out d))
        {
            return false;
        }

        if (!reader.TryGetByte(out byte theme))
        {
            return false;
        }

        mt = (MapTheme)theme;
        if (!reader.TryGetByte(out byte mode))
        {
            return false;
        }

        gm = (GameMode)mode;
        if (!reader.TryGetInt(out int paletteCount) || !reader.CanHold(paletteCount))
        {
            return false;
        }

        (bp, objs) = ([], []);
        while (bp.Count < paletteCount)
        {
            bp.Add(reader.Get<MapObject>());
        }

        if (!reader.TryGetInt(out int cellCount))
        {
            return false;
        }

        while (objs.Count < cellCount && reader.TryGetInt(out int index))
        {
            objs.Add(index);
        }

        return objs.Count == cellCount;
    }

    public void Serialize(IDataWriter writer)
    {
        writer.Put(n);
        writer.Put(w);
        writer.Put(h);
        writer.Put(d);
        writer.Put((byte)mt);
        writer.Put((byte)gm);
        writer.PutList(CountWidth.Int, bp);
        writer.PutList(CountWidth.Int, objs, (output, index) => output.Put(index));
    }

    public void Deserialize(IDataReader reader)
    {
        n = reader.GetStringOrEmpty();
        w = reader.GetByteOrDefault();
        h = reader.GetByteOrDefault();
        d = reader.GetByteOrDefault();
        mt = (MapTheme)reader.GetByteOrDefault();
        gm = (GameMode)reader.GetByteOrDefault();
        bp = reader.GetList(CountWidth.Int, MapObject.ReadWhole, optional: true);
        objs = reader.GetList(CountWidth.Int, r => r.GetInt(), optional: true);
    }
}
