namespace Tamblor.Common.DataTypes;

/// <summary>What a map list shows of a stored map. The version is not sent.</summary>
public sealed class MapInfo : ISerializableData
{
    public string name = "";
    public string id = "";
    public int version;
    public MapTheme theme;
    public GameMode gameMode;
    public bool isOfficial;

    public static MapInfo From(CompressedMap cmap, string id, int version, bool isOfficial) =>
        new() { name = cmap.n, id = id, version = version, theme = cmap.mt, gameMode = cmap.gm, isOfficial = isOfficial };

    public static MapInfo Copy(MapInfo mapInfo) => (MapInfo)mapInfo.MemberwiseClone();

    public void Serialize(IDataWriter writer)
    {
        writer.Put(name);
        writer.Put(id);
        writer.Put((byte)theme);
        writer.Put((byte)gameMode);
        writer.Put(isOfficial);
    }

    /// <summary>A theme or game mode that the message lacks keeps the value it had.</summary>
    public void Deserialize(IDataReader reader)
    {
        name = reader.GetStringOrEmpty();
        id = reader.GetStringOrEmpty();
        if (reader.TryGetByte(out byte sentTheme))
        {
            theme = (MapTheme)sentTheme;
        }

        if (reader.TryGetByte(out byte sentMode))
        {
            gameMode = (GameMode)sentMode;
        }

        isOfficial = reader.GetBoolOrDefault();
    }
}
