namespace Tamblor.Client.Shell;

/// <summary>Shows the description popup for whoever asks. A request while it is open replaces what it says.</summary>
public sealed class DescriptionPopupModule : ViewModule<DescriptionPopup>
{
    protected override async Task OnLoaded()
    {
        await base.OnLoaded();
        GlobalEvents.Sub<DescriptionPopupData>(DescriptionPopup.SHOW, Show);
    }

    private void Show(DescriptionPopupData data)
    {
        OpenView();
        view.Display(data);
    }
}
