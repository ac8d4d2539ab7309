namespace Tamblor.Client.Shell;

/// <summary>Shows the terms when the boot asks, and calls back with whether they were accepted.</summary>
public sealed class TermsOfServicePopupModule : ViewModule<TermsOfServicePopup>
{
    public const string SHOW = "terms-of-service";

    protected override async Task OnLoaded()
    {
        await base.OnLoaded();
        GlobalEvents.Sub<Action<bool>>(SHOW, OnTermsOfService);
    }

    private void OnTermsOfService(Action<bool> callback)
    {
        view.Display(callback);
        OpenView();
    }
}
