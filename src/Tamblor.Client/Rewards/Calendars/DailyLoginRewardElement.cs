namespace Tamblor.Client.Rewards;

/// <summary>
/// One day of the login calendar: its reward, and whether it is claimed, waits to be claimed or lies ahead. Each kind of reward has
/// a tile of its own, which shows the item after these steps.
/// </summary>
public class DailyLoginRewardElement : CanvasBehaviour, IFlyingResourceOrigin
{
    private const float PulseScale = 1.07f;
    private const float PulseSeconds = 0.7f;
    private const float LastDayScale = 1.15f;

    public Item CurrentItem { get; private set; } = new();

    // What every kind of tile has; the template hands them over in one call, after the kind's own.
    public SmartButton button = null!;
    public SmartText dayText = null!;
    public SmartText rewardText = null!;
    public Image claimYellowGlow = null!;
    public Image checkMark = null!;
    public RectTransform godRaysGlow = null!;
    public SceneObject sparkleEffectParticle = null!;
    public RaritySpriteSwitcher rarityRadial = null!;
    public RaritySpriteSwitcher glowRadial = null!;
    public RectTransform holder = null!;
    public SceneObject starEffect = null!;
    public Image outerGlow = null!;
    public Image holderImage = null!;

    private Tween claimTween;
    protected IUserSessionData userSession = null!;
    private bool claimable;

    public bool IsClaimable => claimable;

    public bool IsClaimed => checkMark.SceneObject.ActiveSelf;

    public Vector2 FlyingResourceOrigin => holder.WorldRect.Center;

    public void SetSession(IUserSessionData session) => userSession = session;

    public virtual void Display(Item item, string day)
    {
        CurrentItem = item;
        claimable = false;
        dayText.LocalizedText = "daily-login-rewards-day".ToLsTag().LocalizeVariable(day);
        holderImage.Sprite = SpriteDatabase.GetSprite("dailyloginrewards-notclaimed");
    }

    public void SetRadial(Rarity rarity)
    {
        rarityRadial.Set(rarity);
        glowRadial.Set(rarity);
    }

    public void SetNextReward(bool value)
    {
        outerGlow.SceneObject.SetActive(value);
        SetHighlights(!value);
        checkMark.SceneObject.SetActive(!value);
        claimable = !value;
    }

    public void SetClaimable(bool value)
    {
        outerGlow.SceneObject.SetActive(value);
        SetHighlights(value);
        checkMark.SceneObject.SetActive(!value);
        claimable = value;
        AnimateClaim();
    }

    public void SetClaimed(bool value)
    {
        SetHighlights(!value);
        checkMark.SceneObject.SetActive(value);
        claimable = !value;
        holderImage.Sprite = SpriteDatabase.GetSprite("dailyloginrewards-claimed");
        StopPulse();
    }

    public void SetLocked()
    {
        SetHighlights(false);
        checkMark.SceneObject.SetActive(false);
        claimable = false;
    }

    public void SetAsLastDay() => Transform.LocalScale = new Vector3(LastDayScale);

    public void AnimateClaim()
    {
        // From wherever the last pulse left the holder, so that claiming again does not jump it back to its rest.
        claimTween.Cancel();
        claimTween = Tween.Scale(holder, holder.LocalScale, new Vector3(PulseScale), PulseSeconds).SetEase(TweenEaseType.InOutSine).PingPong();
    }

    /// <summary>Called by the view before the tile goes, so that a tile with a live render can let go of it.</summary>
    public virtual void Dispose()
    {
    }

    protected override void WhenCreated() => button.onClick += OnClick;

    protected override void WhenDestroyed() => claimTween.Cancel();

    private void OnClick()
    {
        GameLog.Info($"[DLRewards] This element is claimable = {claimable}");
        if (claimable)
        {
            GlobalEvents.Fire(EventConstants.LoginDailyReward.CLAIM, this);
        }
    }

    private void SetHighlights(bool shown)
    {
        claimYellowGlow.SceneObject.SetActive(shown);
        godRaysGlow.SceneObject.SetActive(shown);
        sparkleEffectParticle.SetActive(shown);
    }

    private void StopPulse()
    {
        claimTween.Cancel();
        holder.LocalScale = Vector3.One;
    }
}
