/*
 * Shows a charge as a fill amount and colour, with a blink drawn over it by a routine. The
 * routine's handle doubles as the flag that a blink is running, so whatever ends a blink must
 * clear it.
 */
namespace Tamblor.Client.Match;

/// <summary>A gauge that can blink twice when it is full.</summary>
public sealed class BombChargeUI : Behaviour
{
    private const int Blinks = 2;
    private const float AlphaPerSecond = 6;

    /// <summary>What the gauge fills over; the gauge leaves it as its template made it.</summary>
    public Image? backgroundImage;
    public required Image fillImage;
    public required Image blinkImage;

    private Routine? blinkRoutine;

    public void SetFill(float fillAmount, Color color)
    {
        (fillImage.FillAmount, fillImage.Color) = (fillAmount, color);
        if (fillAmount < 1)
        {
            StopBlink();
        }
    }

    /// <summary>
    /// A call during a running blink changes nothing. The fill is not checked here, so the caller
    /// decides when the gauge is full.
    /// </summary>
    public void Blink() => blinkRoutine ??= StartRoutine(Blinking());

    public void StopBlink()
    {
        blinkRoutine?.Stop();
        blinkRoutine = null;
        blinkImage.Enabled = false;
    }

    public void Empty() => SetFill(0, fillImage.Color);

    /// <summary>
    /// Emptying also stops the blink and clears its handle, so a gauge disabled in mid-blink can
    /// blink again later.
    /// </summary>
    protected override void WhenDisabled() => Empty();

    private IEnumerator<Wait> Blinking()
    {
        blinkImage.Enabled = true;
        var color = blinkImage.Color;
        for (int blink = 0; blink < Blinks; blink++)
        {
            float alpha = 0;
            while (alpha < 1)
            {
                // At 6 per second a rise takes about a sixth of a second, so two full blinks last
                // about two thirds.
                alpha += AlphaPerSecond * Time.DeltaTime;
                blinkImage.Color = color.WithAlpha(alpha);
                yield return Wait.Frame;
            }

            while (alpha > 0)
            {
                alpha -= AlphaPerSecond * Time.DeltaTime;
                blinkImage.Color = color.WithAlpha(alpha);
                yield return Wait.Frame;
            }
        }

        blinkImage.Enabled = false;
        blinkRoutine = null;
    }
}
