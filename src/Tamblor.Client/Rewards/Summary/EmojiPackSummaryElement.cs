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
        if (item is EmojiPackItem pack)
        {
            EmojiSummaryElement.ShowEmoji(this, pack.Id, token, emojiImage, spriteSwitchers);
        }
        else
        {
            emojiImage.Enabled = false;
        }
    }

    protected override void WhenDestroyed()
    {
        token.Release();
        base.WhenDestroyed();
    }
}
