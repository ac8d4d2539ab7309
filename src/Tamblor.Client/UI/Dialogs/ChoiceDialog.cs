namespace Tamblor.Client.UI;

/// <summary>A question and its buttons. <paramref name="onClose"/> runs however the dialog closes.</summary>
public readonly record struct ChoiceDialogData(
    string popupHeader, string popupText, IReadOnlyList<ChoiceOption> options, Action? onClose = null);

/// <summary>One button of a choice dialog.</summary>
public sealed class ChoiceOption(
    Action? OnClick, string Text, ChoiceOption.ButtonColor Color = ChoiceOption.ButtonColor.Green, bool CloseDialog = true)
{
    public enum ButtonColor
    {
        Green,
        Red,
        Yellow,
        Purple,
    }

    public Action? OnClick { get; } = OnClick;

    public string Text { get; } = Text;

    public ButtonColor Color { get; } = Color;

    /// <summary>Whether the dialog closes once <see cref="OnClick"/> has run.</summary>
    public bool CloseDialog { get; } = CloseDialog;
}

/// <summary>Asks the player to pick one of up to five answers.</summary>
public static class ChoiceDialog
{
    public static void Show(ChoiceDialogData data) => GlobalEvents.Fire(EventConstants.ChoiceDialog.OPEN, data);
}
