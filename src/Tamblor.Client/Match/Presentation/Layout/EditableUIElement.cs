namespace Tamblor.Client.Match;

/// <summary>A touch control in the layout editor, where it can be picked, dragged and resized.</summary>
public sealed class EditableUIElement : CanvasBehaviour, IPointerDownHandler, IDragHandler
{
    public required SceneObject selectedGroup;
    public required UIBindType uiBind;

    // Kept from the anchor, since the window may change its shape between now and a reset.
    private Vector2 initPos;

    public float scale => Transform.LocalScale.X;

    public void Resize(float value) => Transform.LocalScale = new Vector3(value);

    public void Load() => HudLayout.Apply(uiBind, RectTransform);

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

    public void OnDrag(PointerEventData eventData)
    {
        var half = RectTransform.Size * Canvas.ScaleFactor / 2;
        Transform.Position = new Vector3(Vector2.Clamp(eventData.Position, half, Screen.Size - half), 0);
    }

    protected override void WhenCreated()
    {
        SceneObject.SetActive(uiBind != UIBindType.Ability);
        initPos = RectTransform.AnchoredPosition;
        Load();
    }
}
