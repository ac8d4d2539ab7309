/*
 * Carries a season pass item with its tier head start, one byte in both the binary and the
 * document form.
 */
namespace Tamblor.Common.Items;

/// <summary>The season pass, with a head start of some tiers.</summary>
[Item(ItemType.ZephorPass)]
public sealed class ZephorPassItem : Item
{
    /// <summary>
    /// The parameterless constructor leaves this at 1, while the other replaces it, even with 0.
    /// Deserialize and Read overwrite it too.
    /// </summary>
    public byte tierIncrease = 1;

    public ZephorPassItem() : base(ItemType.ZephorPass, 1)
    {
    }

    public ZephorPassItem(byte tierIncrease) : this()
    {
        this.tierIncrease = tierIncrease;
    }

    /// <summary>
    /// Passing the value on keeps a head start of 10 from falling back to 1.
    /// </summary>
    public override ZephorPassItem Copy() => new(tierIncrease);

    public override int GetHashCode() => Hash(type, tierIncrease);

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put(tierIncrease);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        tierIncrease = reader.GetByteOrDefault();
    }

    public override void Write(IDocument document)
    {
        base.Write(document);
        document.Set("tierIncrease", tierIncrease);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        tierIncrease = document.GetByte("tierIncrease");
    }
}
