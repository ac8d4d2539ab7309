/*
 * Draws the lobby's pass button from a ZephorPassStatus and keeps it moving while tokens fly in.
 * SetSession comes first, since it supplies the pass that AddAmount climbs and the session whose
 * rune catalog SetNextReward reads. SetStatus then repaints the button and remembers the status;
 * AddAmount advances that copy locally, and OnDoneFlying swaps the forecast for the status its
 * query returns. Animal and emoji icons arrive through lease callbacks, so they are checked
 * against shownReward before they are drawn.
 */
using System.Globalization;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>The main screen's summary of the season pass: the tokens towards the next tier, and its reward.</summary>
public sealed class ZephorPassLobbyButton : AnimatedEventButton, IFlyingResourceReceiver, IFlyingResourceOnDone
{
    /// <summary>What a tap publishes: the pass screen's opening.</summary>
    public const string OPEN_PASS = "varnelzephorpassview-open";

    public required GlowingElement glowingElement;
    public required GlowingElement rewardGlowingElement;

    /// <summary>The fill: its right anchor follows the keys.</summary>
    public required RectTransform progressFill;

    /// <summary>The badge's rectangle.</summary>
    public required RectTransform notificationRect;

    public required Image buttonImage;
    public required Image passIcon;
    public required Image rewardButton;
    public required Image rewardImage;
    public required SmartText seasonName;
    public required Label progressText;

    /// <summary>Where flying tokens land.</summary>
    public required RectTransform tokenHolder;

    public required RectTransform rewardGroup;

    /// <summary>The count of rewards that wait to be claimed.</summary>
    public required NotificationElement notificationElement;

    /// <summary>Sprite names for each of the three pictures, while nothing waits to be claimed and while something does.</summary>
    public required string buttonNormal;
    public required string buttonActive;
    public required string passNormal;
    public required string passActive;
    public required string rewardNormal;
    public required string rewardActive;

    /// <summary>The badge's x while the pass runs, and once it is complete.</summary>
    public required float notificationNormalX;
    public required float notificationCompletedX;

    public required LobbyCallToActionElement callToActionElement;
    public required SceneObject runeRewardPreviewGroup;
    public required RaritySpriteSwitcher runeShapeSwitcher;
    public required Image runeImage;

    /// <summary>
    /// The status on show: the base for AddAmount's next step, and what OnDoneFlying redraws when
    /// its query gets no answer.
    /// </summary>
    private ZephorPassStatus lastStatus = new();

    /// <summary>The season's pass, whose tiers the landing tokens climb.</summary>
    private ZephorPassData currentData = new();

    private readonly HeldLease<Sprite> iconTracker = new();
    private readonly HeldLease<CosmeticItemData> emojiTracker = new();
    private IUserSessionData userSession = null!;
    private Item? shownReward;

    public Sprite Sprite => ResourceSpriteDatabase.Get(ItemType.Tokens);

    public RectTransform Destination => tokenHolder;

    public void SetSession(IUserSessionData session)
    {
        userSession = session;
        // The pass is read once here, so a session that moves to another pass needs a new call
        // before AddAmount counts by the new tiers.
        currentData = session.CurrentZephorPass;
        seasonName.LocalizedText = currentData.name;
        clickEvent = OPEN_PASS;
    }

    public void SetPassHighlight(bool owned) => passIcon.Sprite = SpriteDatabase.GetSprite(owned ? passActive : passNormal);

