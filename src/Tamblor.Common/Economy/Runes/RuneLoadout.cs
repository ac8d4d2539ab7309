namespace Tamblor.Common.Runes;

/// <summary>The rune equipped in each slot; a missing slot or id 0 means none.</summary>
public sealed class RuneLoadout : ISerializableData
{
    public Dictionary<RuneType, ushort> runes = [];

    public Dictionary<RuneType, ushort> Runes => runes;

    public bool IsEmpty => runes.Values.All(id => id == 0);

    public bool Contains(RuneType runeType) => runes.ContainsKey(runeType);

    public bool TryGet(RuneType runeType, out ushort runeId) => runes.TryGetValue(runeType, out runeId);

    public ushort Get(RuneType runeType) => runes.GetValueOrDefault(runeType);

    public void Set(RuneType runeType, ushort runeId) => runes[runeType] = runeId;

    public void Serialize(IDataWriter writer) =>
        writer.PutMap(CountWidth.UShort, runes, (w, type) => w.Put((byte)type), (w, id) => w.Put(id));

    /// <summary>Slots that the message does not name keep their runes.</summary>
    public void Deserialize(IDataReader reader)
    {
        for (int left = reader.GetCount(CountWidth.UShort); left > 0; left--)
        {
            Set((RuneType)reader.GetByte(), reader.GetUShort());
        }
    }
}
