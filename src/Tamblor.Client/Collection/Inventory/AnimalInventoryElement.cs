namespace Tamblor.Client.Collection;

/// <summary>A character in the inventory's grid; one that the player owns is worn at a tap.</summary>
public sealed class AnimalInventoryElement : CanvasBehaviour
{
    public const string Template = "inventory-element-animal";

    private static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f, 1);

    public required SmartButton button;
    public required Image icon;
    public required SceneObject focus;

    /// <summary>The mark of an empty cell, which a character's cell never is.</summary>
    public required SceneObject none;
    public required List<RaritySpriteSwitcher> raritySwitchers;

    /// <summary>Holds the picture, and bounces as the cell is picked.</summary>
    public required RectTransform iconHolder;
    public required SceneObject lockedGroup;

    /// <summary>The rarity's glow behind a character that the player does not own yet.</summary>
    public required SceneObject radial;
    public required SceneObject priceGroup;
    public required SmartText priceText;

    /// <summary>Lights up the cell as it is picked.</summary>
    public required Graphic flash;

    private readonly HeldLease<Sprite> halfBody = new();
    private readonly PickFlourish flourish = new();

    public Animal animal { get; private set; }

    public bool IsOwned { get; private set; }

    /// <summary>Whether the cell is picked: a tap turns it over, and the grid sets it.</summary>
    public bool state { get; private set; }

    public void Display(Animal shown, IPrice price, bool shouldAllowSelling, IUserSessionData session)
    {
        animal = shown;
        AnimalDatabase.GetHalfBody(shown, lease =>
        {
            if (halfBody.Keep(lease, !IsDestroyed && animal == shown))
            {
                icon.Sprite = lease.item;
            }
        });
        IsOwned = session.AnimalData.GetValueOrDefault(shown) is { isOwned: true };
        none.SetActive(false);
        radial.SetActive(!IsOwned);
        lockedGroup.SetActive(!IsOwned);
        icon.Color = IsOwned ? Color.White : LockedTint;
        var rarity = session.Domain<AnimalCatalogDomain>().GetRarity(shown);
        raritySwitchers.ForEach(switcher => switcher.Set(rarity));
        if (!IsOwned)
        {
            priceText.LocalizedText = price.GetDisplayText();
        }

        priceGroup.SetActive(shouldAllowSelling && !IsOwned);
        button.fire = IsOwned || shouldAllowSelling;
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

    protected override void WhenCreated() => button.onClick += () =>
    {
        state = !state;
        if (IsOwned)
        {
            GlobalEvents.Fire(EventConstants.Inventory.EQUIP_ANIMAL, animal);
        }
    };

    protected override void WhenDestroyed()
    {
        halfBody.Release();
        flourish.Cancel();
    }
}
