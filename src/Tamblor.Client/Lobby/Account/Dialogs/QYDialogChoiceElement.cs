using QuilloryEvents = Quillory.Scripts.EventConstants;

namespace Tamblor.Client.Lobby;

/// <summary>A button of the account dialog.</summary>
public sealed class QYDialogChoiceElement : CanvasBehaviour
{
    public required SmartText optionText;
    public required SmartButton button;
    public required Image buttonImage;
    public required Sprite whiteButton;
    public required Sprite blueButton;

    private QYDialogChoice choice;
    private TextStyle? labelStyle;

    public void Display(QYDialogChoice shown)
    {
        choice = shown;
        optionText.LocalizedText = shown.Text;
        button.onClick = Click;
        SetButtonImage(shown.Color);
    }

    public void SetButtonImage(QYDialogChoice.ButtonColor color)
    {
        bool blue = color == QYDialogChoice.ButtonColor.Blue;
        buttonImage.Sprite = blue ? blueButton : whiteButton;
        optionText.Color = blue ? Color.White : Color.Black;

        // A dark edge would only thicken a black label into a blot.
        labelStyle ??= optionText.Style;
        optionText.Style = blue ? labelStyle.Value : TextStyle.Plain;
    }

    public void Click()
    {
        choice.OnClick?.Invoke();
        if (choice.CloseDialog)
        {
            GlobalEvents.Fire(QuilloryEvents.QYDialog.CLOSE);
        }
    }
}
