/*
 * Borrows the static helpers of EmojiSummaryElement to show a pack's emoji, keeping its own lease
 * and its own made object between calls.
 */
namespace Tamblor.Client.Rewards;

/// <summary>A pack of emojis won, on the ground of its rarity. No summary asks for its card.</summary>
public sealed class EmojiPackSummaryElement : SummaryElement
{
    public required List<RaritySpriteSwitcher> spriteSwitchers;
    public required RectTransform emojiParent;
    public required Image emojiImage;

    private readonly HeldLease<CosmeticItemData> token = new();
    private SceneObject? emoji;

    public override void Display(Item item)
    {
        base.Display(item);
        // Cleared before the item is checked, so a reused card shows no earlier emoji while the
        // new data loads.
        EmojiSummaryElement.Clear(ref emoji, emojiImage);
        if (item is EmojiPackItem pack)
        {
            EmojiSummaryElement.ShowEmoji(this, pack.Id, token, made => emoji = made, emojiParent, emojiImage, spriteSwitchers);
        }
    }

    protected override void WhenDestroyed()
    {
        token.Release();
        EmojiSummaryElement.Clear(ref emoji, emojiImage);
        base.WhenDestroyed();
    }
}
