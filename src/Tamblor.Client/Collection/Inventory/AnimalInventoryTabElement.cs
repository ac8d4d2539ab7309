namespace Tamblor.Client.Collection;

/// <summary>The tab of the character grid: a tap asks the inventory to show the grid of its type, which is none for the characters.</summary>
public sealed class AnimalInventoryTabElement : CanvasBehaviour
{
    public required SmartButton button;
    public required SceneObject highlight;
    public required Image icon;
    public required NotificationElement notification;

    public CosmeticType type = CosmeticType.None;

    protected override void WhenCreated() => button.onClick += () => GlobalEvents.Fire(EventConstants.Inventory.FOCUS_TAB, type);
}
