namespace Tamblor.Client.Collection;

/// <summary>An emoji in the picker; one the user does not have is faint, and its tap only clicks.</summary>
public sealed class EmojiPickerElement : CanvasBehaviour, IDataDisplay<EmojiPickerElementData>
{
    public const string Template = "emoji-picker-element";

    private static readonly Color Faint = new(1, 1, 1, 0.3f);

    public required Image emojiImage;
    public required SmartButton button;

    public Action<ushort>? OnClick;

    private ushort id;

    public void Display(EmojiPickerElementData data)
    {
        id = data.ItemData.id;
        emojiImage.Sprite = data.ItemData.sprite;
        emojiImage.Color = data.IsOwned ? Color.White : Faint;
        button.fire = data.IsOwned;
    }

    protected override void WhenCreated() => button.onClick += () => OnClick?.Invoke(id);
}
