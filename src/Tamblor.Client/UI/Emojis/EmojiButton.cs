namespace Tamblor.Client.UI;

/// <summary>One emoji of a picker, which knows the slot that it is equipped in.</summary>
public sealed class EmojiButton : AnimatedSmartButton
{
    public required Image emojiImage;
    public required Image bubbleImage;
    public required Label buttonText;

    /// <summary>The key cap that holds <see cref="buttonText"/>; a picker that takes keys shows it.</summary>
    public required SceneObject instructionButton;
    public Action<int>? OnClick;

    private AddressablesToken<CosmeticItemData>? token;

    public int Index { get; private set; }

    public void Init(ushort id, int index)
    {
        Index = index;
        buttonText.Text = ControlPath.ToDisplayString(BindingData.Load().Get($"emoji{index + 1}", Bindings.PRIMARY));
        instructionButton.SetActive(false);
        CosmeticItemDatabase.GetItem(id, CosmeticType.Emoji, Show);
    }

    protected override void WhenCreated() => onClick += () => OnClick?.Invoke(Index);

    protected override void WhenDestroyed() => token?.Dispose();

    private void Show(AddressablesToken<CosmeticItemData>? lease)
    {
        if (IsDestroyed || lease?.item is not EmojiItemData emoji)
        {
            lease?.Dispose();
            return;
        }

        token?.Dispose();
        token = lease;
        emojiImage.Sprite = emoji.sprite;
        bubbleImage.Sprite = emoji.bubbleSprite ?? bubbleImage.Sprite;
    }
}
