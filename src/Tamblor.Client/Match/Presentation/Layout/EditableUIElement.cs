namespace Tamblor.Client.Match;

/// <summary>A touch control in the layout editor, where it can be picked, dragged and resized.</summary>
public sealed class EditableUIElement : CanvasBehaviour, IPointerDownHandler, IDragHandler
{
    public required SceneObject selectedGroup;
    public required UIBindType uiBind;

    /// <summary>The size the control was last given, which the editor's slider shows when it is picked.</summary>
    public float scale = 1;

    private RectTransform? canvasRectTransform;
    private RectTransform? target;
    private readonly Vector3[] canvasCorners = new Vector3[4];
    private Vector2 rawPointerPosition;
    private Vector2 localPointerPosition;

    // Kept from the anchor, since the window may change its shape between now and a reset.
    private Vector2 initPos;

    public void Resize(float value)
    {
        Transform.LocalScale = new Vector3(value);
        scale = value;
    }

    public void Load()
    {
        HudLayout.Apply(uiBind, RectTransform);
        scale = Transform.LocalScale.X;
    }

    public void Save()
    {
        GameLog.Info(FormattableString.Invariant($"[{SceneObject.Name}] POS: {RectTransform.AnchoredPosition}, SCALE: {scale}"));
        HudLayout.Store(uiBind, RectTransform.AnchoredPosition, scale);
    }

    public void Reset()
    {
        RectTransform.AnchoredPosition = initPos;
        Resize(1);
    }

    public void SetSelected(bool selected) => selectedGroup.SetActive(selected);

    public void OnPointerDown(PointerEventData eventData) => GlobalEvents.Fire(EventConstants.Input.EDITABLE_UI_SELECTED, this);

    /// <summary>Keeps the control's centre half its plain size inside the canvas; a control made larger may reach past the edge.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (target is null || canvasRectTransform is null)
        {
            return;
        }

        canvasRectTransform.GetWorldCorners(canvasCorners);
        var half = target.Size * Canvas.ScaleFactor * 0.5f;
        var (low, high) = (new Vector2(canvasCorners[0].X, canvasCorners[0].Y) + half, new Vector2(canvasCorners[2].X, canvasCorners[2].Y) - half);
        rawPointerPosition = Vector2.Clamp(eventData.Position, low, high);
        var local = canvasRectTransform.ScreenToLocal(rawPointerPosition);
        if (float.IsFinite(local.X) && float.IsFinite(local.Y))
        {
            localPointerPosition = local;
            target.Position = new Vector3(rawPointerPosition, 0);
        }
    }

    protected override void WhenCreated()
    {
        if (SceneObject.GetInParents<Canvas>() is not { } canvas)
        {
            return;
        }

        SceneObject.SetActive(uiBind != UIBindType.Ability);
        (canvasRectTransform, target, initPos) = (canvas.RectTransform, RectTransform, RectTransform.AnchoredPosition);
        Load();
    }
}
