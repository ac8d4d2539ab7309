namespace Tamblor.Client.CustomGames;

/// <summary>Takes the code of a friend's custom game and goes there.</summary>
public sealed class CustomGameJoinPopup : Popup
{
    public required InputField codeInput;
    public required SmartButton sendCodeButton;

    protected override void WhenCreated()
    {
        sendCodeButton.onClick += SendCode;
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        codeInput.Text = "";
    }

    /// <summary>Codes are upper case, however they were typed.</summary>
    public void SendCode()
    {
        if (string.IsNullOrWhiteSpace(codeInput.Text))
        {
            return;
        }

        LobbyConnection.Send(PacketFactory.CustomGame.Join(codeInput.Text.ToUpperInvariant()));
        View.Open<CustomGameView>();
        Close();
    }
}
