namespace Tamblor.Client.UI;

/// <summary>One button of the choice dialog.</summary>
public sealed class ChoiceOptionView : CanvasBehaviour
{
    public required SmartText optionText;
    public required SmartButton button;
    public required Image buttonImage;

    public void Display(ChoiceOption option)
    {
        optionText.LocalizedText = option.Text;
        button.onClick = () => Click(option);
        SetButtonImage(option.Color);
    }

    public void SetButtonImage(ChoiceOption.ButtonColor color) => buttonImage.Sprite = SpriteDatabase.GetSprite(color switch
    {
        ChoiceOption.ButtonColor.Red => "button-slanted-red",
        ChoiceOption.ButtonColor.Yellow => "button-slanted-yellow",
        ChoiceOption.ButtonColor.Purple => "button-slanted-purple",
        _ => "button-slanted-green",
    });

    private static void Click(ChoiceOption option)
    {
        option.OnClick?.Invoke();
        if (option.CloseDialog)
        {
            GlobalEvents.Fire(EventConstants.ChoiceDialog.CLOSE);
        }
    }
}
