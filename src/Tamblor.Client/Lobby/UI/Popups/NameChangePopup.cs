/*
 * Takes the new name, shows the price and the player's balances, and sends the change to the
 * lobby. Next drops blank input and presses made while waiting, then sends a priced change at once
 * and asks before a free one. Sending starts the waiting state, and ResetState ends it.
 */
namespace Tamblor.Client.Lobby;

/// <summary>Asks for a new name, and says what it costs.</summary>
public sealed class NameChangePopup : Popup
{
    public required InputField inputField;
    public required SmartText priceText;
    public required SmartButton nextButton;
    public required SmartButton closeButton;
    public required SceneObject buttonTextObj;
    public required SceneObject loadingIndicator;
    public required ResourceHolderElement coinsElement;
    public required ResourceHolderElement gemsElement;

    private VirtualPrice price;
    private IUserSessionData? userSession;

    /// <summary>
    /// The indicator's own active flag is the state, so there is no second field to keep in step
    /// with it.
    /// </summary>
    private bool IsWaiting => loadingIndicator.ActiveSelf;

    public void SetSession(IUserSessionData session)
    {
        userSession = session;
        coinsElement.SetAmount(session.Coins);
        gemsElement.SetAmount(session.Gems);
    }

    public void SetPrice(VirtualPrice newPrice)
    {
        price = newPrice;
        priceText.LocalizedText = price.GetDisplayText();
    }

    public void ResetState()
    {
        inputField.Text = "";
        ShowWaiting(false);
    }

    protected override void WhenCreated()
    {
        nextButton.onClick += Next;
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        ResetState();
    }

    public void Next()
    {
        // A second request would be paid for too. Whatever else a name must be, the lobby decides.
        if (IsWaiting || string.IsNullOrWhiteSpace(inputField.Text))
        {
            return;
        }

        if (!price.IsFree())
        {
            SendChangeRequest();
            return;
        }

        // "No" closes this popup too, not just the question. "Yes" reads the name from the field
        // when it is pressed.
        ChoiceDialog.Show(new ChoiceDialogData(
            "name-change-header".ToLsTag(),
            "name-change-free-prompt".ToLsTag(),
            [new ChoiceOption(Close, "no".ToLsTag(), ChoiceOption.ButtonColor.Red), new ChoiceOption(SendChangeRequest, "yes".ToLsTag())]));
    }

    public void SendChangeRequest()
    {
        // Set before the request goes out, so that Next refuses further presses until ResetState.
        ShowWaiting(true);
        LobbyConnection.Send(PacketFactory.User.ChangeName(inputField.Text));
    }

    private void ShowWaiting(bool isWaiting)
    {
        loadingIndicator.SetActive(isWaiting);
        buttonTextObj.SetActive(!isWaiting);
    }
}
