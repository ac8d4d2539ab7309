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

    public void Display(UserAnimalData data, IUserSessionData session, bool shouldShowUpgrade)
    {
        var catalog = session.Domain<AnimalCatalogDomain>();
        currentData = data;
        SetAbilityKnown(false);
        upgradeGroup.SetActive(shouldShowUpgrade);
        levelBar.Display(data);
        archetypeImage.Sprite = SpriteDatabase.GetSprite(catalog.GetArchetype(data.animal).TypeKey());
        AnimalDatabase.GetHalfBody(data.animal, lease => ShowHalfBody(data.animal, lease));
        headerText.LocalizedText = $"{data.animal.LocalizedName()} {"stats".ToLsTag()}";
        levelText.Text = $"{data.level}";
        speedText.LocalizedText = catalog.GetSpeedText(data.animal).ToLsTag();
        SetRarity(catalog.GetRarity(data.animal));
        callToAction.SetActive(upgradeButton.Display(data, session.Coins) && session.ShowsPointer(CollectionPointers.LevelUp));
        var preview = shouldShowUpgrade && data.CanUpgrade && !data.IsMaxLevel;
        foreach (var stat in (ReadOnlySpan<AnimalStatElement>)[damage, health, bomb])
        {
            stat.Display(data, preview);
        }
    }

    public void DisplayAbilityData(Animal animal, AbilityConfigurationData current, AbilityConfigurationData next)
    {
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

    private void SetRarity(Rarity rarity)
    {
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
