namespace Tamblor.Client.Rewards;

/// <summary>
/// One page of the reward view. A tap first finishes what is moving, and only a tap at rest reports the screen done, so that a
/// player who taps fast still sees every reward land.
/// </summary>
public abstract class RewardScreen : CanvasBehaviour
{
    protected readonly List<Tween> activeTweens = [];

    public event Action<RewardScreen>? OnDone;

    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>The player's tap.</summary>
    public virtual void Done() => ReportDone();

    /// <summary>The presentation is being skipped: whatever this screen shows, if anything, ends now.</summary>
    public virtual void OnSkip()
    {
        Done();
        Show(false);
    }

    public void Show(bool visible) => SceneObject.SetActive(visible);

    public void ClearDone() => OnDone = null;

    public void CancelTweens()
    {
        foreach (var tween in activeTweens)
        {
            tween.Cancel();
        }

        activeTweens.Clear();
    }

    /// <summary>Says the screen is done, whatever a subclass's tap would first finish.</summary>
    protected void ReportDone() => OnDone?.Invoke(this);

    protected bool IsAnimating => activeTweens.Exists(tween => tween.Exists());

    protected Tween Keep(Tween tween)
    {
        activeTweens.Add(tween);
        return tween;
    }

    protected override void WhenDestroyed() => OnDestroy();

    protected virtual void OnDestroy() => CancelTweens();
}
