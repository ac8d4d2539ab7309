/*
 * Swings the alpha of a graphic between two values. SetGlow records the wish in isGlowing and
 * starts or stops the tween; WhenEnabled applies the wish again, since WhenDisabled cancels the
 * tween but leaves the flag alone.
 */
namespace Tamblor.Client.UI;

/// <summary>A glow that breathes. It remembers whether it should, and takes that up whenever it is shown.</summary>
public sealed class GlowingElement : TweeningElement
{
    public required Graphic glow;
    public float from = 0.4f;
    public float to = 1;
    public float time = 1;
    public bool isGlowing;
    public TweenEaseType ease = TweenEaseType.InOutSine;

    public void SetGlow(bool glowing)
    {
        isGlowing = glowing;
        if (glowing)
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
        // A hidden glow starts no tween; the flag brings it back on enabling.
        if (SceneObject.ActiveInHierarchy)
        {
            StopAnimation();
            Play(Tween.Alpha(glow, from, to, time).SetEase(ease).PingPong());
        }
    }

    public void StopAnimation()
    {
        Cancel();
        glow.Color = Color.White.WithAlpha(0);
    }

    protected override void WhenEnabled() => SetGlow(isGlowing);

    protected override void WhenDisabled() => Cancel();
}
