/*
 * Shows a line's title at once and, after the given delay, tweens its number up from 0.
 */
namespace Tamblor.Client.UI;

public readonly record struct KeyAmountData(float Delay, float Amount, string Text);

/// <summary>A line of a tally, whose number counts up.</summary>
public sealed class KeyAmountElement : UIElement, IDataDisplay<KeyAmountData>
{
    private const float CountSeconds = 1;

    public required SmartText titleText;
    public required Label amountText;

    private Tween tween;

    public void Display(KeyAmountData data)
    {
        // An earlier count would otherwise go on writing to the same label.
        tween.Cancel();
        titleText.LocalizedText = data.Text;
        amountText.Text = "0";
        // The cast drops the fraction, so 12.9 ends as 12.
        tween = Tween.Custom(0, data.Amount, value => amountText.Text = $"{(int)value}", CountSeconds)
            .SetDelay(data.Delay).SetEase(TweenEaseType.OutCubic);
    }

    protected override void WhenDestroyed() => tween.Cancel();
}
