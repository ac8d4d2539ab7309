namespace Tamblor.Client.Rewards;

/// <summary>An emoji won, on the ground of its rarity.</summary>
public sealed class EmojiSummaryElement : SummaryElement
{
    public required List<RaritySwitcher> raritySwitchers;
    public required Image emojiImage;

    private readonly HeldLease<CosmeticItemData> token = new();

    public override void Display(Item item)
    {
        base.Display(item);
        ShowEmoji(this, item is IEmojiItem emoji ? emoji.Id : (ushort)0, token, emojiImage, raritySwitchers);
    }

    /// <summary>Hides the picture and shows the emoji's once its data arrives, unless the card shows something else by then.</summary>
    internal static void ShowEmoji(
        SummaryElement element, ushort id, HeldLease<CosmeticItemData> token, Image image, IEnumerable<RaritySwitcher> switchers)
    {
        var item = element.Shown;
        image.Enabled = false;
        CosmeticItemDatabase.GetItem(id, CosmeticType.Emoji, lease =>
        {
            if (token.Keep(lease, !element.IsDestroyed && ReferenceEquals(item, element.Shown)) && lease?.item is EmojiItemData data)
            {
                image.Sprite = data.sprite;
                image.Enabled = true;
                TileLook.SetRarity(switchers, data.rarity);
            }
        });
    }

    protected override void WhenDestroyed()
    {
        token.Release();
        base.WhenDestroyed();
    }
}
