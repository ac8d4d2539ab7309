namespace Tamblor.Client.UI;

/// <summary>Answers <see cref="ChoiceDialog.Show"/>. A request while the dialog is open replaces what it shows.</summary>
public sealed class ChoiceDialogModule : ViewModule<ChoiceDialogView>
{
    protected override async Task OnLoaded()
    {
        await base.OnLoaded();
        GlobalEvents.Sub<ChoiceDialogData>(EventConstants.ChoiceDialog.OPEN, HandlePopup);
        GlobalEvents.Sub(EventConstants.ChoiceDialog.CLOSE, OnClose);
    }

    /// <summary>An open dialog is asked to open again, which it declines with a warning, and then shows the new request.</summary>
    private void HandlePopup(ChoiceDialogData data)
    {
        OpenView();
        view.UpdateDisplay(data);
    }

    private void OnClose()
    {
        if (view.IsOpen)
        {
            CloseView();
        }
    }
}
