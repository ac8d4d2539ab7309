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

    public string expectedText = "";
    public bool isFullfiled;

    /// <summary>A text that names the word to type.</summary>
    public string Mention(string key) => key.ToLsTag().LocalizeVariable(expectedText.ToUpperInvariant());

    public void UpdateDisplay(ConfirmationDialogData data)
    {
        expectedText = data.expectedText;
        header.LocalizedText = data.header.ToLsTag();
        txtQuestion.LocalizedText = Mention(data.prompt);
    }

    protected override void OnLoad()
    {
        displayNameInputField.ValueChanged += UpdateButton;
        yesButtonImage.Sprite = SpriteDatabase.GetSprite("button-slanted-grey");
    }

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

    /// <summary>The exact word, case and all, turns the button green and says so.</summary>
    public void UpdateButton(string value)
    {
        isFullfiled = value == expectedText;
        yesButtonImage.Sprite = SpriteDatabase.GetSprite(isFullfiled ? "button-slanted-green" : "button-slanted-grey");
        GlobalEvents.Fire(EventConstants.ConfirmationDialog.SHOULD, isFullfiled);
    }
}
