/*
 * Loads an emoji's data under a lease and places its prefab under emojiParent. The lease and the
 * instance last until the element is destroyed.
 */
namespace Tamblor.Client.Rewards;

/// <summary>A stop that gives an emoji: its picture, and over it the emoji's own object where it has one, as it plays.</summary>
public sealed class TrophyRoadEmojiRewardElement : TrophyRoadElement
{
    public required Transform emojiParent;

    private readonly HeldLease<CosmeticItemData> emojiTracker = new();
    private SceneObject? emoji;
    private EmojiItem? shown;

    protected override void OnInitialized(TrophyRoadThreshold threshold)
    {
        if (threshold.reward is not EmojiItem item)
        {
            throw new InvalidOperationException("Trying to display Cosmetic element but reward is NOT Cosmetic Item");
        }

        // Set before the request, so that the callback can tell an answer for an earlier item from
        // the current one.
        shown = item;
        emoji?.DestroyNow();
        emoji = null;
        CosmeticItemDatabase.GetItem(item.id, CosmeticType.Emoji, lease =>
        {
            if (emojiTracker.Keep(lease, !IsDestroyed && ReferenceEquals(item, shown)) && lease?.item is EmojiItemData data)
            {
                // Two requests for the same item object would both pass the check, so the first
                // instance goes before the second is made.
                emoji?.DestroyNow();
                emoji = data.prefab?.Instantiate(emojiParent);
            }
        });
    }

    protected override void WhenDestroyed()
    {
        emojiTracker.Release();
        emoji?.DestroyNow();
        base.WhenDestroyed();
    }
}
