/*
 * Connects two global events to the selection popup once its view exists: one brings the options
 * to show, the other turns the loading state on or off.
 */
namespace Tamblor.Client.Lobby;

/// <summary>Opens the list of choices for whichever setting asks.</summary>
public sealed class SettingsSelectionPopupComponent : ViewComponent<SettingsSelectionPopup>
{
    protected override string TemplateKey => SettingsSelectionPopup.TemplateKey;

    protected override void OnCreatedView(SettingsSelectionPopup createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub<SettingsSelectionData>(EventConstants.Settings.SELECTION_POPUP, OnSelection);
        GlobalEvents.Sub<bool>(EventConstants.Settings.SELECTION_POPUP_LOADING, OnLoading);
    }

    private void OnSelection(SettingsSelectionData data) => view.Open(data);

    private void OnLoading(bool isLoading)
    {
        // Loading opens a closed popup, so the indicator can appear before any options arrive; the
        // end of loading never opens one.
        if (isLoading && !view.IsOpen)
        {
            view.Open();
        }

        view.SetIsLoading(isLoading);
    }
}
