/*
 * Fills the popup from the user's AnimalCatalogDomain and from the character's own localized
 * texts. Display keeps the character in a field, which the two buttons read when they are clicked
 * and which ShowAbilityIcon compares with the owner of an arriving icon. That icon comes as a
 * lease, held by abilityIconTracker until the popup is destroyed.
 */
using Tamblor.Client.Collection;

namespace Tamblor.Client.UI;

/// <summary>Introduces a character: how it looks, what it does and how it is unlocked.</summary>
public sealed class PopupAnimalView : Popup
{
    public required AnimalRenderer render;
    public required SmartText nameText;
    public required SmartText descriptionText;
    public required SmartText unlockConditionText;
    public required SmartText rarityText;
    public required SmartText abilityText;
    public required SmartText archetypeText;
    public required Image archetypeImage;
    public required Image abilityIcon;
    public required SmartButton tryButton;
    public required SmartButton infoButton;
    public required List<RaritySpriteSwitcher> raritySwitchers;

    private Animal animal;
    private readonly HeldLease<Sprite> abilityIconTracker = new();

    public void Display(Animal newAnimal, IUserSessionData userSessionData)
    {
        var catalog = userSessionData.Domain<AnimalCatalogDomain>();
        var (rarity, archetypeKey) = (catalog.GetRarity(newAnimal), catalog.GetArchetype(newAnimal).TypeKey());
        animal = newAnimal;
        render.Set(Loadout.Default, animal);
        nameText.LocalizedText = animal.LocalizedName();
        descriptionText.LocalizedText = animal.LocalizedDescription();
        unlockConditionText.LocalizedText = animal.LocalizedUnlockCondition();
        abilityText.LocalizedText = animal.LocalizedAbilityName();
        (rarityText.LocalizedText, rarityText.Color) = (rarity.GetLocalized(), rarity.GetColor());
        (archetypeText.LocalizedText, archetypeImage.Sprite) = (archetypeKey.ToLsTag(), SpriteDatabase.GetSprite(archetypeKey));
        raritySwitchers.ForEach(switcher => switcher.Set(rarity));
        // The callback captures the parameter and not the field: after Display for A and then for
        // B, the icon of A arrives with owner A while the field holds B, so it is not shown.
        AnimalDatabase.GetAbilityIcon(animal, lease => ShowAbilityIcon(newAnimal, lease));
    }

    protected override void WhenCreated()
    {
        // Reads the field at the time of the click, so one subscription made at creation serves
        // each later Display.
        infoButton.onClick += () => AnimalStat.Show(new UserAnimalData(animal), shouldShowUpgrade: false);
        tryButton.onClick += OnTry;
        tryButton.SceneObject.SetActive(Config.Environment == Environments.Dev);
    }

    protected override void WhenDestroyed() => abilityIconTracker.Release();

    private void OnTry()
    {
        Notice.Show("trying-animal-not-yet-available".ToLsTag());
        GlobalEvents.Fire(EventConstants.Characters.TRY, animal);
    }

    private void ShowAbilityIcon(Animal owner, AddressablesToken<Sprite> lease)
    {
        // The tracker is handed the lease even when the icon came too late, with false as its
        // second argument; the sprite is set only if Keep returns true.
        if (abilityIconTracker.Keep(lease, !IsDestroyed && owner == animal))
        {
            abilityIcon.Sprite = lease.item;
        }
    }
}
