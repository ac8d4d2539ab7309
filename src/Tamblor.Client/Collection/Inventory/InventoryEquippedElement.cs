namespace Tamblor.Client.Collection;

/// <summary>A slot of the inventory: a tap shows the grid of its kind and tells its owner.</summary>
public class InventoryEquippedElement : CanvasBehaviour
{
    public required SmartButton button;
    public required CosmeticType type;
    public required RectTransform iconHolder;

    public Action<InventoryEquippedElement>? onClicked;

    protected readonly PickFlourish flourish = new();

    public virtual void Display(ushort id) => button.onClick = () =>
    {
        GlobalEvents.Fire(EventConstants.Inventory.FOCUS_TAB, type);
        onClicked?.Invoke(this);
    };

    /// <summary>The picture bounces back to its size.</summary>
    public virtual void Animate() => flourish.Play(null, iconHolder, PickFlourish.SlotScale);

    protected override void WhenDestroyed() => flourish.Cancel();
}
