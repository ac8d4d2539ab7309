namespace Tamblor.Engine;

/// <summary>
/// Moves its content within a viewport by drag and wheel, with inertia and a spring at the ends. The viewport needs a
/// <see cref="RectMask"/>, and something must catch pointers between the items.
/// </summary>
public class ScrollView : CanvasBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>The part of its speed that gliding content has left after a second.</summary>
    private const float Deceleration = 0.05f;
    private const float SpringSeconds = 0.08f;
    private const float WheelRate = 18;
    private const float VelocityTracking = 20;
    private const float Resistance = 0.55f;
    private const float RestingSpeed = 4;
    private const float Negligible = 0.1f;

    private Vector2 velocity;
    private Vector2 wheelDistance;
    private Vector2 dragStart;
    private Vector2 positionAtDragStart;
    private (Vector2 Position, Vector2 Hidden)? lastSeen;
    private ScrollView? outerDragged;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in each frame in which the content has moved or changed size.</summary>
    public event Action<Vector2>? Scrolled;

    public required RectTransform Content { get; set; }

    /// <summary>Its own rectangle, unless another is set.</summary>
    public RectTransform Viewport { get => field ?? RectTransform; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>Units per notch of the wheel.</summary>
    public float WheelStep { get; set; } = 140;

    public bool IsDragging { get; private set; }

    /// <summary>In units a second.</summary>
    public Vector2 Velocity { get => velocity; set => velocity = value; }

    /// <summary>How much of the content does not fit the viewport.</summary>
    public Vector2 HiddenSize => Vector2.Max(Content.BoundsIn(Viewport).Size - Viewport.Size, Vector2.Zero);

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    /// <summary>0 shows the left end and 1 the right.</summary>
    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }

    /// <summary>1 shows the top and 0 the bottom.</summary>
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The content's box in the viewport's space. Content that is too small is padded out around its pivot.</summary>
    private Rect Extent
    {
        get
        {
            var bounds = Content.BoundsIn(Viewport);
            var lacking = Vector2.Max(Viewport.Size - bounds.Size, Vector2.Zero);
            return Rect.FromCorners(bounds.Min - lacking * Content.Pivot, bounds.Max + lacking * (Vector2.One - Content.Pivot));
        }
    }

    /// <summary>The move that would bring the content back within its ends.</summary>
    private Vector2 WayBack
    {
        get
        {
            var (extent, view) = (Extent, Viewport.Rect);
            return (Vector2.Min(view.Min - extent.Min, Vector2.Zero) + Vector2.Max(view.Max - extent.Max, Vector2.Zero)) * Axes;
        }
    }

    public void StopMovement() => velocity = wheelDistance = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left)
        {
            return;
        }

        // A drag across this view belongs to the one around it.
        var moved = Vector2.Abs(eventData.Position - eventData.PressPosition);
        var isAlong = moved.X > moved.Y ? Horizontal : Vertical;
        outerDragged = isAlong ? null : Transform.Parent?.SceneObject.GetInParents<ScrollView>();
        outerDragged?.OnBeginDrag(eventData);
        IsDragging = outerDragged is null;
        (dragStart, positionAtDragStart) = (Viewport.ScreenToLocal(eventData.PressPosition), Content.AnchoredPosition);
        StopMovement();
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        outerDragged?.OnDrag(eventData);
        if (IsDragging && eventData.Button == MouseButton.Left)
        {
            Content.AnchoredPosition = positionAtDragStart + (Viewport.ScreenToLocal(eventData.Position) - dragStart) * Axes;
            var back = WayBack;
            var stretch = back * Resistance / (Vector2.One + Vector2.Abs(back) * Resistance / Vector2.Max(Viewport.Size, Vector2.One));
            Content.AnchoredPosition += Elastic ? back - stretch : back;
        }
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left)
        {
            outerDragged?.OnEndDrag(eventData);
            (IsDragging, outerDragged) = (false, null);
        }
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (HiddenSize * Axes == Vector2.Zero)
        {
            Transform.Parent?.SceneObject.GetInParents<ScrollView>()?.OnScroll(eventData);
            return;
        }

        var notches = eventData.ScrollDelta;
        velocity = Vector2.Zero;
        wheelDistance += (Vertical ? new Vector2(notches.X, -notches.Y) : new Vector2(notches.X + notches.Y, 0)) * Axes * WheelStep;
    }

    protected override void EachLateFrame()
    {
        CanvasLayout.Flush();
        var seconds = Time.UnscaledDeltaTime;
        if (!IsDragging)
        {
            Glide(seconds);
        }
        else if (seconds > 0 && lastSeen is { } last)
        {
            velocity = Maths.Lerp(velocity, (Content.AnchoredPosition - last.Position) / seconds, seconds * VelocityTracking);
        }

        var seen = (Position: Content.AnchoredPosition, Hidden: Vector2.Round(HiddenSize));
        if (lastSeen != seen)
        {
            lastSeen = seen;
            Scrolled.InvokeEach(NormalizedPosition);
        }
    }

    protected override void WhenDisabled()
    {
        (IsDragging, outerDragged, lastSeen) = (false, null, null);
        StopMovement();
    }

    private void Glide(float seconds)
    {
        var (position, back) = (Content.AnchoredPosition, WayBack);
        for (var axis = 0; axis < 2; axis++)
        {
            var speed = velocity[axis];
            if (Elastic && Math.Abs(back[axis]) > Negligible)
            {
                position[axis] = Maths.SmoothDamp(position[axis], position[axis] + back[axis], ref speed, SpringSeconds, seconds);
            }
            else
            {
                speed = Math.Abs(speed) < RestingSpeed ? 0 : speed * MathF.Pow(Deceleration, seconds);
                position[axis] += speed * seconds;
            }

            velocity[axis] = speed;
        }

        var isWheeling = wheelDistance != Vector2.Zero;
        var step = wheelDistance.Length() < 1 ? wheelDistance : wheelDistance * (1 - MathF.Exp(-WheelRate * seconds));
        wheelDistance -= step;
        Content.AnchoredPosition = position + step;
        if ((isWheeling || !Elastic) && WayBack is var over && over.Length() > Negligible)
        {
            Content.AnchoredPosition += over;
            StopMovement();
        }
    }

    private float GetNormalized(int axis)
    {
        var hidden = HiddenSize[axis];
        return hidden > Negligible ? (Viewport.Rect.Min[axis] - Extent.Min[axis]) / hidden : axis;
    }

    private void SetNormalized(int axis, float value)
    {
        CanvasLayout.Flush();
        var position = Content.AnchoredPosition;
        position[axis] += Viewport.Rect.Min[axis] - (float.IsFinite(value) ? value : axis) * HiddenSize[axis] - Extent.Min[axis];
        Content.AnchoredPosition = position;
        velocity[axis] = wheelDistance[axis] = 0;
    }
}
