/*
 * Fetches a won emoji and pops it out over rays of its rarity. Display stores the item and calls
 * OnDisplayed, which a subclass may override to put off RequestEmoji; the answer reaches
 * OnEmojiArrived by callback, where the sprite and the scale tween are set. The lease on the emoji
 * is held in token and released when the screen is destroyed.
 */
namespace Tamblor.Client.Rewards;

/// <summary>What the emoji screens share: the emoji pops out big over rays of its rarity.</summary>
public abstract class EmojiRevealScreen : RewardScreen
{
    public required RewardRayEffect rewardRayEffect;
    public required List<RaritySwitcher> raritySwitchers;
    public required Image emojiImage;
    public required RectTransform itemGroup;
    public required SmartText emojiRarityText;
    public float tweenScaleTime = 1;

    private readonly HeldLease<CosmeticItemData> token = new();
    private IEmojiItem? lastItemToShow;

    public void Display(IEmojiItem item)
    {
        lastItemToShow = item;
        Audio.Play("chest_reward");
        SetRarity(Rarity.Rare);
        OnDisplayed();
    }

    public override void Done()
    {
        if (IsAnimating)
        {
            // Full size is set by hand, as the cancelled pop no longer gets to its end; the next
            // tap then goes on.
            CancelTweens();
            itemGroup.LocalScale = Vector3.One;
            return;
        }

        base.Done();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        token.Release();
    }

    /// <summary>What follows the shared start of a display: the emoji is fetched at once.</summary>
    protected virtual void OnDisplayed() => RequestEmoji();

    protected void RequestEmoji()
    {
        if (lastItemToShow is not { } wanted)
        {
            return;
        }

        emojiImage.Enabled = false;
        CosmeticItemDatabase.GetItem(wanted.Id, CosmeticType.Emoji, lease =>
        {
            // An answer counts only for the very item shown last: if A is displayed and then B
            // before A's emoji comes, A's is turned away, even if both have the same id.
            if (token.Keep(lease, !IsDestroyed && ReferenceEquals(wanted, lastItemToShow)) && lease?.item is EmojiItemData data)
            {
                OnEmojiArrived(data);
            }
        });
    }

    protected virtual void OnEmojiArrived(EmojiItemData data)
    {
        CancelTweens();
        Audio.Play("generic_reward");
        itemGroup.LocalScale = Vector3.Zero;
        // Clearing the tweens at the end lets the next tap count as one at rest.
        Keep(Tween.Scale(itemGroup, Vector3.Zero, Vector3.One, tweenScaleTime).SetEase(TweenEaseType.OutExpo)
            .SetOnComplete(() => activeTweens.Clear()));
        emojiImage.Sprite = data.sprite;
        emojiImage.Enabled = true;
        SetRarity(data.rarity);
        rewardRayEffect.SetVisible(true);
        rewardRayEffect.SetRarity(data.rarity);
        rewardRayEffect.StartAnimation();
        emojiRarityText.LocalizedText = "emoji-rarity".ToLsTag().LocalizeVariable(data.rarity.GetLocalized());
        emojiRarityText.Color = data.rarity.GetColor();
    }

    private void SetRarity(Rarity rarity)
    {
        foreach (var switcher in raritySwitchers)
        {
            switcher.Set(rarity);
        }
    }
}
