namespace Tamblor.Client.Rewards;

/// <summary>A screen whose reward pops into view: a tap while it moves puts it at rest, and a tap at rest goes on.</summary>
public abstract class PopInRewardScreen : RewardScreen
{
    public required RewardRayEffect rewardRayEffect;
    public required RectTransform parent;
    public required RectTransform content;
    public float tweenScaleTime = RewardTweens.PopInSeconds;
    public Curve contentXCurve = RewardTweens.Squash;
    public Curve contentYCurve = RewardTweens.Stretch;

    private bool raysStarted;

    public override void Done()
    {
        if (IsAnimating)
        {
            CancelTweens();
            RewardTweens.FinishPopIn(parent, content);
            return;
        }

        base.Done();
    }

    protected void PopIn(Rarity rarity)
    {
        if (!raysStarted)
        {
            raysStarted = true;
            rewardRayEffect.StartAnimation();
        }

        rewardRayEffect.SetVisible(true);
        rewardRayEffect.SetRarity(rarity);
        RewardTweens.PopIn(parent, content, activeTweens, tweenScaleTime, contentXCurve, contentYCurve, () => activeTweens.Clear());
    }
}
