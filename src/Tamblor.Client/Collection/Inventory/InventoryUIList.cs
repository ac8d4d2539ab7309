using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Collection;

/// <summary>The parts of one kind: the default first, then what the player owns, the rarer first. Parts kept out of the shop show only when owned.</summary>
public sealed class InventoryUIList : UIList
{
    public required CosmeticType type;

    /// <summary>Its fixed number of columns says when the cells fill a row.</summary>
    public required GridLayout gridLayout;

    public readonly Dictionary<ushort, InventoryElement> elements = [];
    public IReadOnlyCollection<ushort> ownedIds = [];
    public IUserSessionData? userSession;
    public UserInventoryDomain? inventoryDomain;
    public SkinInfo currentSkinInfo;

    public void Display(IReadOnlyCollection<ushort> ownedIds, IUserSessionData session)
    {
        Clear();
        (this.ownedIds, userSession) = (ownedIds, session);
        var skins = session.Domain<SkinInfoDomain>();
        var inventory = inventoryDomain = session.Domain<UserInventoryDomain>();
        var info = currentSkinInfo = skins.skinInfo;
        var shown = info.skins
            .Where(set => session.Cosmetics.HasCosmetic(type, set.id) || !info.excludeInShop.Contains(set.id))
            .OrderByDescending(set => CosmeticExtensions.IsCosmeticDefault(set.id, type))
            .ThenByDescending(set => ownedIds.Contains(set.id))
            .ThenByDescending(set => set.rarity)
            .ThenBy(set => set.id)
            .ToArray();

        // A grid of more than a row stands in the middle of its page; a short one starts at the left, beside the slots.
        gridLayout.Alignment = shown.Length > gridLayout.Columns ? Align.Top : Align.TopLeft;
        Display(InventoryElement.Template, shown.Length, (rect, index) =>
        {
            var set = shown[index];
            var cell = rect.SceneObject.Require<InventoryElement>();
            bool owned = ownedIds.Contains(set.id);
            var price = info.priceOverrides.TryGetValue(set.id, out var special) ? special : skins.GetSkinPartPrice(set.rarity);
            bool unseen = owned && inventory.IsUnseenCosmetic(set.id, type);
            cell.Display(set.id, type, owned, price, unseen, info.shouldSellInInventory);
            elements[set.id] = cell;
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

    /// <summary>Hides the list's own clearing, which the grid's building calls, so that it is open to the inventory too.</summary>
    public new void Clear()
    {
        base.Clear();
        elements.Clear();
    }
}
