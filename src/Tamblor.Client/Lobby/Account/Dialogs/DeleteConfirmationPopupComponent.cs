namespace Tamblor.Client.Lobby;

/// <summary>Asks the lobby to delete the account once the player has confirmed. The deletion itself is the lobby's business.</summary>
public sealed class DeleteConfirmationPopupComponent : ViewComponent<DeleteConfirmationPopup>
{
    private bool isFullFiled;

    protected override void OnCreatedView(DeleteConfirmationPopup createdView)
    {
        base.OnCreatedView(createdView);
        view.yesButton.onClick = OnConfirmDeletion;
        view.noButton.onClick = OnClose;
        GlobalEvents.Sub<ConfirmationDialogData>(EventConstants.ConfirmationDialog.DISPLAY, HandlePopup);
        GlobalEvents.Sub<bool>(EventConstants.ConfirmationDialog.SHOULD, OnCorrectText);
        GlobalEvents.Sub(EventConstants.ChoiceDialog.CLOSE, OnClose);
        LobbyConnection.Sub<DeleteAccountResponseDao>(LobbyProtocol.DeleteAccount, OnDeleteAccountResponse);
    }

    private void HandlePopup(ConfirmationDialogData data)
    {
        OpenView();
        view.UpdateDisplay(data);
    }

    private void OnCorrectText(bool correct) => isFullFiled = correct;

    private void OnClose()
    {
        if (view.IsOpen)
        {
            CloseView();
        }
    }

    private void OnConfirmDeletion()
    {
        if (!isFullFiled)
        {
            Notice.Show(view.Mention("deletion-request-wrong-notice"));
            return;
        }

        LobbyConnection.Send(PacketFactory.Fixed(LobbyProtocol.DeleteAccount));
        CloseView();
    }

    private void OnDeleteAccountResponse(DeleteAccountResponseDao dao) =>
        Notice.Show(dao.Code == LobbyResponseCode.OK ? "deletion-request-sent".ToLsTag() : dao.Code.GetDescription());
}
