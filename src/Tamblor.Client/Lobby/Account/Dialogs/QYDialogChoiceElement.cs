namespace Tamblor.Client.Lobby;

/// <summary>A button of the account dialog.</summary>
public sealed class QYDialogChoiceElement : CanvasBehaviour
{
    public required SmartText optionText;
    public required SmartButton button;
    public required Image buttonImage;
    public required Sprite whiteButton;
    public required Sprite blueButton;

    public void Display(QYDialogChoice choice)
    {
        optionText.LocalizedText = choice.Text;
        buttonImage.Sprite = choice.Color == QYDialogChoice.ButtonColor.Blue ? blueButton : whiteButton;
        button.onClick = () => Click(choice);
    }

    private static void Click(QYDialogChoice choice)
    {
        choice.OnClick?.Invoke();
        if (choice.CloseDialog)
        {
            GlobalEvents.Fire(EventConstants.QYDialog.CLOSE);
        }
    }
}
