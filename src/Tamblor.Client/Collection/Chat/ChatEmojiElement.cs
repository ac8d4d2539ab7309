/*
 * Shows an emoji message by parsing its content as an item id and asking the cosmetic database for
 * that item. The callback fills in the sprite and, where the item has one, a prefab under the
 * image. The lease is held in token and released with the element.
 */
using System.Globalization;

namespace Tamblor.Client.Collection;

/// <summary>A line that is one emoji, with its sender and league.</summary>
public sealed class ChatEmojiElement : CanvasBehaviour, IDataDisplay<ChatMessage>
{
    public const string OwnTemplate = "chat-emoji-element-self";
    public const string OtherTemplate = "chat-emoji-element-other";

    public required Image emojiImage;
    public required SmartText nameText;
    public required LeagueTierElement leagueElement;
    public required SmartButton button;

    private readonly HeldLease<CosmeticItemData> token = new();
    private SceneObject? emojiObject;
    private ChatMessage? message;

    public void Display(ChatMessage shown)
    {
        message = shown;
        // The content must be a plain number from 0 to 65535; anything else throws.
        ushort id = ushort.Parse(shown.content, CultureInfo.InvariantCulture);
        CosmeticItemDatabase.GetItem(id, CosmeticType.Emoji, lease =>
        {
            // The callback may come after the element is gone, so Keep is told whether it still
            // lives.
            if (token.Keep(lease, !IsDestroyed) && lease?.item is EmojiItemData emoji)
            {
                emojiImage.Sprite = emoji.sprite;
                // The earlier prefab goes first, so showing a second message does not stack two
                // emojis.
                emojiObject?.DestroyNow();
                emojiObject = emoji.prefab?.Instantiate(emojiImage.Transform);
            }
        });
        nameText.LocalizedText = shown.sender;
        leagueElement.Display(shown.league);
    }

    public void OnClick()
    {
        if (message is not null)
        {
            ChatLines.OpenMenu(message, () => RowMenus.MenuFor(RectTransform));
        }
    }

    protected override void WhenCreated() => button.onClick += OnClick;

    protected override void WhenDestroyed()
    {
        emojiObject?.DestroyNow();
        token.Release();
    }
}
