namespace Tamblor.Client.Collection;

/// <summary>
/// A character's level, and what can be done with it: pick or buy, and, on the tutorial's screen, inspect, upgrade and try in
/// development.
/// </summary>
public sealed class AnimalActions : Behaviour
{
    public required Label levelText;
    public required SmartButton selectButton;
    public required Image selectButtonGraphics;
    public required SmartText selectText;

    /// <summary>The tutorial's screen alone has these.</summary>
    public LevelBar? levelBar;
    public SmartButton? infoButton;
    public UpgradeButton? upgradeButton;
    public SceneObject? levelUpCallToAction;
    public SmartButton? tryButton;

    /// <summary>The box whose popup is offered for a character that is not the user's: the mega box.</summary>
    private const ushort CharacterBox = 3;

    private UserAnimalData data = new(Animal.Dovuv);
    private bool canUpgrade;

    /// <summary>Shows a character; only a screen that <paramref name="reckonsUpgrades"/> points at the upgrade or offers it from the stats.</summary>
    public void Display(UserAnimalData animalData, IUserSessionData session, bool reckonsUpgrades)
    {
        data = animalData;
        ResetSelectButton();
        selectText.LocalizedText = (data.isOwned ? "select" : "buy").ToLsTag();
        selectButtonGraphics.Sprite = SpriteDatabase.GetSprite(data.isOwned ? "button-slanted-yellow" : "button-slanted-green");
        levelText.Text = $"{data.level}";
        var hasNextLevel = data.isOwned && !data.IsMaxLevel;
        if (levelBar is not null)
        {
            levelBar.Display(data);
            levelBar.SceneObject.SetActive(data.isOwned);
        }

        if (upgradeButton is not null)
        {
            canUpgrade = upgradeButton.Display(data, session.Coins) && hasNextLevel && reckonsUpgrades;
            upgradeButton.SceneObject.SetActive(hasNextLevel);
        }

        levelUpCallToAction?.SetActive(canUpgrade && session.ShowsPointer(CollectionPointers.LevelUp));
    }

    public void ResetSelectButton() => selectButton.SceneObject.SetActive(true);

    protected override void WhenCreated()
    {
        selectButton.onClick += Select;
        upgradeButton?.onClick += () => AnimalStat.Show(data, shouldShowUpgrade: true);
        infoButton?.onClick += () => AnimalStat.Show(data, canUpgrade);
        tryButton?.onClick += () => GlobalEvents.Fire(EventConstants.Characters.TRY, data.animal);
        tryButton?.SceneObject.SetActive(Config.Environment == Environments.Dev);
    }

    private void Select()
    {
        if (!data.isOwned)
        {
            GlobalEvents.Fire(EventConstants.Shop.OPEN_BOX_POPUP, CharacterBox);
            return;
        }

        UserSession.GetCurrent().Animal = data.animal;
        Audio.Play("animal-select");
        GlobalEvents.Fire(EventConstants.Characters.SET, data.animal);
        GlobalEvents.Fire(EventConstants.Lobby.HOME);
        LobbyConnection.Send(PacketFactory.Animals.Save(data.animal));
    }
}
