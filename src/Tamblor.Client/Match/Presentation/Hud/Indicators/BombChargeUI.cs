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

    public void Blink() => blinkRoutine = blinkRoutine is { IsRunning: true } ? blinkRoutine : StartRoutine(Blinking());

    public void StopBlink()
    {
        blinkRoutine?.Stop();
        blinkImage.Enabled = false;
    }

    public void Empty() => SetFill(0, fillImage.Color);

    protected override void WhenDisabled() => Empty();

    private IEnumerator<Wait> Blinking()
    {
        blinkImage.Enabled = true;
        for (float travelled = 0; travelled < 2 * Blinks; travelled += AlphaPerSecond * Time.DeltaTime)
        {
            blinkImage.Alpha = Maths.PingPong(travelled, 1);
            yield return Wait.Frame;
        }

        blinkImage.Enabled = false;
    }
}
