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

    private readonly HeldLease<CosmeticItemData> token = new();

    public int Index { get; private set; }

    public void Init(ushort id, int index)
    {
        Index = index;
        buttonText.Text = ControlPath.ToDisplayString(BindingData.Load().Get($"emoji{index + 1}", Bindings.PRIMARY));
        instructionButton.SetActive(false);
        CosmeticItemDatabase.GetItem(id, CosmeticType.Emoji, Show);
    }

    protected override void WhenCreated() => onClick += () => OnClick?.Invoke(Index);

    protected override void WhenDestroyed() => token.Release();

    private void Show(AddressablesToken<CosmeticItemData>? lease)
    {
        var emoji = lease?.item as EmojiItemData;
        if (!token.Keep(lease, emoji is not null && !IsDestroyed))
        {
            return;
        }

        emojiImage.Sprite = emoji!.sprite;
        bubbleImage.Sprite = emoji.bubbleSprite ?? bubbleImage.Sprite;
    }
}
