/*
 * Draws the state of the daily spin and passes a click on as a claim request. Display stores the
 * session and redraws; UpdateVisuals then pulls the spin data through a global query, which
 * SpinRewardsComponent answers, and combines it with whether a rewarded ad is ready. The popup
 * neither plays the ad nor grants anything: it closes itself and fires the claim event, and
 * SpinRewardsComponent does the rest.
 */
namespace Tamblor.Client.Shop;

/// <summary>Explains the daily spin before its ad, and starts it.</summary>
public sealed class PreAdPopup : Popup
{
    public required SmartText titleText;
    public required SmartText infoTitleText;
    public required SmartText openSpinsText;
    public required RemainingTimeElement claimTimer;
    public required SceneObject claimableGroup;
    public required SceneObject nonClaimableGroup;
    public required SmartButton watchAdButton;
    public required Image buttonVisuals;
    public required SmartText buttonText;
    public required SmartText onlyText;
    public required RandomSpriteFlipper animalFlipper;
    public required SceneObject infoElementContainer;
    public required SceneObject primaryInfoElement;
    public required SceneObject secondaryInfoElement;
    public required SmartButton flipButton;

    private const string SpinPool = "spin-rewards";
    private const string RarityUpTo = "rarity-up-to";

    private IUserSessionData? userSession;
    private UserAdDomain? adDomain;
    private InfoFlip infoFlip = null!;

    public void Display(IUserSessionData session)
    {
        userSession = session;
        adDomain = session.Domain<UserAdDomain>();
        UpdateVisuals(session.BoxPopupConfig);
    }

    /// <summary>Turns the explanation over to its other side.</summary>
    public void FlipInfo() => infoFlip.Flip();

    public void UpdateVisuals(BoxPopupConfig config)
    {
        var data = GlobalEvents.QueryValue<SpinRewardData>(EventConstants.Ads.GET_SPIN_REWARD_DATA);
        // Both conditions must hold: a spin that is due while no rewarded ad is loaded gives the
        // grey, disabled button and the non-claimable group.
        var claimable = Ads.CanDisplayRewarded() && data.CanClaim();
        titleText.LocalizedText = "spin-rewards-title".ToLsTag();
        infoTitleText.LocalizedText = "spin-rewards-subtitle".ToLsTag();
        openSpinsText.LocalizedText = (Config.UseSteam ? "spin-rewards-top-ads-pc" : "spin-rewards-top-ads").ToLsTag();
        watchAdButton.Interactable = claimable;
        buttonVisuals.Sprite = SpriteDatabase.GetSprite(claimable ? "button-purple-slanted" : "button-grey-slanted");
        claimableGroup.SetActive(claimable);
        nonClaimableGroup.SetActive(!claimable);
        if (claimable)
        {
            buttonText.LocalizedText = (Config.UseSteam ? "claim" : "watch-ad").ToLsTag();
        }
        else
        {
            claimTimer.SetTime(data.nextClaimTime, "expired".ToLsTag());
        }

        ShowBestRarity(config);
        Canvases.ForceUpdate();
    }

    protected override void WhenCreated()
    {
        watchAdButton.onClick += OnAdWatch;
        flipButton.onClick += FlipInfo;
        infoFlip = new InfoFlip(infoElementContainer, primaryInfoElement, secondaryInfoElement);
    }

    protected override void WhenDestroyed()
    {
        claimTimer.OnExpired = null;
    }

    // What the spin can win at best, with the characters of that rarity turning over beside it.
    private void ShowBestRarity(BoxPopupConfig config)
    {
        // Without a session, a spin pool, its rarity entry or a name that parses as a Rarity, the
        // text and the faces stay as they were. The parse is case-sensitive, so a name in the
        // wrong case ends here too.
        if (userSession is null || !config.boxes.TryGetValue(SpinPool, out var spin) ||
            !spin.drops.TryGetValue(RarityUpTo, out var named) || !Enum.TryParse<Rarity>(named, out var rarity))
        {
            return;
        }

        onlyText.LocalizedText = "pread-popup-info-text".ToLsTag().LocalizeVariables(rarity.GetLocalized())
            .Tag("color", "#" + rarity.GetColorHexCode());

        // The faces are those of the characters that the box pool can drop at that rarity.
        animalFlipper.Display(userSession.Domain<UserBoxGeneratorDomain>().GetHalfBodySpritesByRarity(rarity));
    }

    private void OnAdWatch()
    {
        // Asked again at the click, because the ad that was ready when the button was drawn may be
        // gone by now.
        if (Ads.CanDisplayRewarded())
        {
            // Closes before firing, so the popup is already on its way out when the claim starts.
            Close();
            GlobalEvents.Fire(EventConstants.Ads.CLAIM_SPIN_REWARD);
            return;
        }

        Notice.Show("No ads available to watch!");
        Close();
    }
}
