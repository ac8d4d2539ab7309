namespace Tamblor.Client.Match;

/// <summary>The root of a pooled effect: its time-out, and what it follows.</summary>
public sealed class VfxNode : Behaviour
{
    private const string TweenTag = "game";

    /// <summary>What every time-out runs when it ends: the effect goes back through the handle that spawned it.</summary>
    private static readonly Action<(IVfxSpawnHandle handle, VfxObject vfxObject)> _returnHandleCallback =
        static spawned => spawned.vfxObject.Return(spawned.handle);

    private Tween timeoutTween;
    private Tween followPositionTween;
    private Tween followRotationTween;
    private Tween followScaleTween;

    /// <summary>How often this item has gone back to its pool, which tells a current handle from a stale one.</summary>
    internal int Returns { get; set; }

    public void FollowPosition(Transform target)
    {
        Transform.Position = target.Position;
        Replace(ref followPositionTween, Tween.FollowPosition(Transform, target));
    }

    public void FollowRotation(Transform target)
    {
        Transform.Rotation = target.Rotation;
        Replace(ref followRotationTween, Tween.FollowRotation(Transform, target));
    }

    public void FollowScale(Transform target)
    {
        Transform.LocalScale = target.LocalScale;
        Replace(ref followScaleTween, Tween.FollowScale(Transform, target));
    }

    public void SetTimeout(float seconds, IVfxSpawnHandle handle, VfxObject vfxObject)
    {
        Replace(ref timeoutTween, Tween.Timer(seconds).SetOnComplete(_returnHandleCallback, (handle, vfxObject)));
    }

    public void CancelTweens() => new TweenChain(timeoutTween, followPositionTween, followRotationTween, followScaleTween).Cancel();

    protected override void WhenDestroyed() => CancelTweens();

    private static void Replace(ref Tween running, Tween next)
    {
        running.Cancel();
        running = next.SetTag(TweenTag);
    }
}
