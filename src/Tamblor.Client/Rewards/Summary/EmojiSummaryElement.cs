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
        var id = item is IEmojiItem emoji ? emoji.Id : (ushort)0;
        emojiImage.Enabled = false;
        CosmeticItemDatabase.GetItem(id, CosmeticType.Emoji, lease =>
        {
            if (token.Keep(lease, !IsDestroyed && ReferenceEquals(item, Shown)) && lease?.item is EmojiItemData data)
            {
                emojiImage.Sprite = data.sprite;
                emojiImage.Enabled = true;
                TileLook.SetRarity(raritySwitchers, data.rarity);
            }
        });
    }

    protected override void WhenDestroyed()
    {
        token.Release();
        base.WhenDestroyed();
    }
}
