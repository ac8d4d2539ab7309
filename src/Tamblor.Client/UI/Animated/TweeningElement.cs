namespace Tamblor.Client.UI;

/// <summary>Something that plays one animation at a time, which ends when it is replaced or when its owner is destroyed.</summary>
public abstract class TweeningElement : CanvasBehaviour
{
    private TweenChain running;

    /// <summary>Ends what was playing, and keeps these in its place.</summary>
    protected Tween Play(Tween first, Tween second = default, Tween third = default)
    {
        Cancel();
        running = new TweenChain(first, second, third);
        return first;
    }

    protected void Cancel() => running.Cancel();

    protected override void WhenDestroyed() => Cancel();
}
