namespace Tamblor.Client.Collection;

/// <summary>The tutorial lobby's screen of one character, which also lays out its rank, stars and stats.</summary>
public sealed class AnimalView : VARNELAnimalView
{
    public required RankBar rankBar;
    public required SmartButton starPanelInfoButton;
    public required StarQualityBar starQualityBar;
    public required AnimalStatElement[] stats;
    public required SmartText abilityText;
    public required SmartText speedText;
    public required SmartText archetypeText;
    public required Image archetypeImage;

    protected override bool ReckonsUpgrades => true;

    public override void Display(UserAnimalData animalData, Loadout loadout, bool openAutomatically)
    {
        base.Display(animalData, loadout, openAutomatically);
        rankBar.Display(data);
        starQualityBar.Display(data.starQuality, ProgressionTable.Current.GetMaxStarQuality(), showMysteryAtZero: true);
        Array.ForEach(stats, stat => stat.Display(data));
        var archetype = animalCatalog.GetArchetype(data.animal).TypeKey();
        (archetypeText.LocalizedText, archetypeImage.Sprite) = (archetype.ToLsTag(), SpriteDatabase.GetSprite(archetype));
        speedText.LocalizedText = animalCatalog.GetSpeedText(data.animal).ToLsTag();
        abilityText.LocalizedText = data.animal.LocalizedAbilityName();
    }

    /// <summary>Changes between the plain character and the one in the user's loadout.</summary>
    public void Toggle()
    {
        shouldShowCosmetic = !shouldShowCosmetic;
        SetCharacterRenderer();
    }

    protected override void WhenCreated()
    {
        starPanelInfoButton.onClick += () => GlobalEvents.Fire(
            EventConstants.Characters.DESCRIBE_STAR_QUALITY, new StarQualityDescriptionPopupData(data, resetStarQuality: true));
    }
}
