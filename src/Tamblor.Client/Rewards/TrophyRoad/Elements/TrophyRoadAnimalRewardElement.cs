using Tamblor.Client.Collection;

namespace Tamblor.Client.Rewards;

/// <summary>A stop that gives a character, shown live with its stars; a tap before it is due previews the character.</summary>
public sealed class TrophyRoadAnimalRewardElement : TrophyRoadElement
{
    public required AnimalRenderer mannequinRenderer;
    public required StarQualityBar starQualityBar;
    public required ListLayout starQualityListLayout;

    private AnimalItem? animal;

    protected override void OnInitialized(TrophyRoadThreshold threshold)
    {
        animal = threshold.reward as AnimalItem;
        if (animal is null)
        {
            return;
        }

        // The character stands where the other stops show their reward's picture.
        rewardPreview.rewardImage.Enabled = false;
        rewardName.LocalizedText = animal.animal.LocalizedName();
        mannequinRenderer.Set(Loadout.Default, animal.animal, $"trophyroad-{animal.animal}");
        starQualityBar.Display(animal.starQuality, ProgressionTable.Current.GetMaxStarQuality(), showMysteryAtZero: true);
        starQualityListLayout.UpdateDelayedWithChildren();
    }

    protected override void OnInfo()
    {
        if (animal is not null)
        {
            GlobalEvents.Fire(EventConstants.Characters.PREVIEW, new UserAnimalData(animal.animal));
        }
    }

    protected override void WhenEnabled() => starQualityListLayout.UpdateDelayedWithChildren();

    protected override void WhenDestroyed()
    {
        mannequinRenderer.Dispose();
        base.WhenDestroyed();
    }
}
