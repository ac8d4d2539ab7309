namespace Tamblor.Common.Items;

/// <summary>As many tiers of the season pass as its quantity.</summary>
[Item(ItemType.ZephorPassTier)]
public sealed class ZephorPassTierItem : Item
{
    public ZephorPassTierItem() : base(ItemType.ZephorPassTier, 1)
    {
    }
}
