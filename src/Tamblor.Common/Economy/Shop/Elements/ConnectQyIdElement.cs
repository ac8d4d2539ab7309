/*
 * Adds a reward item to the common shop element, written after the base fields and read back in
 * that order; ShopSection creates the class when it reads the ConnectQyId type byte.
 */
namespace Tamblor.Common.Shop;

/// <summary>Invites the player to link an account, for a reward.</summary>
public sealed class ConnectQyIdElement : ShopElement
{
    public Item reward = new();

    public ConnectQyIdElement() : base(ElementType.ConnectQyId)
    {
    }

    public ConnectQyIdElement(Item reward) : this()
    {
        this.reward = reward;
    }

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put(reward);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        reward = Item.Create(reader);
    }
}
