/*
 * Adds the fuller details to the base character screen. The base class's Display fills the shared
 * parts and calls OnShown midway, where this class fills its own bars, texts and buttons from the
 * same data and sets canUpgrade, which the base then reads for its level-up pointer. Clicks pass
 * the current data to AnimalStat or send it out in global events. UpgradeEffect is called from
 * outside, after the upgraded record has been displayed.
 */
namespace Tamblor.Client.Collection;

/// <summary>
/// The tutorial lobby's screen of one character, which also lays out its rank, stars and stats, inspects and upgrades it, tries
/// it in development, and celebrates an upgrade.
/// </summary>
public sealed class AnimalView : VARNELAnimalView
{
    private const float UpgradeScale = 1.2f;
    private const float SwellSeconds = 0.15f;
    private const float SettleSeconds = 0.2f;

    public required RankBar rankBar;
    public required LevelBar levelBar;
    public required SmartButton tryButton;
    public required SmartButton infoButton;
    public required SmartButton starPanelInfoButton;
    public required UpgradeButton upgradeButton;
    public required SmartText abilityText;
    public required SmartText speedText;
    public required SmartText archetypeText;
    public required Image archetypeImage;
    public required StarQualityBar starQualityBar;
    /// <summary>The bars of the stats, in the order of <see cref="GrowingStat.Rows"/>.</summary>
    public required AnimalStatElement[] stats;

    /// <summary>The part of each stat bar that is always filled.</summary>
    public float statPadding = 0.33f;

    private readonly int levelUpAnimationId = Animator.StringToHash(CharacterAnimation.LevelUp);

    /// <summary>
    /// Holds whichever half of the effect is running, the swell or the settling, so that one Cancel
    /// stops it.
    /// </summary>
    private Tween scaleTween;

    public override void Display(UserAnimalData animalData, Loadout loadout, bool openAutomatically)
    {
        // Only a starting state: OnShown hides the button again for a character that is not owned
        // or is at its top level.
        upgradeButton.SceneObject.SetActive(true);
        base.Display(animalData, loadout, openAutomatically);
    }

    /// <summary>Takes the season; this screen looks the same in every one.</summary>
    public void SetSeasonNumber(int id)
    {
    }

    public void Upgrade() => AnimalStat.Show(data, shouldShowUpgrade: true);

    public void TryAnimal() => GlobalEvents.Fire(EventConstants.Characters.TRY, data.animal);

    /// <summary>Changes between the plain character and the one in the user's loadout.</summary>
    public void Toggle()
    {
        shouldShowCosmetic = !shouldShowCosmetic;
        SetCharacterRenderer();
    }

    public void UpgradeEffect()
    {
        Audio.Play("animal-upgrade");
        Audio.Play(Audio.CHEST_REWARD);
        // A second upgrade may come mid-swell, with the figure at, say, 1.1: the old tween is
        // stopped and the scale put back to 1 before the new one takes it to 1.2 in 0.15 seconds
        // and back in 0.2.
        scaleTween.Cancel();
        var (figure, swollen) = (characterRenderer.Transform, new Vector3(UpgradeScale));
        figure.LocalScale = Vector3.One;
        scaleTween = Tween.Scale(figure, Vector3.One, swollen, SwellSeconds)
            .SetOnComplete(() => scaleTween = Tween.Scale(figure, swollen, Vector3.One, SettleSeconds));
        characterAnimator?.SetTrigger(levelUpAnimationId);
        sparkleEffect.Stop();
        sparkleEffect.Play();
    }

    protected override void OnShown()
    {
        rankBar.Display(data);
        levelBar.Display(data);
        canUpgrade = upgradeButton.Display(data, session.Coins);
        levelBar.SceneObject.SetActive(data.isOwned);
        upgradeButton.SceneObject.SetActive(data.isOwned && !data.IsMaxLevel);
        starQualityBar.Display(data.starQuality, ProgressionTable.Current.GetMaxStarQuality(), showMysteryAtZero: true);
        // Rows must have an entry for each bar in stats, or the index runs past its end; with
        // fewer bars than rows, the later rows go unshown.
        for (int row = 0; row < stats.Length; row++)
        {
            stats[row].padding = statPadding;
            GrowingStat.Rows[row].Show(stats[row], data);
        }

        var archetype = animalCatalog.GetArchetype(data.animal).TypeKey();
        (archetypeText.LocalizedText, archetypeImage.Sprite) = (archetype.ToLsTag(), SpriteDatabase.GetSprite(archetype));
        speedText.LocalizedText = animalCatalog.GetSpeedText(data.animal).ToLsTag();
        abilityText.LocalizedText = data.animal.LocalizedAbilityName();
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        upgradeButton.onClick += Upgrade;
        tryButton.onClick += TryAnimal;
        // Reads data and canUpgrade at the click, so a handler added once serves the characters
        // shown later.
        infoButton.onClick += () => AnimalStat.Show(data, canUpgrade);
        starPanelInfoButton.onClick += () => GlobalEvents.Fire(
            EventConstants.Characters.DESCRIBE_STAR_QUALITY, new StarQualityDescriptionPopupData(data, resetStarQuality: true));
        tryButton.SceneObject.SetActive(Config.Environment == Environments.Dev);
    }

    protected override void WhenDestroyed()
    {
        // Left running, the tween could go on scaling a figure that is gone, and its completion
        // would start another.
        scaleTween.Cancel();
        base.WhenDestroyed();
    }
}
