/*
 * Loops a turn of the rectangle until it is stopped or disabled. With playOnAwake it starts at
 * every enabling, otherwise only when StartAnimation is called.
 */
namespace Tamblor.Client.UI;

/// <summary>Turns a rectangle round and round.</summary>
public sealed class RotateElement : TweeningElement
{
    public required RectTransform toRotate;
    public float rotateDuration = 1;
    public float rotateAmount = 720;
    public bool playOnAwake;
    public bool isClockwise;

    /// <summary>Takes effect at the next start.</summary>
    public void SetRotationProperties(float rotateDuration, float rotateAmount) =>
        (this.rotateDuration, this.rotateAmount) = (rotateDuration, rotateAmount);

    /// <summary>
    /// Each round begins again at 0, so only whole turns such as 720 join up; an amount of 90 would
    /// jump back.
    /// </summary>
    public void StartAnimation() => Play(Tween.RotateZ(toRotate, 0, isClockwise ? -rotateAmount : rotateAmount, rotateDuration).Loop());

    public void StopAnimation() => Cancel();

    protected override void WhenEnabled()
    {
        if (playOnAwake)
        {
            StartAnimation();
        }
    }

    protected override void WhenDisabled() => Cancel();
}
