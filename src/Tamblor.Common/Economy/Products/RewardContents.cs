namespace Tamblor.Common.Shop;

/// <summary>Boxes of one kind; the ids are those of <see cref="ChestItem"/>.</summary>
public sealed class BoxProductContents(ushort id, ushort quantity) : ProductContents(ProductContentsType.Boxes, quantity)
{
    public ushort id = id;

    public BoxProductContents() : this(default, default)
    {
    }

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put(id);
    }
}

/// <summary>Unlocks a feature.</summary>
public sealed class FeatureProductContents(Feature feature) : ProductContents(ProductContentsType.Feature, 1)
{
    public Feature feature = feature;

    public FeatureProductContents() : this(default)
    {
    }

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put((byte)feature);
    }
}

/// <summary>The season pass, with a head start of some tiers.</summary>
public sealed class ZephorPassProductContents(byte tierIncrease) : ProductContents(ProductContentsType.ZephorPass, 1)
{
    public byte tierIncrease = tierIncrease;

    public ZephorPassProductContents() : this(default)
    {
    }

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put(tierIncrease);
    }
}

/// <summary>Tiers of the season pass.</summary>
public sealed class ZephorPassTierProductContents(ushort quantity) : ProductContents(ProductContentsType.ZephorPassTier, quantity)
{
    public ZephorPassTierProductContents() : this(default)
    {
    }
}
