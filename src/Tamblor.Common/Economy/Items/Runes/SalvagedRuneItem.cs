/*
 * Extends a rune item with the amount of dadev ozoru given for it. The amount follows the base
 * data in the binary form, so Serialize and Deserialize have to call the base first.
 */
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Common.Runes.Items;

/// <summary>A duplicate rune that was turned into dadev ozoru.</summary>
[Item(ItemType.SalvagedRune)]
public sealed class SalvagedRuneItem : RuneItemBase
{
    public uint dadevOzoruReward;

    public SalvagedRuneItem() : base(ItemType.SalvagedRune, default)
    {
    }

    public SalvagedRuneItem(Rune rune, uint dadevOzoruReward) : this()
    {
        // The chained constructor hands the base a default rune, so the real one is set here.
        this.rune = rune;
        this.dadevOzoruReward = dadevOzoruReward;
    }

    public override SalvagedRuneItem Copy() => new(rune, dadevOzoruReward);

    /// <summary>
    /// Unlike the base hash, this mixes in the type and the reward beside the rune.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(type, rune, dadevOzoruReward);

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put(dadevOzoruReward);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        dadevOzoruReward = reader.GetUInt();
    }

    public override void Write(IDocument document)
    {
        base.Write(document);
        document.Set("dadevOzoruReward", dadevOzoruReward);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        dadevOzoruReward = document.GetUInt("dadevOzoruReward");
    }
}
