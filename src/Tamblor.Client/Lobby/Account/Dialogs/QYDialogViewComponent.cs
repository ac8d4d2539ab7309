namespace Tamblor.Client.Lobby;

/// <summary>Answers <see cref="QYDialog"/>.</summary>
public sealed class QYDialogViewComponent : ViewComponent<QYDialogPopup>
{
    protected override void OnCreatedView(QYDialogPopup createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub<QYDialogData>(Quillory.Scripts.EventConstants.QYDialog.SHOW, OnShow);
        GlobalEvents.Sub(Quillory.Scripts.EventConstants.QYDialog.CLOSE, CloseView);
    }

    private void OnShow(QYDialogData data)
    {
        OpenView();
        view.UpdateDisplay(data);
    }
}
