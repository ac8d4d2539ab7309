/*
 * Describes one rune and writes it field by field in a fixed, untagged order that both methods
 * must share. The rune's id is not among the fields; RuneCatalog keeps it as the map key.
 */
namespace Tamblor.Common.Runes;

/// <summary>The definition of a rune. Its <c>effects</c> are a text for <see cref="RuneEffects"/>.</summary>
public sealed class RuneData : ISerializableData
{
    public string name = "";
    public string description = "";
    public RuneType type;
    public Rarity rarity;
    public string effects = "";
    public string icon = "";
    public short order;

    public void Serialize(IDataWriter writer)
    {
        writer.Put(name);
        writer.Put(description);
        // The enum is narrowed to one byte, so its values must stay within 0 to 255 to survive the
        // trip.
        writer.Put((byte)type);
        writer.Put((byte)rarity);
        writer.Put(effects);
        writer.Put(icon);
        writer.Put(order);
    }

    public void Deserialize(IDataReader reader)
    {
        name = reader.GetString();
        description = reader.GetString();
        type = (RuneType)reader.GetByte();
        rarity = (Rarity)reader.GetByte();
        effects = reader.GetString();
        icon = reader.GetString();
        order = reader.GetShort();
    }
}
