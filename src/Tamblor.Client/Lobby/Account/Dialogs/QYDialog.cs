using QuilloryEvents = Quillory.Scripts.EventConstants;

namespace Tamblor.Client.Lobby;

/// <summary>The small dialog of the account screens.</summary>
public static class QYDialog
{
    public static void Show(QYDialogData data) => GlobalEvents.Fire(QuilloryEvents.QYDialog.SHOW, data);

    public static void Show(string header, string content, Action? onDone, string button) =>
        Show(new QYDialogData(header, content, [new QYDialogChoice(onDone, button)]));
}

public readonly record struct QYDialogData(string popupHeader, string popupText, IReadOnlyList<QYDialogChoice> options);

/// <summary>One button of the account dialog.</summary>
public readonly record struct QYDialogChoice(
    Action? OnClick, string Text, bool CloseDialog = true, QYDialogChoice.ButtonColor Color = QYDialogChoice.ButtonColor.Blue)
{
    public enum ButtonColor
    {
        White,
        Blue,
    }
}
