/*
 * Swings a transform between two even scales. Set records the wish in shouldAnimate and starts or
 * stops the pulse, and WhenEnabled applies it again after a disable, which cancels the tween but
 * keeps the flag.
 */
namespace Tamblor.Client.UI;

/// <summary>Something that pulses. It remembers whether it should, and takes that up whenever it is shown.</summary>
public sealed class ScalingElement : TweeningElement
{
    public required Transform toScale;
    public required float from;
    public required float to;
    public required float loopDuration;
    public bool shouldAnimate;

    public void Set(bool animate)
    {
        shouldAnimate = animate;
        if (animate)
        {
            StartAnimation();
        }
        else
        {
            StopAnimation();
        }
    }

    public void StartAnimation()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            // Ends a pulse that is already running, so that two never work on the same scale.
            StopAnimation();
            Play(Tween.Scale(toScale, new Vector3(from), new Vector3(to), loopDuration).SetEase(TweenEaseType.InOutSine).PingPong());
        }
    }

    public void StopAnimation()
    {
        Cancel();
        // The resting size is one, whatever from and to are.
        toScale.LocalScale = Vector3.One;
    }

    protected override void WhenEnabled() => Set(shouldAnimate);

    protected override void WhenDisabled() => Cancel();
}
