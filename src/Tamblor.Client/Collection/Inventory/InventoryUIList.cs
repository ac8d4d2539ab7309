using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Collection;

/// <summary>The parts of one kind: the default first, then what the player owns, the rarer first. Parts kept out of the shop show only when owned.</summary>
public sealed class InventoryUIList : UIList
{
    public required CosmeticType type;

    /// <summary>Its fixed number of columns says when the cells fill a row.</summary>
    public required GridLayout gridLayout;

    private readonly Dictionary<ushort, InventoryElement> elements = [];

    public void Display(IReadOnlyCollection<ushort> ownedIds, IUserSessionData session)
    {
        elements.Clear();
        var skins = session.Domain<SkinInfoDomain>();
        var inventory = session.Domain<UserInventoryDomain>();
        var shown = skins.Info.skins
            .Where(set => session.Cosmetics.HasCosmetic(type, set.id) || !skins.Info.excludeInShop.Contains(set.id))
            .Select(set => set.id)
            .Where(id => CosmeticThumbnailDatabase.Get(id, type) is not null || CosmeticExtensions.IsCosmeticDefault(id, type))
            .OrderByDescending(id => CosmeticExtensions.IsCosmeticDefault(id, type))
            .ThenByDescending(ownedIds.Contains)
            .ThenByDescending(id => skins.GetSkinSetRarity(id))
            .ThenBy(id => id)
            .ToArray();

        // A grid of more than a row stands in the middle of its page; a short one starts at the left, beside the slots.
        gridLayout.Alignment = shown.Length > gridLayout.Columns ? Align.Top : Align.TopLeft;
        Display(InventoryElement.Template, shown.Length, (rect, index) =>
        {
            ushort id = shown[index];
            var cell = rect.SceneObject.Require<InventoryElement>();
            bool owned = ownedIds.Contains(id);
            var price = skins.Info.priceOverrides.TryGetValue(id, out var special) ? special : skins.GetSkinPartPrice(skins.GetSkinSetRarity(id));
            // Nobody needs telling about the part that they started with.
            bool unseen = owned && !CosmeticExtensions.IsCosmeticDefault(id, type) && inventory.IsUnseenCosmetic(id, type);
            cell.Display(id, type, owned, price, unseen, skins.ShouldSellSkinsInInventory);
            elements[id] = cell;
        });
    }

    public void SetSelected(ushort id)
    {
        foreach (var (cellId, cell) in elements)
        {
            cell.SetSelected(cellId == id);
        }
    }

    public bool TryGetElement(ushort id, [NotNullWhen(true)] out InventoryElement? cell) => elements.TryGetValue(id, out cell);

    public void SetSeen(ushort id)
    {
        if (elements.TryGetValue(id, out var cell))
        {
            cell.SetSeen();
        }
    }

    public int GetUnseenCount() => elements.Values.Count(cell => cell.IsOwned && cell.WasNeverEquipped);
}
