/*
 * Fills the rune list and the detail panel for one character and slot type, and keeps the glowing
 * cell and the panel's content in step. The session must be set first, and Display must run before
 * DisplayInfo, which tests the character, level and type that Display stored. After that each
 * chosen row arrives through DisplayInfo. Opening the popup also starts a short wait, after which
 * the list's pointer is placed.
 */
namespace Tamblor.Client.Collection;

/// <summary>The runes that fit one slot of one character, and the detail of the chosen one. It is filled anew for every slot.</summary>
public sealed class RunePickerPopup : Popup
{
    /// <summary>The list's pointer is placed once the popup has been laid out.</summary>
    private static readonly TimeSpan PointerDelay = TimeSpan.FromSeconds(0.05);

    public required RunePickerPopupPanel panel;
    public required RunesUIList uiList;
    public required SmartText header;
    public required SmartText collectionText;
    public required SceneObject callToAction;

    public IUserSessionData session = null!;
    public RuneType runeType;
    public Animal animal;

    private UserAnimalData animalData = null!;

    public void Display(UserAnimalData data, RuneType type)
    {
        (runeType, animal, animalData) = (type, data.animal, data);
        var name = data.animal.LocalizedName().ToLocalized();
        header.LocalizedText = $"header-rune-{type.ToString().ToLowerInvariant()}".ToLsTag().LocalizeVariables(name);
        collectionText.LocalizedText = "collection-rune".ToLsTag().LocalizeVariables(name);
        uiList.Display(data, type, session);

        var domain = session.Domain<UserRunesDomain>();
        domain.SetShouldNotifyEmptySlot(type, data.animal);
        callToAction.SetActive(false);
        // Id 0 in the loadout means an empty slot. An equipped id for which the list built no cell
        // takes the else branch too, so Select and the panel get only rows that are on screen.
        if (domain.GetLoadout(data.animal).TryGet(type, out ushort equipped) && equipped != 0
            && uiList.elements.TryGetValue(new Rune(data.animal, equipped), out var element))
        {
            uiList.Select(element.lastData!.rune);
            panel.Display(element.lastData!);
        }
        else
        {
            uiList.Select(null);
            panel.DisplayEmpty();
        }

        // Comes after the list is built, because its cells read the seen state for their new
        // badges. The event goes out only when the call returns true.
        if (domain.MarkRunesAsSeen(data.animal, type))
        {
            GlobalEvents.Fire(EventConstants.Runes.UPDATED);
        }
    }

    public void DisplayInfo(RuneElementData data)
    {
        uiList.Select(data.rune);
        panel.Display(data);
        var domain = session.Domain<UserRunesDomain>();
        // Points at the equip button only while the slot is empty; with any rune equipped there,
        // the pointer stays off.
        callToAction.SetActive(session.ShowsPointer(CollectionPointers.EquipRune) && !data.IsEmptyRow && data.isOwned && !data.isLocked
            && animalData.level >= domain.GetSlotAnimalLevel(runeType) && !domain.IsRuneEquipped(animal, runeType));
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        _ = RedrawPointer();
    }

    private async Task RedrawPointer()
    {
        await Time.Delay(PointerDelay);
        // The popup may have been closed during the delay.
        if (IsOpen)
        {
            uiList.callToAction.UpdatePointers();
        }
    }
}
