/*
 * Wraps one SpecialOfferElement and passes writing and reading on to it.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>A special offer that is advertised outside the shop.</summary>
public struct ShopOfferAd : ISerializableData
{
    /// <summary>
    /// Set only when a constructor runs: default(ShopOfferAd) skips this initialiser.
    /// </summary>
    public SpecialOfferElement shopElement = new();

    public ShopOfferAd()
    {
    }

    public ShopOfferAd(SpecialOfferElement shopElement)
    {
        this.shopElement = shopElement;
    }

    public readonly void Serialize(IDataWriter writer) => writer.Put(shopElement);

    public void Deserialize(IDataReader reader) => shopElement = reader.Get<SpecialOfferElement>();
}
