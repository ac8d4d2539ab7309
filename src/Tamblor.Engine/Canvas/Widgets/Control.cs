namespace Tamblor.Engine;

/// <summary>The base of the widgets: knows whether it may be used, is hovered or is held down. How that looks is up to its user.</summary>
public abstract class Control : CanvasBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Raised when <see cref="Interactable"/>, <see cref="IsHovered"/> or <see cref="IsPressed"/> changes.</summary>
    public event Action? StateChanged;

    public bool Interactable { get; set => SetState(ref field, value); } = true;

    public bool IsHovered { get; private set => SetState(ref field, value); }

    public bool IsPressed { get; private set => SetState(ref field, value); }

    /// <summary>Whether it is enabled and interactable, and no canvas group above it says otherwise.</summary>
    public bool IsUsable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    public virtual void OnPointerDown(PointerEventData eventData) => IsPressed |= Accepts(eventData);

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed &= eventData.Button != MouseButton.Left;

    public virtual void OnPointerEnter(PointerEventData eventData) => IsHovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsHovered = false;

    protected bool Accepts(PointerEventData eventData) => eventData.Button == MouseButton.Left && IsUsable;

    protected override void WhenDisabled() => (IsHovered, IsPressed) = (false, false);

    private void SetState(ref bool state, bool value)
    {
        if (state != value)
        {
            state = value;
            StateChanged.InvokeEach();
        }
    }
}
