using System.Globalization;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>The main screen's summary of the season pass: the tokens towards the next tier, and its reward.</summary>
public sealed class ZephorPassLobbyButton : AnimatedEventButton, IFlyingResourceReceiver
{
    public required GlowingElement glowingElement;
    public required GlowingElement rewardGlowingElement;
    public required SmartSlider progressFill;
    public required RectTransform notificationRect;
    public required BoolSpriteSwitcher buttonImage;
    public required BoolSpriteSwitcher passIcon;
    public required BoolSpriteSwitcher rewardButton;
    public required SmartText seasonName;
    public required Label progressText;
    public required RectTransform tokenHolder;
    public required RewardPreview rewardGroup;
    public required LobbyCallToActionElement callToActionElement;

    /// <summary>The count of rewards that wait to be claimed.</summary>
    public required NotificationElement notificationElement;

    /// <summary>Whether a click leads to where rewards are claimed. If not, it never calls for one.</summary>
    public required bool leadsToClaims;

    /// <summary>The badge's x while the pass runs, and once it is complete.</summary>
    public required float notificationNormalX;
    public required float notificationCompletedX;

    private ZephorPassStatus lastStatus = new();

    /// <summary>The season's pass, whose tiers the landing tokens climb.</summary>
    private ZephorPassData currentData = new();

    private IUserSessionData userSession = null!;

    public Sprite Sprite => ResourceSpriteDatabase.Get(ItemType.Tokens);

    public RectTransform Destination => tokenHolder;

    public void SetSession(IUserSessionData session)
    {
        userSession = session;
        currentData = session.CurrentZephorPass;
        seasonName.LocalizedText = currentData.name;
    }

    public void SetPassHighlight(bool owned) => passIcon.Set(owned);

    public void SetStatus(ZephorPassStatus status)
    {
        lastStatus = status;
        GameLog.Info(string.Format(CultureInfo.InvariantCulture, "SET STATUS NOW IT IS {0} WITH CLAIM COUNT {1}", status.currentKeys,
            status.claimableCount).LogColor("red"));
        var canClaim = leadsToClaims && status.claimableCount > 0;
        progressText.Text = $"{Math.Max(status.currentKeys, 0)} / {status.nextKeys}";
        progressFill.SetFill((float)status.currentKeys / status.nextKeys);
        rewardGroup.SceneObject.SetActive(!status.hasCompletedPass);
        rewardGroup.SetNextReward(canClaim && status.latestClaimable is { type: not ItemType.None } latest ? latest : status.nextReward,
            userSession);
        notificationRect.AnchoredPosition = notificationRect.AnchoredPosition with
        {
            X = status.hasCompletedPass ? notificationCompletedX : notificationNormalX,
        };
        notificationElement.Display(status.claimableCount);
        buttonImage.Set(canClaim);
        rewardButton.Set(canClaim);
        SetPassHighlight(status.hasZephorPass);
        glowingElement.SetGlow(canClaim);
        rewardGlowingElement.SetGlow(canClaim);
        callToActionElement.SetStatus(canClaim && !status.hasCompletedPass);
    }

    public void AddAmount(int amount) => SetStatus(lastStatus.Advance(amount, currentData));

    public void OnDoneFlying() =>
        SetStatus(GlobalEvents.QueryValue<ZephorPassStatus>(EventConstants.ZephorPass.GET_CURRENT_STATUS) ?? lastStatus);
}
