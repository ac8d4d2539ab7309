/*
 * Moves one pointer overlay about the lobby: the module turns the show and hide events into calls
 * on its view, which switches the pointer's object on or off and aims it at the target in the
 * event's data.
 */
namespace Tamblor.Client.Lobby;

public readonly record struct CallToActionPointerData(RectTransform target, Direction direction);

/// <summary>Shows the pointer where the <see cref="LobbyCallToActionModule"/> wants it.</summary>
public sealed class CallToActionPointerViewModule : ViewModule<CallToActionPointerView>
{
    protected override async Task OnLoaded()
    {
        GlobalEvents.Sub<CallToActionPointerData>(EventConstants.CallToAction.SHOW_POINTER, data => view.DisplayPointer(data));
        GlobalEvents.Sub(EventConstants.CallToAction.HIDE_POINTER, () => view.HidePointer());
        await base.OnLoaded();
    }
}

/// <summary>The overlay of the lobby's pointer.</summary>
public sealed class CallToActionPointerView : View
{
    public required CallToActionPointer pointer;

    public void DisplayPointer(CallToActionPointerData data)
    {
        // Activated before Display, so that the pointer is aimed while its object is on; another
        // show simply aims it anew.
        pointer.SceneObject.SetActive(true);
        pointer.Display(data.target, data.direction);
    }

    public void HidePointer() => pointer.SceneObject.SetActive(false);
}
