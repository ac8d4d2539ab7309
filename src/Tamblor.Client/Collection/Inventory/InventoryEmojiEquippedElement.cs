namespace Tamblor.Client.Collection;

/// <summary>One of the eight emoji slots; a tap lets the player pick the emoji for it.</summary>
public sealed class InventoryEmojiEquippedElement : InventoryEquippedElement
{
    public required Image emojiImage;
    public required int ArrayIndex;

    private readonly HeldLease<CosmeticItemData> token = new();

    public override void Display(ushort id)
    {
        base.Display(id);
        emojiImage.SceneObject.SetActive(false);
        if (id == 0)
        {
            return;
        }

        CosmeticItemDatabase.GetItem(id, CosmeticType.Emoji, lease =>
        {
            if (token.Keep(lease, !IsDestroyed) && lease?.item is EmojiItemData emoji)
            {
                emojiImage.Sprite = emoji.sprite;
                emojiImage.SceneObject.SetActive(true);
            }
        });
    }

    public void Unload() => token.Release();

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        Unload();
    }
}
