namespace Tamblor.Client.Collection;

/// <summary>A slot of the inventory: a tap shows the grid of its kind and tells its owner.</summary>
public class InventoryEquippedElement : CanvasBehaviour
{
    public required SmartButton button;
    public required CosmeticType type;
    public required RectTransform iconHolder;

    /// <summary>Lights up the slot of a part as it takes the focus; an emoji's slot has none.</summary>
    public Graphic? flash;

    public Action<InventoryEquippedElement>? onClicked;

    private readonly PickFlourish flourish = new();

    public virtual void Display(ushort id) => button.onClick = () =>
    {
        GlobalEvents.Fire(EventConstants.Inventory.FOCUS_TAB, type);
        onClicked?.Invoke(this);
    };

    public void Animate() => flourish.Play(flash, iconHolder, PickFlourish.SlotScale);

    protected override void WhenDestroyed() => flourish.Cancel();
}
