namespace Tamblor.Client.Rewards;

/// <summary>An emoji won, on the ground of its rarity.</summary>
public sealed class EmojiSummaryElement : SummaryElement
{
    public required List<RaritySwitcher> raritySwitchers;
    public required RectTransform emojiParent;

    /// <summary>The emoji's picture, under its own object where its data brings one.</summary>
    public required Image emojiImage;

    private readonly HeldLease<CosmeticItemData> token = new();
    private SceneObject? emoji;

    public override void Display(Item item)
    {
        base.Display(item);
        Clear(ref emoji, emojiImage);
        ShowEmoji(this, item is IEmojiItem shown ? shown.Id : (ushort)0, token, made => emoji = made, emojiParent, emojiImage, raritySwitchers);
    }

    /// <summary>Makes the emoji's object and picture once its data arrives, unless the card shows something else by then.</summary>
    internal static void ShowEmoji(SummaryElement element, ushort id, HeldLease<CosmeticItemData> token, Action<SceneObject?> made,
        RectTransform parent, Image image, IEnumerable<RaritySwitcher> switchers)
    {
        var item = element.Shown;
        CosmeticItemDatabase.GetItem(id, CosmeticType.Emoji, lease =>
        {
            if (token.Keep(lease, !element.IsDestroyed && ReferenceEquals(item, element.Shown)) && lease?.item is EmojiItemData data)
            {
                made(data.prefab?.Instantiate(parent));
                image.Sprite = data.sprite;
                image.Enabled = true;
                TileLook.SetRarity(switchers, data.rarity);
            }
        });
    }

    /// <summary>Takes the emoji shown so far away at once.</summary>
    internal static void Clear(ref SceneObject? current, Image image)
    {
        current?.DestroyNow();
        current = null;
        image.Enabled = false;
    }

    protected override void WhenDestroyed()
    {
        token.Release();
        Clear(ref emoji, emojiImage);
        base.WhenDestroyed();
    }
}
