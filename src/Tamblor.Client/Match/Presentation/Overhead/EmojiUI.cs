/*
 * Opens the emoji bubble at once, then fills it when the database calls back with the item. A
 * usable item replaces the last picture and prefab, pops the bubble up and starts a timer that
 * hides it. The kept lease, the tween and the timer outlast the callback, so destruction ends all
 * three.
 */
namespace Tamblor.Client.Match;

/// <summary>The speech bubble in which a player's emoji shows for a while.</summary>
public sealed class EmojiUI : CanvasBehaviour
{
    private const float ShownSeconds = 3;
    private const float PopSeconds = 0.15f;
    private const float PopScale = 0.3f;

    public required SceneObject emojiBubble;
    public required Image emojiImage;

    private readonly HeldLease<CosmeticItemData> token = new();
    private SceneObject? emojiObject;
    private DynamicAction? showEmojiAction;
    private Tween tween;

    public void ShowEmoji(ushort id)
    {
        emojiBubble.SetActive(true);
        CosmeticItemDatabase.GetItem(id, CosmeticType.Emoji, Display);
    }

    protected override void WhenDestroyed()
    {
        tween.Cancel();
        showEmojiAction?.Invalidate();
        token.Release();
    }

    private void Display(AddressablesToken<CosmeticItemData>? lease)
    {
        // A null lease and an item of another type both come out as null here.
        var emoji = lease?.item as EmojiItemData;
        if (!token.Keep(lease, emoji is not null && !IsDestroyed))
        {
            // An emoji that is not there would leave an empty bubble up for good.
            if (emoji is null && !IsDestroyed && showEmojiAction is not { IsValid: true })
            {
                emojiBubble.SetActive(false);
            }

            return;
        }

        emojiImage.Sprite = emoji!.sprite;
        emojiObject?.DestroyNow();
        emojiObject = emoji.prefab?.Instantiate(emojiImage.Transform);
        emojiBubble.Transform.LocalScale = new Vector3(PopScale);
        tween.Cancel();
        tween = Tween.Scale(emojiBubble.Transform, new Vector3(PopScale), Vector3.One, PopSeconds).SetEase(TweenEaseType.OutQuart);
        // The pending hide must go first: an emoji that arrives two seconds after the last would
        // otherwise vanish after one second, not three.
        showEmojiAction?.Invalidate();
        showEmojiAction = DynamicAction.Do(() => emojiBubble.SetActive(false), ShownSeconds);
    }
}
