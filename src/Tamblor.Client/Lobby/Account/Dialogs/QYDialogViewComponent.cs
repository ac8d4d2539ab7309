using QuilloryEvents = Quillory.Scripts.EventConstants;

namespace Tamblor.Client.Lobby;

/// <summary>Answers <see cref="QYDialog"/>.</summary>
public sealed class QYDialogViewComponent : ViewComponent<QYDialogPopup>
{
    protected override void OnCreatedView(QYDialogPopup createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub<QYDialogData>(QuilloryEvents.QYDialog.SHOW, OnShow);
        GlobalEvents.Sub(QuilloryEvents.QYDialog.CLOSE, CloseView);
    }

    private void OnShow(QYDialogData data)
    {
        OpenView();
        view.UpdateDisplay(data);
    }
}
