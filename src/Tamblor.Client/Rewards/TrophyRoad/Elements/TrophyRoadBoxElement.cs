/*
 * Shows a box reward and ties its info button and effects to the stop's progress. OnInitialized
 * stores the box, which ShowState and OnInfo both read, so it must run before either.
 */
namespace Tamblor.Client.Rewards;

/// <summary>A stop that gives a box: its contents are a tap away until it is due, and the mega box sparkles until claimed.</summary>
public sealed class TrophyRoadBoxElement : TrophyRoadElement
{
    public required AnimatedSmartButton infoButton;
    public required SceneObject sparkleEffect;
    public required SceneObject spinningEffect;
    public required SmartText description;

    private ChestItem box = null!;

    protected override void OnInitialized(TrophyRoadThreshold threshold)
    {
        // A missing reward fails the cast too, and so throws just like one of another type.
        box = threshold.reward as ChestItem
            ?? throw new InvalidOperationException("Trying to display Chest element but reward is NOT Chest Item");
        description.LocalizedText = $"description-{StringExtensions.GetBoxName(box.id)}".ToLsTag();
        ShowState();
    }

    protected override void OnClaimed()
    {
        base.OnClaimed();
        // Claiming changes what ShowState reads, so a claimed mega box loses its effects here.
        ShowState();
    }

    protected override void OnInfo() => GlobalEvents.Fire(EventConstants.Shop.OPEN_BOX_POPUP, box.id);

    protected override void WhenCreated()
    {
        base.WhenCreated();
        infoButton.onClick += OnInfo;
    }

    private void ShowState()
    {
        // The button shows only while the stop is neither claimed nor claimable.
        infoButton.SceneObject.SetActive(!IsClaimed && !CanClaim);
        var mega = box.id == ChestItem.MEGA_CHEST && !IsClaimed;
        sparkleEffect.SetActive(mega);
        spinningEffect.SetActive(mega);
    }
}
