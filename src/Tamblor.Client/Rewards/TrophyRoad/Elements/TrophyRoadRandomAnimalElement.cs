namespace Tamblor.Client.Rewards;

/// <summary>A stop that gives a character of a rarity, picked when claimed: the faces it may be, in turn, with its stars.</summary>
public sealed class TrophyRoadRandomAnimalElement : TrophyRoadElement
{
    public required RandomSpriteFlipper flipper;
    public required StarQualityBar starQualityBar;
    public required ListLayout starQualityBarList;
    public required RaritySwitcher switcher;

    protected override void OnInitialized(TrophyRoadThreshold threshold)
    {
        if (threshold.reward is not RandomAnimalItem random)
        {
            throw new InvalidOperationException("Trying to display Random Animal element but reward is NOT Random Animal Item");
        }

        // The faces turn on the rarity's ground, where the other stops show their reward's picture.
        rewardPreview.rewardImage.Enabled = false;
        flipper.Display(Session.Domain<UserBoxGeneratorDomain>().GetHalfBodySpritesByRarity(random.rarity));
        switcher.Set(random.rarity);
        rewardName.LocalizedText = random.rarity.Caption("</color><br><ls>random-animal</ls>");
        starQualityBar.Display(random.starQuality, ProgressionTable.Current.GetMaxStarQuality(), showMysteryAtZero: true);
        starQualityBarList.UpdateDelayedWithChildren();
    }

    protected override void WhenEnabled() => starQualityBarList.UpdateDelayedWithChildren();
}
