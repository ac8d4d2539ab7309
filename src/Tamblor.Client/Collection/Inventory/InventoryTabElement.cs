namespace Tamblor.Client.Collection;

/// <summary>A tab of the inventory: the picture of its kind; a tap shows the grid of that kind and tells its owner.</summary>
public sealed class InventoryTabElement : CanvasBehaviour, IDataDisplay<InventoryTabData>
{
    public required SmartButton button;
    public required SceneObject highlight;
    public required Image icon;
    public required NotificationElement notification;

    public InventoryTabData? currentData;

    public Action<InventoryTabElement>? onClicked;

    public void Display(InventoryTabData data)
    {
        currentData = data;
        icon.Sprite = data.icon;
        notification.Display(data.count);
        button.onClick = () =>
        {
            GlobalEvents.Fire(EventConstants.Inventory.FOCUS_TAB, data.type);
            onClicked?.Invoke(this);
        };
    }
}
