namespace Tamblor.Client.Lobby;

/// <summary>Has the player type a word before their account is deleted. The button turns green on the exact word.</summary>
public sealed class DeleteConfirmationPopup : Popup
{
    public required SmartText txtQuestion;
    public required SmartText header;
    public required InputField displayNameInputField;
    public required SmartButton noButton;
    public required SmartButton yesButton;
    public required Image yesButtonImage;

    private string expectedText = "";

    public bool IsFulfilled => expectedText.Length > 0 && displayNameInputField.Text == expectedText;

    /// <summary>A text that names the word to type.</summary>
    public string Mention(string key) => key.ToLsTag().LocalizeVariable(expectedText.ToUpperInvariant());

    public void UpdateDisplay(ConfirmationDialogData data)
    {
        expectedText = data.expectedText;
        header.LocalizedText = data.header.ToLsTag();
        txtQuestion.LocalizedText = Mention(data.prompt);
    }

    protected override void OnLoad() => displayNameInputField.ValueChanged += _ => UpdateButton();

    protected override void OnOpen()
    {
        Audio.Play(Audio.POPUP_OPEN);
        base.OnOpen();
    }

    protected override void OnClose()
    {
        Audio.Play(Audio.POPUP_CLOSE);
        base.OnClose();
    }

    private void UpdateButton()
    {
        yesButtonImage.Sprite = SpriteDatabase.GetSprite(IsFulfilled ? "button-slanted-green" : "button-slanted-grey");
        GlobalEvents.Fire(EventConstants.ConfirmationDialog.SHOULD, IsFulfilled);
    }
}
