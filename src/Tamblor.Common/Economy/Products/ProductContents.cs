/*
 * Describes a product's contents in the shop and turns them into bytes and back. Plain types such
 * as Coins use this class itself, while subclasses with further fields append them in Serialize.
 * Reading goes through Create, which picks the class from the leading type byte. A new type
 * therefore needs its enum value, a way to construct it and an arm in Create.
 */
namespace Tamblor.Common.Shop;

/// <summary>What the shop says that a product grants. The purchase itself delivers <see cref="Item"/>s.</summary>
public class ProductContents(ProductContentsType type, ushort quantity) : ISerializableData
{
    public ProductContentsType type = type;
    /// <summary>
    /// Sent as a ushort for every type, so the largest amount is 65535. Where a grant is all or
    /// nothing, the constructor or factory sets 1.
    /// </summary>
    public ushort quantity = quantity;

    public ProductContents() : this(ProductContentsType.None, 0)
    {
    }

    public static ProductContents Coins(ushort quantity) => new(ProductContentsType.Coins, quantity);

    public static ProductContents Gems(ushort quantity) => new(ProductContentsType.Gems, quantity);

    public static ProductContents TokenDoublers(ushort quantity) => new(ProductContentsType.TokenDoublers, quantity);

    public static ProductContents DadevOzoru(ushort quantity) => new(ProductContentsType.DadevOzoru, quantity);

    /// <summary>
    /// Takes no quantity, so Create drops the one it read and the result holds 1.
    /// </summary>
    public static ProductContents NoAds() => new(ProductContentsType.NoAds, 1);

    public static ProductContents BonusEnergy() => new(ProductContentsType.BonusEnergy, 1);

    public static AnimalProductContents AnimalContents(Animal animal, byte starQuality) => new(animal, starQuality);

    public static EmojiProductContents Emoji(ushort id) => new(id);

    public static BoxProductContents Boxes(ushort id, ushort quantity) => new(id, quantity);

    public static SkinProductContents Skin(ushort id) => new(id);

    public static ExperienceProductContents Experience(Animal animal, ushort quantity) => new(animal, quantity);

    public static RandomAnimalProductContents RandomAnimal(Rarity rarity, byte starQuality, ushort quantity) =>
        new(rarity, starQuality, quantity);

    public static SkinPartProductContents SkinPart(CosmeticType cosmeticType, ushort id) => new(cosmeticType, id);

    public static EmojiPackProductContents EmojiPack(ushort id, ushort quantity) => new(id, quantity);

    public static RandomSkinPartProductContents RandomSkinPart(Rarity rarity, CosmeticType cosmeticType, ushort quantity) =>
        new(rarity, cosmeticType, quantity);

    public static RandomSkinProductContents RandomSkin(Rarity rarity, ushort quantity) => new(rarity, quantity);

    public static FeatureProductContents Feature(Feature feature) => new(feature);

    public static RunePackProductContents RunePack(Rune rune, ushort quantity) => new(rune, quantity);

    public static RandomRarityAnimalProductContents RandomRarityAnimal(byte starQuality, ushort quantity) => new(starQuality, quantity);

    /// <summary>
    /// The tiers travel in an extra byte beside a quantity of 1: a head start of 3 goes out as 21,
    /// 1, 3, whereas 3 loose tiers go out as 22, 3.
    /// </summary>
    public static ZephorPassProductContents ZephorPass(byte tierIncrease) => new(tierIncrease);

    public static ZephorPassTierProductContents ZephorPassTier(ushort quantity) => new(quantity);

    /// <summary>Reads contents of any type. A type that this build does not know reads as none.</summary>
    public static ProductContents Create(IDataReader reader)
    {
        // Type and quantity are read for every kind of contents, in the order of Serialize, before
        // the fields that depend on the type.
        var type = (ProductContentsType)reader.GetByte();
        ushort quantity = reader.GetUShort();
        // Arguments are evaluated left to right, so the reads inside an arm have to stand in wire
        // order. For 9, 2, 1, 3 the RandomAnimal arm takes rarity 1 and 3 stars, with the quantity
        // 2 read above. RewardedAds has no factory and gets a quantity of 1 whatever was sent.
        return type switch
        {
            ProductContentsType.Coins => Coins(quantity),
            ProductContentsType.Gems => Gems(quantity),
            ProductContentsType.TokenDoublers => TokenDoublers(quantity),
            ProductContentsType.DadevOzoru => DadevOzoru(quantity),
            ProductContentsType.NoAds => NoAds(),
            ProductContentsType.BonusEnergy => BonusEnergy(),
            ProductContentsType.RewardedAds => new ProductContents(type, 1),
            ProductContentsType.Animal => AnimalContents((Animal)reader.GetByte(), reader.GetByte()),
            ProductContentsType.Emoji => Emoji(reader.GetUShort()),
            ProductContentsType.Boxes => Boxes(reader.GetUShort(), quantity),
            ProductContentsType.Skin => Skin(reader.GetUShort()),
            ProductContentsType.Experience => Experience((Animal)reader.GetByte(), quantity),
            ProductContentsType.RandomAnimal => RandomAnimal((Rarity)reader.GetByte(), reader.GetByte(), quantity),
            ProductContentsType.SkinPart => SkinPart((CosmeticType)reader.GetByte(), reader.GetUShort()),
            ProductContentsType.EmojiPack => EmojiPack(reader.GetUShort(), quantity),
            ProductContentsType.RandomSkinPart => RandomSkinPart((Rarity)reader.GetByte(), (CosmeticType)reader.GetByte(), quantity),
            ProductContentsType.RandomSkin => RandomSkin((Rarity)reader.GetByte(), quantity),
            ProductContentsType.Feature => Feature((Feature)reader.GetByte()),
            ProductContentsType.RunePack => RunePack(reader.Get<Rune>(), quantity),
            ProductContentsType.RandomRarityAnimal => RandomRarityAnimal(reader.GetByte(), quantity),
            ProductContentsType.ZephorPass => ZephorPass(reader.GetByte()),
            ProductContentsType.ZephorPassTier => ZephorPassTier(quantity),
            _ => new ProductContents(ProductContentsType.None, 0),
        };
    }

    /// <summary>
    /// Overrides call this first, as Create needs the type before it can tell what follows.
    /// </summary>
    public virtual void Serialize(IDataWriter writer)
    {
        writer.Put((byte)type);
        writer.Put(quantity);
    }

    /// <summary>
    /// An existing object can't change its class to suit the type that it reads, so Create, which
    /// returns a new one, does the reading.
    /// </summary>
    public void Deserialize(IDataReader reader) => throw new NotSupportedException("Use ProductContents.Create instead!");
}
