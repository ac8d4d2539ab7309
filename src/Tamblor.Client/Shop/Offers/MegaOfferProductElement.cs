/*
 * Draws one cosmetic set in one of two exclusive groups: the timer when its state is Available,
 * otherwise a status text with an icon. The tile holds no offer data; a click passes the tile
 * itself to onClicked, and the subscriber works out which set it stands for.
 */
namespace Tamblor.Client.Shop;

/// <summary>
/// One set of a mega offer: its picture, and either the time left to buy it or why it cannot be bought now, which opens the
/// offer's popup on that set when clicked.
/// </summary>
public sealed class MegaOfferProductElement : CanvasBehaviour
{
    public required Image skinRender;
    public required SceneObject availableGroup;
    public required SceneObject defaultGroup;
    public required RemainingTimeElement timer;
    public required SmartText statusText;
    public required Image iconImage;
    public required Image zephorPassImage;
    public required Sprite lockedSprite;
    public required Sprite ownedSprite;
    public required SmartButton button;

    public Action<MegaOfferProductElement>? onClicked;

    /// <summary>
    /// The key is built from the state's name, so Owned gives "shop-megaoffer-owned" and renaming a
    /// state changes its key. Invariant lowercasing keeps keys equal under every system language.
    /// </summary>
    public static string StatusKey(MegaOfferElement.State state) => "shop-megaoffer-" + state.ToString().ToLowerInvariant();

    public void Display(ushort setId, TimeStamp endTime, MegaOfferElement.State state)
    {
        // An unknown id is logged and returns before anything on the tile is changed.
        if (!CosmeticSetDatabase.TryGet(setId, out var set))
        {
            GameLog.Error($"Trying to display Mega Offer but id {setId} doesn't exist!");
            return;
        }

        skinRender.Sprite = set.render;
        var available = state == MegaOfferElement.State.Available;
        availableGroup.SetActive(available);
        defaultGroup.SetActive(!available);
        if (available)
        {
            timer.SetTime(endTime.ToDateTime().ToUniversalTime(), "expired".ToLsTag());
            return;
        }

        statusText.LocalizedText = StatusKey(state).ToLsTag();
        // One of the two images shows: the pass's for ZephorPassExclusive, and for the rest the
        // icon, with ownedSprite when owned and lockedSprite otherwise.
        iconImage.SceneObject.SetActive(state != MegaOfferElement.State.ZephorPassExclusive);
        zephorPassImage.SceneObject.SetActive(state == MegaOfferElement.State.ZephorPassExclusive);
        iconImage.Sprite = state == MegaOfferElement.State.Owned ? ownedSprite : lockedSprite;
    }

    /// <summary>
    /// The callback is read at the click, so it may be assigned after creation, and a click without
    /// one does nothing.
    /// </summary>
    protected override void WhenCreated() => button.onClick += () => onClicked?.Invoke(this);
}
