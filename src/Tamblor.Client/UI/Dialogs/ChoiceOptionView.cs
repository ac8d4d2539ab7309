namespace Tamblor.Client.UI;

/// <summary>One button of the choice dialog.</summary>
public sealed class ChoiceOptionView : CanvasBehaviour
{
    public required SmartText optionText;
    public required SmartButton button;
    public required Image buttonImage;

    /// <summary>The option on show.</summary>
    public ChoiceOption? current;

    public void Display(ChoiceOption option)
    {
        current = option;
        optionText.LocalizedText = option.Text;
        button.onClick = Click;
        SetButtonImage(option.Color);
    }

    public void SetButtonImage(ChoiceOption.ButtonColor color) => buttonImage.Sprite = SpriteDatabase.GetSprite(color switch
    {
        ChoiceOption.ButtonColor.Red => "button-slanted-red",
        ChoiceOption.ButtonColor.Yellow => "button-slanted-yellow",
        ChoiceOption.ButtonColor.Purple => "button-slanted-purple",
        _ => "button-slanted-green",
    });

    /// <summary>Runs the option's answer, and closes the dialog when the option says so.</summary>
    public void Click()
    {
        current?.OnClick?.Invoke();
        if (current is { CloseDialog: true })
        {
            GlobalEvents.Fire(EventConstants.ChoiceDialog.CLOSE);
        }
    }
}
