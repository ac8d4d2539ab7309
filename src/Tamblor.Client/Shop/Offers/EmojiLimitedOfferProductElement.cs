/*
 * Fetches a single emoji by its id and draws it when the callback delivers it; other content
 * starts no fetch and leaves the images as they are. The token is kept while its sprites are on
 * show and disposed when another replaces it or the tile is destroyed.
 */
namespace Tamblor.Client.Shop;

/// <summary>The tile of an emoji in an offer, on the ground of its rarity.</summary>
public sealed class EmojiSpecialOfferProductElement : SpecialOfferProductElement
{
    public required Image icon;
    public required Image bubbleIcon;
    public required RaritySwitcher bgRadial;

    private AddressablesToken<CosmeticItemData>? emoji;

    public override string GetPopupDescriptionKey() => (content.type == ProductContentsType.Emoji
        ? "special-offer-element-description-emoji"
        : "special-offer-element-description-emojipack").ToLsTag();

    protected override void OnDisplay(ProductContents productContent, IUserSessionData session)
    {
        if (productContent is EmojiProductContents single)
        {
            CosmeticItemDatabase.GetItem(single.id, CosmeticType.Emoji, OnEmoji);
        }
    }

    protected override void WhenDestroyed() => emoji?.Dispose();

    private void OnEmoji(AddressablesToken<CosmeticItemData>? token)
    {
        emoji?.Dispose();
        emoji = token;
        // A null token or an item that is not an emoji draws nothing, as does a tile destroyed
        // while the fetch ran.
        if (token?.item is EmojiItemData data && this.IsAlive())
        {
            bgRadial.Set(data.rarity);
            icon.Sprite = data.sprite;
            // The bubble is optional, so its image is hidden for an emoji that has none.
            bubbleIcon.SceneObject.SetActive(data.bubbleSprite is not null);
            if (data.bubbleSprite is { } bubble)
            {
                bubbleIcon.Sprite = bubble;
            }
        }
    }
}
