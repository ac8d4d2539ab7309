namespace Tamblor.Client.Shell;

/// <summary>Shows the description of a game event for whoever asks.</summary>
public sealed class GameEventDescriptionPopupModule : ViewModule<GameEventDescriptionPopup>
{
    protected override async Task OnLoaded()
    {
        await base.OnLoaded();
        GlobalEvents.Sub<GameEventDescriptionData>(GameEventDescriptionPopup.SHOW, Show);
    }

    private void Show(GameEventDescriptionData data)
    {
        OpenView();
        view.Display(data);
    }
}
