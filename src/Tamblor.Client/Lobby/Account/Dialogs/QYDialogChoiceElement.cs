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

    private TextStyle? labelStyle;

    public void Display(QYDialogChoice choice)
    {
        optionText.LocalizedText = choice.Text;
        bool blue = choice.Color == QYDialogChoice.ButtonColor.Blue;
        buttonImage.Sprite = blue ? blueButton : whiteButton;
        optionText.Color = blue ? Color.White : Color.Black;

        // A dark edge would only thicken a black label into a blot.
        labelStyle ??= optionText.Style;
        optionText.Style = blue ? labelStyle.Value : TextStyle.Plain;
        button.onClick = () => Click(choice);
    }

    private static void Click(QYDialogChoice choice)
    {
        choice.OnClick?.Invoke();
        if (choice.CloseDialog)
        {
            GlobalEvents.Fire(QuilloryEvents.QYDialog.CLOSE);
        }
    }
}
