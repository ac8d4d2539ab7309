namespace Tamblor.Client.UI;

/// <summary>A figure that crosses the sky on its clips, one after the other for ever.</summary>
public sealed class FlyingSanta : Behaviour
{
    public required ClipPlayer animationComp;
    public required AnimationClip[] animations;

    protected override void EachFrame()
    {
        if (animationComp.IsPlaying)
        {
            return;
        }

        foreach (var clip in animations)
        {
            animationComp.PlayQueued(clip);
        }
    }
}
