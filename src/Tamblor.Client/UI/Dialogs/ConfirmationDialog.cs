namespace Tamblor.Client.UI;

/// <summary>The header and the prompt are bare text keys, without tags.</summary>
public readonly record struct ConfirmationDialogData(string header, string prompt, string expectedText);

/// <summary>Asks the player to confirm something grave by typing a word.</summary>
public static class ConfirmationDialog
{
    public static void Show(ConfirmationDialogData data) => GlobalEvents.Fire(EventConstants.ConfirmationDialog.DISPLAY, data);
}
