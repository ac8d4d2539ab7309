namespace Tamblor.Client.Collection;

/// <summary>A slot of the inventory: a tap shows the grid of its kind and tells its owner.</summary>
public class InventoryEquippedElement : CanvasBehaviour
{
    private const float PopScale = 0.9f;
    private const float PopSeconds = 0.3f;

    public required SmartButton button;
    public required CosmeticType type;
    public required RectTransform iconHolder;

    public Action<InventoryEquippedElement>? onClicked;

    private Tween scale;

    public virtual void Display(ushort id) => button.onClick = () =>
    {
        GlobalEvents.Fire(EventConstants.Inventory.FOCUS_TAB, type);
        onClicked?.Invoke(this);
    };

    public virtual void Animate()
    {
        scale.Cancel();
        iconHolder.LocalScale = new Vector3(PopScale);
        scale = Tween.Scale(iconHolder, new Vector3(PopScale), Vector3.One, PopSeconds).SetEase(TweenEaseType.InQuart);
    }

    protected override void WhenDestroyed() => scale.Cancel();
}
