namespace Tamblor.Client.Lobby;

/// <summary>Asks before the game closes: the menu's quit lies among entries that are pressed in passing.</summary>
public static class QuitPrompt
{
    public static void Show() => ChoiceDialog.Show(new ChoiceDialogData(
        "quit-prompt-header".ToLsTag(),
        "quit-prompt-text".ToLsTag(),
        [
            new ChoiceOption(() => GlobalEvents.Fire(EventConstants.App.QUIT), "sidebar-quit".ToLsTag(), ChoiceOption.ButtonColor.Red),
            new ChoiceOption(null, "cancel".ToLsTag()),
        ]));
}
