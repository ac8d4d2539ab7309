/*
 * Shows an item through its display name and resource sprite, with a ground chosen from its type
 * alone.
 */
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>A currency, or any kind without a tile of its own: its picture and its amount.</summary>
public sealed class ResourceSummaryElement : SummaryElement, IFlyingResourceOrigin
{
    public required List<RaritySwitcher> raritySwitchers;
    public required SmartText amount;
    public required Image icon;

    public Vector2 FlyingResourceOrigin => TileLook.CentreOf(icon);

    /// <summary>
    /// Coins give Rare, for example, while a type not listed here, such as Gems, gives None.
    /// </summary>
    public static Rarity ElementRarity(ItemType type) => type switch
    {
        ItemType.Experience or ItemType.Coins => Rarity.Rare,
        ItemType.EmojiPack => Rarity.Epic,
        ItemType.CosmeticPartPack => Rarity.Legendary,
        ItemType.RunePack => Rarity.Mythic,
        _ => Rarity.None,
    };

    public override void Display(Item item)
    {
        base.Display(item);
        icon.Enabled = true;
        // The session may not be set yet, in which case the name is asked for without a rune
        // catalog.
        amount.LocalizedText = item.GetDisplayName(session?.Domain<UserRunesDomain>().Catalog);
        icon.Sprite = ResourceSpriteDatabase.Get(item);
        TileLook.SetRarity(raritySwitchers, ElementRarity(item.type));
    }
}
