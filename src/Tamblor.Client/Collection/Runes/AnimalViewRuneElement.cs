namespace Tamblor.Client.Collection;

/// <summary>The slot whose runes the user wants to see.</summary>
public readonly record struct RunePickerData(Animal animal, RuneType type);

/// <summary>One rune slot: locked until a level, empty, or holding a rune.</summary>
public sealed class AnimalViewRuneElement : Behaviour
{
    public required SmartButton button;
    public required RuneType runeType;
    public required RaritySwitcher[] raritySwitchers;
    public required Image icon;
    public required SceneObject runeGroup;
    public required SceneObject emptyGroup;
    public required SceneObject lockGroup;
    public required SceneObject unlockGroup;
    public required SceneObject callToAction;
    public required Label levelReqText;
    public required GlowingElement glowingElement;

    private Animal animal;

    public void Display(UserAnimalData data, UserRunesDomain domain)
    {
        animal = data.animal;
        var (unlockLevel, runeId) = (domain.GetSlotAnimalLevel(runeType), domain.GetLoadout(animal).Get(runeType));
        var isLocked = data.level < unlockLevel;
        var (isFilled, isFree) = (!isLocked && runeId != 0, !isLocked && runeId == 0);
        runeGroup.SetActive(isFilled);
        emptyGroup.SetActive(!isFilled);
        lockGroup.SetActive(isLocked);
        unlockGroup.SetActive(isFree);
        levelReqText.Text = $"Lv. {unlockLevel}";

        // Where nothing would open, the slot is only a picture.
        button.Enabled = GlobalEvents.IsHeard(EventConstants.Runes.OPEN_PICKER);
        glowingElement.SetGlow(isFree && button.Enabled && WantsAttention(domain));
        if (isFilled)
        {
            DisplayRune(runeId, domain.Catalog);
        }
    }

    protected override void WhenCreated() => button.onClick += OnClick;

    private bool WantsAttention(UserRunesDomain domain) => domain.GetShouldNotifyEmptySlot(runeType, animal)
        || (domain.GetShouldNotifyEquip(runeType, animal) && domain.HasRuneOfType(animal, runeType));

    private void DisplayRune(ushort id, RuneCatalog catalog)
    {
        var rune = catalog.data.GetValueOrDefault(id)
            ?? throw new KeyNotFoundException($"TRYING TO DISPLAY RUNE BUT COULD NOT FIND {animal} {id}");
        icon.Sprite = RuneIconDatabase.Get(rune);
        Array.ForEach(raritySwitchers, switcher => switcher.Set(rune.rarity));
    }

    private void OnClick()
    {
        GlobalEvents.Fire(EventConstants.Runes.OPEN_PICKER, new RunePickerData(animal, runeType));
        glowingElement.SetGlow(false);
    }
}
