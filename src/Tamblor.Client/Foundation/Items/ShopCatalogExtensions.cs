/*
 * Leads from a box id to a fixed product id and from there to the product in the shop's catalogue.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Foundation;

/// <summary>Finds the shop's product for a kind of box.</summary>
public static class ShopCatalogExtensions
{
    /// <summary>
    /// A box that is not listed here is never looked up in the catalogue.
    /// </summary>
    private static readonly Dictionary<int, string> _boxProductIds = new()
    {
        [ChestItem.BIG_CHEST] = "resources-big-box",
        [ChestItem.MEGA_CHEST] = "resources-mega-box",
        [ChestItem.RARE_CHEST] = "resources-rare-box-gems",
        [ChestItem.EPIC_CHEST] = "resources-epic-box-gems",
        [ChestItem.LEGENDARY_CHEST] = "resources-legendary-box-gems",
        [ChestItem.MYTHIC_CHEST] = "resources-mythic-box-gems",
    };

    public static bool TryGetBoxProduct(this ShopCatalog catalog, int boxId, [NotNullWhen(true)] out ShopProduct? boxProduct)
    {
        // Needed because the catalogue, which would set it, is not asked when the box id is
        // unknown.
        boxProduct = null;
        return _boxProductIds.TryGetValue(boxId, out var productId) && catalog.TryGetProduct(productId, out boxProduct);
    }
}
