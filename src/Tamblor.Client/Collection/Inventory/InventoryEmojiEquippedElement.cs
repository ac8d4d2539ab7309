namespace Tamblor.Client.Collection;

/// <summary>One of the eight emoji slots; a tap lets the player pick the emoji for it.</summary>
public sealed class InventoryEmojiEquippedElement : InventoryEquippedElement
{
    /// <summary>The emoji's picture over the slot's icon holder; hidden while the slot is empty.</summary>
    public required Image emojiImage;
    private int arrayIndex;

    public required int ArrayIndex
    {
        get => arrayIndex;
        set => arrayIndex = value;
    }

    private readonly HeldLease<CosmeticItemData> emojiTracker = new();
    private SceneObject? emojiObject;

    /// <summary>Keeps showing the emoji it had until the new one has loaded.</summary>
    public override void Display(ushort id)
    {
        base.Display(id);
        CosmeticItemDatabase.GetItem(id, CosmeticType.Emoji, lease =>
        {
            if (!emojiTracker.Keep(lease, !IsDestroyed))
            {
                return;
            }

            var emoji = lease?.item as EmojiItemData;
            emojiObject?.DestroyNow();
            emojiObject = emoji?.prefab?.Instantiate(iconHolder);
            emojiImage.Sprite = emoji?.sprite;
            emojiImage.SceneObject.SetActive(emoji is not null);
        });
    }

    public void Unload()
    {
        emojiObject?.DestroyNow();
        emojiObject = null;
        emojiImage.SceneObject.SetActive(false);
        emojiTracker.Release();
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        emojiTracker.Release();
    }
}
