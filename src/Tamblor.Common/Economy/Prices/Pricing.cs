/*
 * Writes a price as a currency byte and two values, and rebuilds it from them. 80 coins marked
 * down from 100 go out as 2, 80, 100.
 */
namespace Tamblor.Common.Shop;

/// <summary>The wire form of prices. The currency comes first and tells the two kinds apart.</summary>
public static class Pricing
{
    public static void Serialize(IPrice price, IDataWriter writer)
    {
        writer.Put((byte)price.CurrencyType);
        switch (price)
        {
            case RealPrice real:
                writer.Put(real.id);
                writer.Put(real.fakeValue);
                break;
            // An amount tagged Real is refused, since Deserialize would take its bytes for a
            // product id.
            case VirtualPrice { CurrencyType: not CurrencyType.Real } inGame:
                writer.Put(inGame.amount);
                writer.Put(inGame.originalAmount);
                break;
            default:
                throw new ArgumentException("A price is a store product or an amount of a game currency.", nameof(price));
        }
    }

    /// <summary>
    /// Arguments are evaluated left to right, which matches the write order. Any byte but Real's
    /// becomes a virtual price, None included.
    /// </summary>
    public static IPrice Deserialize(IDataReader reader) => (CurrencyType)reader.GetByte() switch
    {
        CurrencyType.Real => new RealPrice(reader.GetString(), reader.GetInt()),
        var currency => new VirtualPrice(currency, reader.GetUInt(), reader.GetUInt()),
    };
}
