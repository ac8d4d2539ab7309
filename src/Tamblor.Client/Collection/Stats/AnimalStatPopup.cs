/*
 * Shows one character's stats at once and its ability later. Display fills in what is at hand,
 * hides the ability texts behind a loading indicator and asks for the half-body portrait, which
 * arrives through a callback. DisplayAbilityData fills in the ability, reading ownership from the
 * data that Display stored, so Display has to come first. The portrait's lease is held until the
 * popup closes or is destroyed. Upgrading sends a request and closes the popup without changing
 * any data here.
 */
namespace Tamblor.Client.Collection;

/// <summary>A character's numbers and its special ability, and where asked for, the button that buys its next level.</summary>
public sealed class AnimalStatPopup : Popup
{
    public required Image portrait;
    public required Image rarityImage;
    public required Image rarityVignette;
    public required Image archetypeImage;
    public required SceneObject upgradeGroup;
    public required UpgradeButton upgradeButton;
    public required LevelBar levelBar;
    public required Label levelText;
    public required SmartText headerText;
    public required SmartText abilityName;
    public required SmartText speedText;
    public required SmartText abilityDescription;
    public required AnimalStatElement damage;
    public required AnimalStatElement health;
    public required AnimalStatElement bomb;
    public required SceneObject abilityLoadingIndicator;
    public required SceneObject callToAction;

    private readonly HeldLease<Sprite> halfBodyTracker = new();
    private UserAnimalData currentData = new();
    private IUserSessionData session = null!;
    private bool showUpgrade;

    public void Display(UserAnimalData data, IUserSessionData session, bool shouldShowUpgrade)
    {
        (currentData, this.session, showUpgrade) = (data, session, shouldShowUpgrade);
        var catalog = this.session.Domain<AnimalCatalogDomain>();
        // An earlier character's ability text must not show while the new numbers are on their
        // way.
        SetAbilityKnown(false);
        upgradeGroup.SetActive(showUpgrade);
        levelBar.Display(data, 0);
        archetypeImage.Sprite = SpriteDatabase.GetSprite(catalog.GetArchetype(data.animal).TypeKey());
        // The callback compares its character with currentData, which is why that is set before
        // this call.
        AnimalDatabase.GetHalfBody(data.animal, lease => ShowHalfBody(data.animal, lease));
        headerText.LocalizedText = $"{data.animal.LocalizedName()} {"stats".ToLsTag()}";
        levelText.Text = $"{data.level}";
        speedText.LocalizedText = catalog.GetSpeedText(data.animal).ToLsTag();
        abilityName.LocalizedText = data.animal.LocalizedAbilityName();
        SetRarity(data, catalog);
        // The button's Display both draws and answers whether the user can pay; it stands on the
        // left of the condition so that it runs even where no pointer is wanted.
        callToAction.SetActive(upgradeButton.Display(data, this.session.Coins) && this.session.ShowsPointer(CollectionPointers.LevelUp));
        // The preview looks up level + 1, so it is left out at the top level even if CanUpgrade
        // holds.
        var preview = data.CanUpgrade && !data.IsMaxLevel && showUpgrade;
        GrowingStat.MeleeDamage.Show(damage, data, preview);
        GrowingStat.Health.Show(health, data, preview);
        GrowingStat.BombDamage.Show(bomb, data, preview);
    }

    public void DisplayAbilityData(Animal animal, AbilityConfigurationData current, AbilityConfigurationData next)
    {
        // An owned character's values compare the current level with the next; for one not owned
        // the current data is passed twice, so both sides are equal.
        var values = AbilityConfigUtility.GetAbilityDescriptionValues(animal, current, currentData.isOwned ? next : current);
        SetAbilityKnown(true);
        abilityName.LocalizedText = animal.LocalizedAbilityName();
        abilityDescription.LocalizedText = animal.LocalizedAbilityDescription().LocalizeVariables(values);
    }

    protected override void WhenCreated() => upgradeButton.onClick += Upgrade;

    protected override void OnClose()
    {
        base.OnClose();
        halfBodyTracker.Release();
    }

    /// <summary>
    /// A portrait that arrives after closing still passes the check in ShowHalfBody, so releasing
    /// on close alone would not cover it.
    /// </summary>
    protected override void WhenDestroyed() => halfBodyTracker.Release();

    // A portrait that comes after the popup has moved on to another character is let go of at once.
    private void ShowHalfBody(Animal owner, AddressablesToken<Sprite> lease)
    {
        if (halfBodyTracker.Keep(lease, !IsDestroyed && owner == currentData.animal))
        {
            portrait.Sprite = lease.item;
        }
    }

    private void Upgrade()
    {
        LobbyConnection.Send(PacketFactory.Animals.Upgrade(currentData.animal));
        Close();
    }

    public void SetRarity(UserAnimalData data, AnimalCatalogDomain catalog)
    {
        var rarity = catalog.GetRarity(data.animal);
        rarityImage.Sprite = SpriteDatabase.GetRaritySprite(rarity, RarityExtension.RarityType.Character);
        rarityVignette.Sprite = SpriteDatabase.GetRaritySprite(rarity, RarityExtension.RarityType.Character, "vignette");
    }

    private void SetAbilityKnown(bool known)
    {
        abilityName.SceneObject.SetActive(known);
        abilityDescription.SceneObject.SetActive(known);
        abilityLoadingIndicator.SetActive(!known);
    }
}
