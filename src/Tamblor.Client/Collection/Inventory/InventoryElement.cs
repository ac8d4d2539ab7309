namespace Tamblor.Client.Collection;

/// <summary>
/// A part in its grid. A tap on a part that the player owns puts it on, or takes it off when it is on; one that they do not own goes
/// to the shop. The default part cannot be taken off.
/// </summary>
public sealed class InventoryElement : CanvasBehaviour
{
    public const string Template = "inventory-element";

    private static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f, 1);

    public required SmartButton button;
    public required Image icon;

    /// <summary>Holds the picture, or the default's mark, that bounces as the cell is picked.</summary>
    public required RectTransform iconHolder;
    public required SceneObject focus;
    public required SceneObject none;
    public required List<RaritySpriteSwitcher> raritySwitchers;
    public required SceneObject lockedGroup;
    public required SceneObject priceGroup;
    public required SmartText priceText;

    /// <summary>The rarity's glow behind a part's picture; the default part has none.</summary>
    public required SceneObject radial;

    /// <summary>Lights up the cell as it is picked.</summary>
    public required Graphic flash;

    private readonly PickFlourish flourish = new();
    private bool state;

    public bool IsDefault { get; private set; }

    public bool IsOwned { get; private set; }

    public bool WasNeverEquipped { get; set; }

    public ushort cosmeticId { get; private set; }

    public CosmeticType cosmeticType { get; private set; }

    public void Display(ushort id, CosmeticType type, bool owned, IPrice price, bool wasNeverEquipped, bool shouldAllowSelling)
    {
        (cosmeticId, cosmeticType, IsOwned, WasNeverEquipped) = (id, type, owned, wasNeverEquipped);
        IsDefault = CosmeticExtensions.IsCosmeticDefault(id, type);
        icon.Sprite = CosmeticThumbnailDatabase.Get(id, type);
        icon.SceneObject.SetActive(!IsDefault && icon.Sprite is not null);
        none.SetActive(IsDefault);
        radial.SetActive(!IsDefault);
        bool locked = !owned && !IsDefault;
        lockedGroup.SetActive(locked);
        icon.Color = locked ? LockedTint : Color.White;
        raritySwitchers.ForEach(switcher => switcher.Set(CosmeticExtensions.GetCosmeticRarity(id)));
        if (locked)
        {
            priceText.LocalizedText = price.GetDisplayText();
        }

        priceGroup.SetActive(shouldAllowSelling && !owned);
        button.fire = owned || shouldAllowSelling;
    }

    public void SetSelected(bool on)
    {
        focus.SetActive(on);
        state = on;
        if (on)
        {
            flourish.Play(flash, iconHolder, PickFlourish.CellScale);
        }
    }

    public void SetSeen() => WasNeverEquipped = false;

    protected override void WhenCreated() => button.onClick += OnTap;

    protected override void WhenDestroyed() => flourish.Cancel();

    private void OnTap()
    {
        bool wasSelected = state;
        state = !state;
        if (wasSelected && IsDefault)
        {
            return;
        }

        if (IsOwned)
        {
            GlobalEvents.Fire(EventConstants.Inventory.EQUIP, new InventoryEquipRequest(cosmeticType, cosmeticId, state));
        }
        else
        {
            GlobalEvents.Fire(EventConstants.Cosmetic.BUY_PART, (cosmeticId, cosmeticType));
        }
    }
}
