namespace Tamblor.Client.Match;

/// <summary>
/// The big panel of a free-for-all's round end, hidden until an animation call of the HUD plays one of its clips on it. It carries
/// the line for a respawn's seconds, which the mode itself leaves to <see cref="FreeForAllRespawnIndicator"/>.
/// </summary>
public sealed class FreeForAllScreenAnimationUI : GameUI
{
    /// <summary>The name that the clip being played is kept under, so that each call takes the place of the last.</summary>
    private const string CurrentClip = "current";

    public required AnimationClip inOutClip;
    public required AnimationClip inStayClip;
    public required AnimationClip scaleFadeClip;
    public required ClipPlayer roundEndAnimator;
    public required SmartText timerText;

    public void PlayAnimation(AnimationClip clip)
    {
        Log.Debug("PLAYING " + clip.Name);
        roundEndAnimator.SceneObject.SetActive(true);
        roundEndAnimator.Stop();
        roundEndAnimator.RemoveClip(CurrentClip);
        roundEndAnimator.AddClip(clip, CurrentClip);
        roundEndAnimator.Play(CurrentClip);
    }

    protected override void OnCommit(Dictionary<ushort, GameEntity> entities)
    {
        base.OnCommit(entities);
        SceneObject.SetActive(false);
    }
}
