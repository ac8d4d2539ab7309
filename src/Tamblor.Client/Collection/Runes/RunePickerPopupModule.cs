/*
 * Connects the picker's events with the session's rune data and the lobby's answers. OnLoaded
 * hands the session to the view before it subscribes, so no event can reach a view without one.
 * OPEN_PICKER then fixes the character in shownAnimal, and the later equip and unequip requests
 * are made for that character. An answer from the lobby only matters here when it is not Ok.
 */
namespace Tamblor.Client.Collection;

/// <summary>
/// Opens the rune picker on a slot and sends what it asks for. The lobby decides: the picker closes at once, and the slot shows the
/// rune when the answer has come.
/// </summary>
public sealed class RunePickerPopupModule : ViewModule<RunePickerPopup>
{
    private const float NoticeSeconds = 3;

    private IUserSessionData userSession = null!;
    private UserRunesDomain domain = null!;
    private Animal shownAnimal;

    protected override async Task OnLoaded()
    {
        await base.OnLoaded();
        userSession = UserSession.GetCurrent();
        domain = userSession.Domain<UserRunesDomain>();
        view.session = userSession;
        shownAnimal = userSession.Animal;
        GlobalEvents.Sub<RunePickerData>(EventConstants.Runes.OPEN_PICKER, OnOpenPicker);
        GlobalEvents.Sub<RuneElementData>(EventConstants.Runes.DISPLAY, OnDisplay);
        GlobalEvents.Sub<RuneElementData>(EventConstants.Runes.REQUEST_EQUIP, OnRequestEquip);
        GlobalEvents.Sub<RuneType>(EventConstants.Runes.REQUEST_UNEQUIP, OnRequestUnequip);
        LobbyConnection.Sub<EquipRunesDao>(LobbyProtocol.EquipRunes, OnEquipAnswer);
    }

    private void OnOpenPicker(RunePickerData request)
    {
        shownAnimal = request.animal;
        // A character without an entry in the session is shown as a new one at level 1, so a slot
        // that needs level 5, say, appears locked instead of the lookup failing.
        var data = userSession.AnimalData.GetValueOrDefault(request.animal) ?? new UserAnimalData { animal = request.animal, level = 1 };
        view.Display(data, request.type);
        OpenView();
        OrvekAnalytics.PerformedAction("openedRunePicker", request.type.ToString().ToLowerInvariant() + "Slot");
    }

    private void OnDisplay(RuneElementData data) => view.DisplayInfo(data);

    private void OnRequestEquip(RuneElementData data)
    {
        // The slot type comes from the rune's own data, not from the type the picker was opened
        // with.
        domain.RequestEquipRune(shownAnimal, data.data.type, data.rune.id);
        domain.SetShouldNotifyEquip(data.data.type, shownAnimal);
        CloseView();
    }

    private void OnRequestUnequip(RuneType type)
    {
        // Rune id 0 asks for the slot to be emptied.
        domain.RequestEquipRune(shownAnimal, type, 0);
        CloseView();
    }

    private void OnEquipAnswer(EquipRunesDao answer)
    {
        if (answer.status != RuneStatus.Ok)
        {
            Notice.Show($"rune-status-{answer.status.ToString().ToLowerInvariant()}".ToLsTag(), sound: true, NoticeSeconds);
        }
    }
}
