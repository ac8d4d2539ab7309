namespace Tamblor.Client.Match;

/// <summary>A choice of an emoji window, which grows under the pointer.</summary>
public sealed class EmojiWindowItem : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public required Graphic background;
    public required Image emojiIcon;

    /// <summary>Which emoji the item stands for, as its template says; the item itself does not read it.</summary>
    public int emojiIndex;

    public void OnEnterFocus() => Show(alpha: 0.75f, size: 200);

    public void OnExitFocus() => Show(alpha: 0.5f, size: 150);

    public void OnPointerEnter(PointerEventData eventData) => OnEnterFocus();

    public void OnPointerExit(PointerEventData eventData) => OnExitFocus();

    private void Show(float alpha, float size) => (background.Alpha, emojiIcon.RectTransform.Size) = (alpha, new Vector2(size));
}
