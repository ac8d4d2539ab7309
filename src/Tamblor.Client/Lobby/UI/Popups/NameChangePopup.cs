namespace Tamblor.Client.Lobby;

/// <summary>Asks for a new name, and says what it costs.</summary>
public sealed class NameChangePopup : Popup
{
    public required InputField inputField;

    /// <summary>What a name may hold, or why the one typed will not do.</summary>
    public required SmartText rulesText;
    public required SmartText priceText;
    public required SmartButton nextButton;
    public required SceneObject buttonTextObj;
    public required SceneObject loadingIndicator;
    public required ResourceHolderElement coinsElement;
    public required ResourceHolderElement gemsElement;

    private VirtualPrice price;
    private Color? rulesColor;

    private bool IsWaiting => loadingIndicator.ActiveSelf;

    public void SetSession(IUserSessionData session)
    {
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
        Check("");
        inputField.Focus();
        ShowWaiting(false);
    }

    protected override void WhenCreated()
    {
        nextButton.onClick += Next;
        inputField.Submitted += _ => Next();
        inputField.ValueChanged += Check;
    }

    /// <summary>The lobby's own rule, so that a name it would refuse is refused as it is typed, with the reason.</summary>
    private void Check(string name)
    {
        var problem = PlayerNameRule.Check(name);
        rulesColor ??= rulesText.Color;
        rulesText.LocalizedText = problem switch
        {
            NameProblem.TooLong => "name-change-too-long".ToLsTag().LocalizeVariable(PlayerNameRule.MaxLength),
            NameProblem.Sign => "name-change-sign".ToLsTag().LocalizeVariable(name.First(sign => !PlayerNameRule.IsAllowed(sign))),
            _ => "name-change-rules".ToLsTag(),
        };
        rulesText.Color = problem is NameProblem.None or NameProblem.Empty ? rulesColor.Value : ColorDatabase.RedText;
        nextButton.Interactable = problem == NameProblem.None;
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        SetSession(UserSession.GetCurrent());
        ResetState();
    }

    private void Next()
    {
        // A second request would be paid for too.
        if (IsWaiting || PlayerNameRule.Check(inputField.Text) != NameProblem.None)
        {
            return;
        }

        if (!price.IsFree())
        {
            SendChangeRequest();
            return;
        }

        ChoiceDialog.Show(new ChoiceDialogData(
            "name-change-header".ToLsTag(),
            "name-change-free-prompt".ToLsTag(),
            [new ChoiceOption(Close, "no".ToLsTag(), ChoiceOption.ButtonColor.Red), new ChoiceOption(SendChangeRequest, "yes".ToLsTag())]));
    }

    private void SendChangeRequest()
    {
        ShowWaiting(true);
        LobbyConnection.Send(PacketFactory.User.ChangeName(inputField.Text));
    }

    private void ShowWaiting(bool isWaiting)
    {
        loadingIndicator.SetActive(isWaiting);
        buttonTextObj.SetActive(!isWaiting);
    }
}
