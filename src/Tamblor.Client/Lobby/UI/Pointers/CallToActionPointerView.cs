namespace Tamblor.Client.Lobby;

public readonly record struct CallToActionPointerData(RectTransform target, Direction direction);

/// <summary>Shows the pointer where the <see cref="LobbyCallToActionModule"/> wants it.</summary>
public sealed class CallToActionPointerViewModule : ViewModule<CallToActionPointerView>
{
    protected override async Task OnLoaded()
    {
        await base.OnLoaded();
        GlobalEvents.Sub<CallToActionPointerData>(EventConstants.CallToAction.SHOW_POINTER, data => view.DisplayPointer(data));
        GlobalEvents.Sub(EventConstants.CallToAction.HIDE_POINTER, () => view.HidePointer());
    }
}

/// <summary>The overlay of the lobby's pointer.</summary>
public sealed class CallToActionPointerView : View
{
    public required CallToActionPointer pointer;

    public void DisplayPointer(CallToActionPointerData data) => pointer.Display(data.target, data.direction);

    public void HidePointer() => pointer.Hide();
}
