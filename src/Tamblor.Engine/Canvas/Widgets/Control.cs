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

    /// <summary>
    /// The usable control on the screen that the keyboard goes to downwards from this one: of those whose centre lies below
    /// this one's bottom edge, the nearest, with one straight below weighing more than one to the side. Null when there is none.
    /// </summary>
    public Control? FindSelectableOnDown() => FindSelectable(new Vector2(0, -1));

    protected bool Accepts(PointerEventData eventData) => eventData.Button == MouseButton.Left && IsUsable;

    protected override void WhenDisabled() => (IsHovered, IsPressed) = (false, false);

    private Control? FindSelectable(Vector2 direction)
    {
        var rect = RectTransform.WorldRect;
        var from = rect.Center + (direction * rect.Size / 2);
        var (best, bestScore) = ((Control?)null, 0f);
        HashSet<Control> seen = [this];
        foreach (var canvas in Canvases.OnScreen)
        {
            foreach (var other in canvas.SceneObject.GetAllInChildren<Control>(includeInactive: false))
            {
                if (!seen.Add(other) || !other.IsUsable)
                {
                    continue;
                }

                var offset = other.RectTransform.WorldRect.Center - from;
                var along = Vector2.Dot(direction, offset);
                if (along > 0 && along / offset.LengthSquared() is var score && score > bestScore)
                {
                    (best, bestScore) = (other, score);
                }
            }
        }

        return best;
    }

    private void SetState(ref bool state, bool value)
    {
        if (state != value)
        {
            state = value;
            StateChanged.InvokeEach();
        }
    }
}
