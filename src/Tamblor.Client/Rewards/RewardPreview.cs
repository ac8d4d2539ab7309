/*
 * Shows one reward at a time, either in rewardImage or, for a rune, in its own group of images.
 * SetNextReward picks the branch by the item's kind. Portraits and emojis arrive through
 * callbacks, so the reward asked for is remembered in shown and compared again when the data
 * comes. Two lease holders keep what was loaded until the object is destroyed.
 */
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>The small picture of the reward that a lobby button leads to.</summary>
public sealed class RewardPreview : Behaviour
{
    public required Image rewardImage;
    public required SceneObject runeRewardPreviewGroup;
    public required Image runeImage;
    public required Image runeAnimalIcon;
    public required RaritySpriteSwitcher runeShapeSwitcher;

    private readonly HeldLease<Sprite> iconTracker = new();
    private readonly HeldLease<CosmeticItemData> emojiTracker = new();
    private Item? shown;

    public void SetNextReward(Item? reward, IUserSessionData session)
    {
        shown = reward;
        // Off for null, for type None and for a rune, which has its own group. The last branch
        // below relies on this flag to skip an item of type None.
        rewardImage.Enabled = reward is not (null or RuneItem or { type: ItemType.None });
        runeRewardPreviewGroup.SetActive(reward is RuneItem);
        if (reward is RuneItem { rune: var rune })
        {
            ShowRune(rune, session.Domain<UserRunesDomain>().Catalog);
        }
        else if (reward is AnimalItem character)
        {
            ShowAnimal(character.animal, rewardImage);
        }
        else if (reward is IEmojiItem emoji)
        {
            ShowEmoji(emoji.Id);
        }
        else if (reward is not null && rewardImage.Enabled)
        {
            rewardImage.Sprite = reward.GetSprite() ?? ResourceSpriteDatabase.Get(reward);
        }
    }

    protected override void WhenDestroyed()
    {
        iconTracker.Release();
        emojiTracker.Release();
    }

    private void ShowEmoji(ushort id)
    {
        var reward = shown;
        CosmeticItemDatabase.GetItem(id, CosmeticType.Emoji, lease =>
        {
            // By now SetNextReward may have put another reward in shown, or the object may be
            // gone. The picture is set only if Keep agrees, so a late answer cannot cover a newer
            // reward.
            if (emojiTracker.Keep(lease, !IsDestroyed && ReferenceEquals(reward, shown)) && lease?.item is EmojiItemData data)
            {
                rewardImage.Sprite = data.sprite;
            }
        });
    }

    private void ShowRune(Rune rune, RuneCatalog catalog)
    {
        ShowAnimal(rune.animal, runeAnimalIcon);
        if (catalog.data.TryGetValue(rune.id, out var data))
        {
            runeImage.Sprite = RuneIconDatabase.Get(data);
            runeShapeSwitcher.Set(data.rarity);
        }
    }

    private void ShowAnimal(Animal animal, Image image)
    {
        var reward = shown;
        AnimalDatabase.GetIcon(animal, token =>
        {
            if (iconTracker.Keep(token, !IsDestroyed && ReferenceEquals(reward, shown)))
            {
                image.Sprite = token.item;
            }
        });
    }
}
