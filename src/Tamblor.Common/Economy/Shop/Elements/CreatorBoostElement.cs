/*
 * Adds a creator code to the common shop element; the code follows the base fields on the wire, so
 * both overrides must call their base method before touching it.
 */
namespace Tamblor.Common.Shop;

/// <summary>Lets the player support a creator by entering their code.</summary>
public sealed class CreatorBoostElement : ShopElement
{
    public string creatorCode = "";

    public CreatorBoostElement() : base(ElementType.CreatorBoost)
    {
    }

    public CreatorBoostElement(string creatorCode) : this()
    {
        this.creatorCode = creatorCode;
    }

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put(creatorCode);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        creatorCode = reader.GetString();
    }
}
