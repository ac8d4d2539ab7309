/*
 * Carries one feature as an item, in a single byte both on the wire and in stored documents. Each
 * reading method mirrors its writing method, base data first.
 */
namespace Tamblor.Common.Items;

/// <summary>Unlocks a feature.</summary>
[Item(ItemType.Feature)]
public sealed class FeatureItem : Item
{
    public Feature feature;

    public FeatureItem() : base(ItemType.Feature, 1)
    {
    }

    public FeatureItem(Feature feature) : this()
    {
        this.feature = feature;
    }

    /// <summary>
    /// Any ushort is cast without a check, but an id has to be 0 to 255 to survive Serialize and
    /// Write.
    /// </summary>
    public FeatureItem(ushort id) : this((Feature)id)
    {
    }

    public override FeatureItem Copy() => new(feature);

    public override int GetHashCode() => Hash(type, (uint)feature);

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put((byte)feature);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        feature = (Feature)reader.GetByteOrDefault();
    }

    public override void Write(IDocument document)
    {
        base.Write(document);

        // Stored documents hold it under this key.
        document.Set("animal", (byte)feature);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        // The key has to match Write, not the field name.
        feature = (Feature)document.GetByte("animal");
    }
}
