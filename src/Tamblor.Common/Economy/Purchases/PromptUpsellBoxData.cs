/*
 * Carries an offer of another box. Without an offer only the flag is sent, and price and box id
 * are left out.
 */
namespace Tamblor.Common.Shop;

/// <summary>Whether to offer the player another box after a reward, and at what price.</summary>
public sealed class PromptUpsellBoxData : ISerializableData
{
    public bool shouldUpsell;
    public IPrice upsellPrice = VirtualPrice.None;
    public ushort boxId;

    public static PromptUpsellBoxData ShouldShow(IPrice upsellPrice, ushort boxId) =>
        new() { shouldUpsell = true, upsellPrice = upsellPrice, boxId = boxId };

    public static PromptUpsellBoxData ShouldNotShow() => new();

    public void Serialize(IDataWriter writer)
    {
        writer.Put(shouldUpsell);
        if (shouldUpsell)
        {
            Pricing.Serialize(upsellPrice, writer);
            writer.Put(boxId);
        }
    }

    public void Deserialize(IDataReader reader)
    {
        shouldUpsell = reader.GetBool();
        // When the flag is false, price and box id keep what they held, which on a new object is
        // the free price and 0.
        if (shouldUpsell)
        {
            upsellPrice = Pricing.Deserialize(reader);
            boxId = reader.GetUShort();
        }
    }
}
