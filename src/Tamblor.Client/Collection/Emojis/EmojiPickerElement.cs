namespace Tamblor.Client.Collection;

/// <summary>An emoji in the picker; one the user does not have is faint, and its tap only clicks.</summary>
public sealed class EmojiPickerElement : CanvasBehaviour, IDataDisplay<EmojiPickerElementData>
{
    public const string Template = "emoji-picker-element";

    private static readonly Color Faint = new(1, 1, 1, 0.3f);

    public required Image emojiImage;
    public required SmartButton button;

    public Action<ushort>? OnClick;

    public ushort id;

    /// <summary>The emoji's own object, for those that have one, shown over its picture.</summary>
    public SceneObject? emojiObject;

    public void Display(EmojiPickerElementData data)
    {
        var emoji = data.ItemData;
        id = emoji.id;
        emojiImage.Sprite = emoji.sprite;
        emojiObject?.DestroyNow();
        emojiObject = emoji.prefab?.Instantiate(emojiImage.Transform);
        if (!data.IsOwned)
        {
            emojiObject?.GetInChildren<IAnimatedEmoji>()?.TurnOffAnimation();
        }

        var tint = data.IsOwned ? Color.White : Faint;
        foreach (var image in emojiImage.SceneObject.GetAllInChildren<Image>())
        {
            image.Color = tint;
        }

        button.fire = data.IsOwned;
    }

    protected override void WhenCreated() => button.onClick += () => OnClick?.Invoke(id);
}
