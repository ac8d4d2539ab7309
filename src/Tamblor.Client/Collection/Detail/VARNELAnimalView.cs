namespace Tamblor.Client.Collection;

/// <summary>The screen of one character.</summary>
public class VARNELAnimalView : Menu
{
    /// <summary>Gives the renderer a frame in which to change characters unseen.</summary>
    private const float OpenDelay = 0.02f;

    public required AnimalShowcase showcase;
    public required AnimalActions actions;
    public required AnimalViewRuneDisplay runeDisplay;

    /// <summary>Spreads out on a squarer screen, where the canvas is taller.</summary>
    public required LinearLayout statsLayoutGroup;

    /// <summary>The screen shapes (width over height) at which the spacing is the first and the second of <see cref="minMaxLayoutSpacing"/>.</summary>
    public Vector2 minMaxLayoutRatio;
    public Vector2 minMaxLayoutSpacing;

    protected IUserSessionData session = null!;
    protected IAnimalCatalog animalCatalog = null!;
    protected UserAnimalData data = new(Animal.Dovuv);
    protected bool shouldShowCosmetic;

    private Loadout latestLoadout = Loadout.Default;

    public override Color BarColor => animalCatalog.GetRarity(data.animal) switch
    {
        Rarity.None => ColorDatabase.UI.DeepGreen,
        Rarity.Rare or Rarity.Epic => ColorDatabase.UI.DeepBlue,
        Rarity.Legendary or Rarity.Mythic or Rarity.Hyper => ColorDatabase.UI.DeepPurple,
        var other => throw new InvalidOperationException($"There is no bar colour for the rarity {other}."),
    };

    /// <summary>Whether this screen works out if the character can be upgraded, to point at it and offer it from the stats.</summary>
    protected virtual bool ReckonsUpgrades => false;

    public void SetSession(IUserSessionData newSession) =>
        (session, animalCatalog) = (newSession, newSession.Domain<AnimalCatalogDomain>());

    public virtual void Display(UserAnimalData animalData, Loadout loadout, bool openAutomatically)
    {
        (data, latestLoadout) = (animalData, loadout);
        actions.Display(data, session, ReckonsUpgrades);
        SetCharacterRenderer();
        UpdateRunes();
        showcase.Display(data.animal, animalCatalog.GetRarity(data.animal), () =>
        {
            GlobalEvents.Fire(EventConstants.Header.SET_BAR_COLOR, BarColor);
            GlobalEvents.Fire(EventConstants.Header.SET_CURRENCY_COLOR, BarColor);
        });
        if (openAutomatically)
        {
            CallAfter(OpenDelay, Open);
        }
    }

    public void UpdateLayoutSpacing()
    {
        var (minRatio, maxRatio) = (minMaxLayoutRatio.X, minMaxLayoutRatio.Y);
        float aspect = Screen.Width / (float)Screen.Height;
        float t = minRatio == maxRatio ? 0 : Maths.Clamp01((aspect - minRatio) / (maxRatio - minRatio));
        statsLayoutGroup.Spacing = minMaxLayoutSpacing.X + (t * (minMaxLayoutSpacing.Y - minMaxLayoutSpacing.X));
    }

    public void UpdateRunes() => runeDisplay.Display(data, session.Domain<UserRunesDomain>(), session.HighestTrophies);

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        UpdateLayoutSpacing();
    }

    protected void SetCharacterRenderer() =>
        showcase.SetCharacterRenderer(shouldShowCosmetic ? latestLoadout : Loadout.Default, data.animal);
}
