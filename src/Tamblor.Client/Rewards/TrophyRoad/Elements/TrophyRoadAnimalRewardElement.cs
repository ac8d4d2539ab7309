namespace Tamblor.Client.Rewards;

/// <summary>A stop that gives a character; a tap before it is due previews the character.</summary>
public sealed class TrophyRoadAnimalRewardElement : TrophyRoadElement
{
    private AnimalItem? animal;

    protected override void OnInitialized(TrophyRoadThreshold threshold) => animal = threshold.reward as AnimalItem;

    protected override void OnInfo()
    {
        if (animal is not null)
        {
            GlobalEvents.Fire(EventConstants.Characters.PREVIEW, new UserAnimalData(animal.animal));
        }
    }
}
