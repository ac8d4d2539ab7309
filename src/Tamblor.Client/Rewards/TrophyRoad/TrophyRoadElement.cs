using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>
/// One stop of the trophy road: its reward, the trophies that reach it, and whether it waits, can be claimed or is claimed. Each
/// kind of reward has a subclass that shows what is particular to it and answers a tap on a stop that is not yet due.
/// </summary>
public class TrophyRoadElement : CanvasBehaviour
{
    private const string CloseRoad = "trophyroadview-close";
    private const string OpenModeSelector = "gamemodeselectorview-open";

    private const float ClaimedScale = 0.8f;
    private const float RadialAlpha = 0.5f;
    private const float ClaimedRadialAlpha = 0.35f;

    public RectTransform claimScaler = null!;
    public SmartButton claimButton = null!;

    /// <summary>The whole card, which takes a tap as the claim button does, so that a stop ahead tells about its reward.</summary>
    public SmartButton cardButton = null!;
    public SceneObject checklistObject = null!;
    public GlowingElement glowingElement = null!;
    public Image glowImage = null!;
    public Image backgroundImage = null!;
    public Image[] radials = null!;
    public RewardPreview rewardPreview = null!;
    public SmartText rewardName = null!;
    public CommonTrophyRoadElement commonElement = null!;

    private TrophyRoadThreshold currentThreshold;
    private bool isClaimed;
    private bool canClaim;

    public bool CanClaim => canClaim;

    public bool IsClaimed => isClaimed;

    public ushort ThresholdID => currentThreshold.id;

    public TrophyRoadThreshold Threshold => currentThreshold;

    /// <summary>Where the onboarding pointer shows this stop.</summary>
    public ICallToAction CallToAction => commonElement;

    protected IUserSessionData Session { get; private set; } = null!;

    /// <summary>The word that names the stop's state in its sprites' names.</summary>
    protected string ColourWord => isClaimed ? "purple" : canClaim ? "yellow" : "blue";

    public bool IsThresholdId(ushort id) => currentThreshold.id == id;

    /// <summary>Shows a stop of the road, reached or not, and claimed or not.</summary>
    public void Display(TrophyRoadThreshold threshold, IUserSessionData session, bool isClaimed, bool isReached)
    {
        Session = session;
        rewardPreview.SetNextReward(threshold.reward, session);
        rewardName.LocalizedText = threshold.reward switch
        {
            null => "",
            RuneItem rune => rune.GetDisplayName(session.Domain<UserRunesDomain>().Catalog),
            var reward => reward.GetDisplayName(),
        };
        Initialize(threshold, isClaimed, claimable: isReached && !isClaimed);
    }

    public void Initialize(TrophyRoadThreshold threshold, bool claimed, bool claimable)
    {
        (currentThreshold, isClaimed, canClaim) = (threshold, claimed, claimable);
        checklistObject.SetActive(claimed);
        UpdateSprites();
        OnInitialized(threshold);
    }

    /// <summary>A tap on the stop: claims it when it is due, or else tells about its reward.</summary>
    public void Click()
    {
        OnClicked();
        if (canClaim)
        {
            GlobalEvents.Fire(EventConstants.TrophyRoad.CLAIM, currentThreshold);
            return;
        }

        if (!isClaimed)
        {
            OnInfo();
        }

        if (isClaimed && currentThreshold.reward?.type == ItemType.GameMode)
        {
            // A mode won on the road asks for the road to close and for a selector of modes.
            GlobalEvents.Fire(CloseRoad);
            GlobalEvents.Fire(OpenModeSelector);
        }
    }

    public void UpdateSprites()
    {
        var state = isClaimed ? "claimed" : canClaim ? "claimable" : "locked";
        backgroundImage.Sprite = SpriteDatabase.GetSprite($"trophyroad-{state}");
        foreach (var radial in radials)
        {
            radial.Sprite = SpriteDatabase.GetSprite($"radial-double-{ColourWord}");
            radial.Alpha = isClaimed ? ClaimedRadialAlpha : RadialAlpha;
        }

        var glowing = canClaim && !isClaimed;
        glowImage.Enabled = glowing;
        glowingElement.SetGlow(glowing);
        claimButton.SceneObject.SetActive(canClaim);
        OnUpdateSprites();
        claimScaler.LocalScale = new Vector3(isClaimed ? ClaimedScale : 1);
    }

    protected virtual void OnInfo()
    {
    }

    protected virtual void OnInitialized(TrophyRoadThreshold threshold)
    {
    }

    protected virtual void OnClicked()
    {
    }

    /// <summary>The road's answer to a claim: the stop shows as claimed until the road is drawn again.</summary>
    public virtual void OnInternalClaim()
    {
        (isClaimed, canClaim) = (true, false);
        UpdateSprites();
        checklistObject.SetActive(true);
        OnClaimed();
    }

    protected virtual void OnUpdateSprites()
    {
    }

    protected virtual void OnClaimed()
    {
    }

    protected override void WhenCreated()
    {
        claimButton.onClick += Click;
        cardButton.onClick += Click;
    }
}
