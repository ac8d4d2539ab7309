namespace Tamblor.Client.UI;

/// <summary>The overlay on which notices stack up, or stand where they were asked to.</summary>
public sealed class NoticeDialogView : View
{
    public const string ElementTemplate = "popupelement";

    private const int InitialElements = 5;

    /// <summary>The room between a notice and what it keeps clear of.</summary>
    private const float ClearanceGap = 16;

    public required Transform parent;
    public required Transform freeParent;

    /// <summary>Where the stack stands when there is nothing to keep clear of, below the top of its room.</summary>
    private float usualTop;

    private AddressablesPrefabPool<PopupElement> pool =>
        field ??= new(ElementTemplate, element => element.SceneObject.SetActive(true), PutAway);

    public void DisplayPopup(NoticePopupData data)
    {
        var element = pool.Get();
        element.SetNoticeText(data.text);
        element.Transform.SetParent(data.isFreePosition ? freeParent : parent);
        if (data.isFreePosition)
        {
            element.RectTransform.Pivot = new Vector2(0.5f);
            element.Transform.Position = new Vector3(data.position, 0);
        }

        element.Display(ReturnElement);
    }

    public void ReturnElement(PopupElement element) => pool.Return(element);

    protected override void OnLoad()
    {
        usualTop = ((RectTransform)parent).AnchoredPosition.Y;
        pool.Expand(InitialElements);
    }

    protected override void EachLateFrame()
    {
        var stack = (RectTransform)parent;
        var top = usualTop;
        if (NoticeClearance.LowestBottom() is { } bottom && stack.Parent is RectTransform room)
        {
            top = Math.Min(top, room.ScreenToLocal(new Vector2(0, bottom)).Y - room.Rect.Max.Y - ClearanceGap);
        }

        stack.AnchoredPosition = stack.AnchoredPosition with { Y = top };
    }

    protected override void OnUnload() => pool.Clear();

    private static void PutAway(PopupElement element)
    {
        if (element.IsAlive())
        {
            element.Stop();
            element.SceneObject.SetActive(false);
        }
    }
}
