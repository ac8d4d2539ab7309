namespace Tamblor.Client.Rewards;

/// <summary>A pack of emojis won, on the ground of its rarity. No summary asks for its card.</summary>
public sealed class EmojiPackSummaryElement : SummaryElement
{
    public required List<RaritySpriteSwitcher> spriteSwitchers;
    public required Image emojiImage;

    private readonly HeldLease<CosmeticItemData> token = new();

    public override void Display(Item item)
    {
        base.Display(item);
        emojiImage.Enabled = false;
        if (item is not EmojiPackItem pack)
        {
            return;
        }

        CosmeticItemDatabase.GetItem(pack.Id, CosmeticType.Emoji, lease =>
        {
            if (token.Keep(lease, !IsDestroyed && ReferenceEquals(item, Shown)) && lease?.item is EmojiItemData data)
            {
                emojiImage.Sprite = data.sprite;
                emojiImage.Enabled = true;
                TileLook.SetRarity(spriteSwitchers, data.rarity);
            }
        });
    }

    protected override void WhenDestroyed()
    {
        token.Release();
        base.WhenDestroyed();
    }
}
