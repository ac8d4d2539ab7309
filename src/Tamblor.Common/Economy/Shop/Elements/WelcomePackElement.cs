/*
 * Extends the common shop element with what a welcome pack needs for its display: a value, a
 * rarity and six strings. ShopSection creates it through the parameterless constructor when it
 * meets the WelcomePack type byte, and Deserialize then fills it, base fields first.
 */
namespace Tamblor.Common.Shop;

/// <summary>A bundle for new players, with the template and texts that present it.</summary>
public sealed class WelcomePackElement : ShopElement
{
    public byte value;
    public Rarity rarity;
    public string prefabId = "";
    public string adKey = "";
    public string headerText = "";
    public string topText = "";
    public string middleText = "";
    public string bottomText = "";

    public WelcomePackElement() : base(ElementType.WelcomePack)
    {
    }

    public WelcomePackElement(byte value, Rarity rarity, string prefabId, string adKey, string headerText, string topText,
        string middleText, string bottomText, params IEnumerable<ShopProduct> products) : base(ElementType.WelcomePack, products)
    {
        this.value = value;
        this.rarity = rarity;
        this.prefabId = prefabId;
        this.adKey = adKey;
        this.headerText = headerText;
        this.topText = topText;
        this.middleText = middleText;
        this.bottomText = bottomText;
    }

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put(value);
        writer.Put((byte)rarity);
        // The six strings follow each other without tags, so swapping two of them in only one
        // method would raise no error but put the texts in each other's places.
        writer.Put(prefabId);
        writer.Put(adKey);
        writer.Put(headerText);
        writer.Put(topText);
        writer.Put(middleText);
        writer.Put(bottomText);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        value = reader.GetByte();
        rarity = (Rarity)reader.GetByte();
        // These strings are read with GetStringOrEmpty, unlike the subtitle of
        // SpecialOfferElement, which uses GetString.
        prefabId = reader.GetStringOrEmpty();
        adKey = reader.GetStringOrEmpty();
        headerText = reader.GetStringOrEmpty();
        topText = reader.GetStringOrEmpty();
        middleText = reader.GetStringOrEmpty();
        bottomText = reader.GetStringOrEmpty();
    }
}