    public void SetStatus(ZephorPassStatus status)
    {
        lastStatus = status;
        Log.Debug(string.Format(CultureInfo.InvariantCulture, "SET STATUS NOW IT IS {0} WITH CLAIM COUNT {1}", status.currentKeys,
            status.claimableCount).LogColor("red"));
        var canClaim = status.claimableCount > 0;
        // Advance can leave the keys below 0; they read as 0 here and clamp to an empty bar below.
        progressText.Text = $"{Math.Max(status.currentKeys, 0)} / {status.nextKeys}";
        // Float division does not throw on zero: 30 of 75 fills 0.4 of the bar, 0 of 0 gives NaN
        // and is drawn empty, and 10 of 0 gives infinity, which clamps to a full bar.
        var ratio = (float)status.currentKeys / status.nextKeys;
        progressFill.AnchorMax = progressFill.AnchorMax with { X = float.IsNaN(ratio) ? 0 : Maths.Clamp01(ratio) };
        if (!status.hasCompletedPass)
        {
            // A reward that waits to be claimed takes precedence over the one ahead, and among
            // several the latest is shown. Once the pass is complete the group is hidden below, so
            // its picture is left as it was.
            SetNextReward(canClaim && status.latestClaimable is { type: not ItemType.None } latest ? latest : status.nextReward);
        }

        rewardGroup.SceneObject.SetActive(!status.hasCompletedPass);
        notificationRect.AnchoredPosition = notificationRect.AnchoredPosition with
        {
            X = status.hasCompletedPass ? notificationCompletedX : notificationNormalX,
        };
        notificationElement.Display(status.claimableCount);
        buttonImage.Sprite = SpriteDatabase.GetSprite(canClaim ? buttonActive : buttonNormal);
        rewardButton.Sprite = SpriteDatabase.GetSprite(canClaim ? rewardActive : rewardNormal);
        SetPassHighlight(status.hasZephorPass);
        glowingElement.SetGlow(canClaim);
        rewardGlowingElement.SetGlow(canClaim);
        // The glow goes on after completion while end rewards wait, but the call to action stops
        // with the last tier.
        callToActionElement.SetStatus(canClaim && !status.hasCompletedPass);
    }

    /// <summary>
    /// Moves only keys and tier; the claim count and the reward stay as they were until a newly
    /// calculated status arrives.
    /// </summary>
    public void AddAmount(int amount) => SetStatus(lastStatus.Advance(amount, currentData));

    /// <summary>
    /// ZephorPassStatusComponent answers this query with a status calculated from the session, so
    /// any drift between AddAmount's forecast and the real progress ends here.
    /// </summary>
    public void OnDoneFlying() =>
        SetStatus(GlobalEvents.QueryValue<ZephorPassStatus>(EventConstants.ZephorPass.GET_CURRENT_STATUS) ?? lastStatus);

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        // The icon leases end with the button; a callback that arrives afterwards fails IsShown,
        // which tests IsDestroyed.
        iconTracker.Release();
        emojiTracker.Release();
    }

    private void SetNextReward(Item? reward)
    {
        // Set before any icon is requested, because the callbacks compare their own reward with
        // this one.
        shownReward = reward;
        runeRewardPreviewGroup.SetActive(false);
        // The flag doubles as the test for whether there is a reward to draw. The rune case
        // switches it off again, since its own group draws the picture.
        rewardImage.Enabled = reward is not (null or { type: ItemType.None });
        if (!rewardImage.Enabled)
        {
            return;
        }

        switch (reward)
        {
            case AnimalItem character:
                AnimalDatabase.GetIcon(character.animal, lease =>
                {
                    // Keep is told whether the reward that asked is still on show, and the sprite
                    // changes only when it returns true, so a slow icon cannot overwrite a newer
                    // reward.
                    if (iconTracker.Keep(lease, IsShown(reward)))
                    {
                        rewardImage.Sprite = lease.item;
                    }
                });
                break;
            case RuneItem { rune: var rune }:
                rewardImage.Enabled = false;
                runeRewardPreviewGroup.SetActive(true);
                if (userSession.Domain<UserRunesDomain>().Catalog.data.TryGetValue(rune.id, out var data))
                {
                    runeImage.Sprite = RuneIconDatabase.Get(data);
                    runeShapeSwitcher.Set(data.rarity);
                }

                break;
            case EmojiItem emoji:
                // An emoji has no picture of its own among the items': it is leased with the cosmetics.
                CosmeticItemDatabase.GetItem(emoji.id, CosmeticType.Emoji, lease =>
                {
                    if (emojiTracker.Keep(lease, IsShown(reward)) && lease?.item is EmojiItemData picture)
                    {
                        rewardImage.Sprite = picture.sprite;
                    }
                });
                break;
            case { } other:
                rewardImage.Sprite = other.GetSprite();
                break;
        }
    }

    /// <summary>
    /// Compares by reference, so an equal reward held in a different object does not count as the
    /// one on show.
    /// </summary>
    private bool IsShown(Item? reward) => !IsDestroyed && ReferenceEquals(reward, shownReward);
}
