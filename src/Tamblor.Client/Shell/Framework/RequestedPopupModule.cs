namespace Tamblor.Client.Shell;

/// <summary>
/// Opens its popup whenever <paramref name="showKey"/> is published, and fills it with what came. A request while the popup is open
/// replaces what it says.
/// </summary>
public abstract class RequestedPopupModule<TView, TData>(string showKey) : ViewModule<TView>
    where TView : View, IRequestedPopup<TData>
{
    protected override async Task OnLoaded()
    {
        await base.OnLoaded();
        GlobalEvents.Sub<TData>(showKey, Show);
    }

    private void Show(TData data)
    {
        OpenView();
        view.Display(data);
    }
}
