/*
 * Plays one of two clips on request; SpikeTrapMapEntity keeps the time and calls for them in turn.
 */
namespace Tamblor.Client.Match;

/// <summary>The look of a spike trap.</summary>
public sealed class SpikeTrap : Behaviour
{
    public required ClipPlayer anim;
    public required AnimationClip readyAnimation;
    public required AnimationClip fireAnimation;

    public void PlayReadyAnimation() => anim.Play(readyAnimation);

    public void PlayFireAnimation() => anim.Play(fireAnimation);
}
