/*
 * Shows an emoji reward by asking the database for its data and filling both images and the radial
 * in the callback, while a held lease keeps that data until the tile is destroyed.
 */
namespace Tamblor.Client.Rewards;

/// <summary>A day that gives an emoji, shown in its bubble once it is read.</summary>
public sealed class DailyLoginRewardElementEmoji : DailyLoginRewardElement
{
    public required Image emoji;
    public required Image emojiBubble;

    private readonly HeldLease<CosmeticItemData> emojis = new();

    public override void Display(Item item, string day)
    {
        base.Display(item, day);
        if (item is not EmojiItem shown)
        {
            GameLog.Error($"This is not EMOJI ITEM, this is {item.type}");
            return;
        }

        CosmeticItemDatabase.GetItem(shown.id, CosmeticType.Emoji, lease =>
        {
            // The tile may be gone or show another item when the data comes, so Keep is told
            // whether it is still wanted; a null lease or data of another kind changes nothing.
            if (emojis.Keep(lease, !IsDestroyed && ReferenceEquals(item, CurrentItem)) && lease?.item is EmojiItemData data)
            {
                emoji.Sprite = data.sprite;
                emojiBubble.Sprite = data.sprite;
                SetRadial(data.rarity);
            }
        });
    }

    protected override void WhenDestroyed()
    {
        emojis.Release();
        base.WhenDestroyed();
    }
}
