/*
 * Draws one rune slot as locked, filled or empty, and asks for the rune picker when clicked.
 * Display with the animal's data chooses the state from its level and loadout; the method for that
 * state then switches the groups, sets the glow and hands the badge its count. The animal stored
 * by that Display is what the counts and the click refer to, so it has to run before the others.
 */
namespace Tamblor.Client.Collection;

/// <summary>The slot whose runes the user wants to see.</summary>
public readonly record struct RunePickerData(Animal animal, RuneType type);

/// <summary>One rune slot: locked until a level, empty, or holding a rune; its badge is handed the count of new runes that fit it, and stays hidden.</summary>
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
    public required NotificationElement notificationElement;

    public Animal animal;

    public void Display(UserAnimalData data, UserRunesDomain domain)
    {
        animal = data.animal;
        // Cleared on every display; AnimalViewRuneDisplay switches it on afterwards, for one slot
        // at most.
        callToAction.SetActive(false);
        var (unlockLevel, runeId) = (domain.GetSlotAnimalLevel(runeType), domain.GetLoadout(animal).Get(runeType));
        // The level is checked before the rune, so a slot below its level shows as locked even if
        // the loadout names a rune. With an unlock level of 5, level 4 is locked and level 5 is
        // not. A rune id of 0 means an empty slot.
        if (data.level < unlockLevel)
        {
            DisplayLocked(unlockLevel, domain);
        }
        else if (runeId != 0)
        {
            Display(new Rune(animal, runeId), domain);
        }
        else
        {
            DisplayEmpty(domain);
        }
    }

    /// <summary>A locked slot is still handed the count of its new runes: the picker opens on it, and shows them with the level they wait for.</summary>
    public void DisplayLocked(byte level, UserRunesDomain domain)
    {
        Show(filled: false, locked: true, free: false);
        glowingElement.SetGlow(false);
        levelReqText.Text = $"Lv. {level}";
        CountUnseen(domain);
    }

    public void Display(Rune rune, UserRunesDomain domain)
    {
        // Looked up before any group is switched, so an unknown id throws while the slot still
        // shows its earlier groups.
        var data = domain.Catalog.data.GetValueOrDefault(rune.id)
            ?? throw new KeyNotFoundException($"TRYING TO DISPLAY RUNE BUT COULD NOT FIND {rune.animal} {rune.id}");
        Show(filled: true, locked: false, free: false);
        glowingElement.SetGlow(false);
        icon.Sprite = RuneIconDatabase.Get(data);
        Array.ForEach(raritySwitchers, switcher => switcher.Set(data.rarity));
        CountUnseen(domain);
    }

    public void DisplayEmpty(UserRunesDomain domain)
    {
        Show(filled: false, locked: false, free: true);
        // The only state that can glow; the other two switch the glow off, as the element is
        // reused.
        glowingElement.SetGlow(WantsAttention(domain));
        CountUnseen(domain);
    }

    protected override void WhenCreated() => button.onClick += OnClick;

    private void Show(bool filled, bool locked, bool free)
    {
        runeGroup.SetActive(filled);
        // Follows from filled alone, so a locked slot shows the empty group together with the
        // lock.
        emptyGroup.SetActive(!filled);
        lockGroup.SetActive(locked);
        unlockGroup.SetActive(free);
    }

    private void CountUnseen(UserRunesDomain domain) => notificationElement.Display(domain.GetUnseenRuneCount(animal, runeType));

    /// <summary>
    /// Glows if the domain reports the empty slot itself, or if it reports a rune to equip and the
    /// animal really has one of this type.
    /// </summary>
    private bool WantsAttention(UserRunesDomain domain) => domain.GetShouldNotifyEmptySlot(runeType, animal)
        || (domain.GetShouldNotifyEquip(runeType, animal) && domain.HasRuneOfType(animal, runeType));

    private void OnClick()
    {
        GlobalEvents.Fire(EventConstants.Runes.OPEN_PICKER, new RunePickerData(animal, runeType));
        notificationElement.notificationObject.SetActive(false);
        // Goes dark on the click without waiting for the picker; the next Display works the glow
        // out again.
        glowingElement.SetGlow(false);
    }
}
