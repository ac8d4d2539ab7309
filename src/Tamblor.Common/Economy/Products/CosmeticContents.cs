/*
 * Shop contents for emojis, skins and cosmetics, single or random. Each class sends the base's
 * type byte and quantity, then its own fields in the order in which ProductContents.Create reads
 * them. Several share a layout, so the type byte alone tells the reader which class to build.
 */
namespace Tamblor.Common.Shop;

/// <summary>One emoji.</summary>
public sealed class EmojiProductContents(ushort id) : ProductContents(ProductContentsType.Emoji, 1)
{
    public ushort id = id;

    public EmojiProductContents() : this(default)
    {
    }

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put(id);
    }
}

/// <summary>A whole skin set.</summary>
public sealed class SkinProductContents(ushort id) : ProductContents(ProductContentsType.Skin, 1)
{
    public ushort id = id;

    public SkinProductContents() : this(default)
    {
    }

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put(id);
    }
}

/// <summary>One cosmetic. Its <c>type</c> is the slot, and hides the content type of the base.</summary>
public sealed class SkinPartProductContents(CosmeticType cosmeticType, ushort id) : ProductContents(ProductContentsType.SkinPart, 1)
{
    /// <summary>
    /// Which field the name type reaches depends on the static type of the variable: the slot
    /// through this class, the content type through ProductContents.
    /// </summary>
    public new CosmeticType type = cosmeticType;
    public ushort id = id;

    public SkinPartProductContents() : this(default, default)
    {
    }

    public override void Serialize(IDataWriter writer)
    {
        // The base method still sees its own type field, so slot s and id 7 go out as 10, 1, s, 7.
        base.Serialize(writer);
        writer.Put((byte)type);
        writer.Put(id);
    }
}

/// <summary>Packs of emojis.</summary>
public sealed class EmojiPackProductContents(ushort id, ushort quantity) : ProductContents(ProductContentsType.EmojiPack, quantity)
{
    /// <summary>
    /// Names the pack, while the number of packs is the quantity of the base.
    /// </summary>
    public ushort id = id;

    public EmojiPackProductContents() : this(default, default)
    {
    }

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put(id);
    }
}

/// <summary>Random cosmetics of a rarity. Its <c>type</c> is the slot, and hides the content type of the base.</summary>
public sealed class RandomSkinPartProductContents(Rarity rarity, CosmeticType cosmeticType, ushort quantity)
    : ProductContents(ProductContentsType.RandomSkinPart, quantity)
{
    public Rarity rarity = rarity;
    public new CosmeticType type = cosmeticType;

    public RandomSkinPartProductContents() : this(default, default, default)
    {
    }

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put((byte)rarity);
        // This is the slot, not the content type, and Create expects it after the rarity.
        writer.Put((byte)type);
    }
}

/// <summary>Random skin sets of a rarity.</summary>
public sealed class RandomSkinProductContents(Rarity rarity, ushort quantity) : ProductContents(ProductContentsType.RandomSkin, quantity)
{
    public Rarity rarity = rarity;

    public RandomSkinProductContents() : this(default, default)
    {
    }

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put((byte)rarity);
    }
}
