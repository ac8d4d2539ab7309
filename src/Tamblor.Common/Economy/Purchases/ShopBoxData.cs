namespace Tamblor.Common.Shop;

/// <summary>How many boxes one purchase may buy, and how many free ones a batch earns.</summary>
public sealed class ShopBoxData : ISerializableData
{
    public string boxPrice = "";
    public byte purchasedBoxCount;
    public byte bonusBoxCount;
    public byte maxBoxesPerPurchase;

    public void Serialize(IDataWriter writer)
    {
        writer.Put(boxPrice);
        writer.Put(bonusBoxCount);
        writer.Put(purchasedBoxCount);
        writer.Put(maxBoxesPerPurchase);
    }

    public void Deserialize(IDataReader reader)
    {
        boxPrice = reader.GetString();
        bonusBoxCount = reader.GetByte();
        purchasedBoxCount = reader.GetByte();
        maxBoxesPerPurchase = reader.GetByte();
    }
}
