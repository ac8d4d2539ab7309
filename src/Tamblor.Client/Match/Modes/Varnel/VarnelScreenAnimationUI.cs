namespace Tamblor.Client.Match;

/// <summary>The big captions of the classic clash: sudden death, and the moment that only two are left.</summary>
public sealed class VarnelScreenAnimationUI : GameUI
{
    public required SmartText roundText;
    public required ClipPlayer roundEndAnimator;
    public required AnimationClip inOutClip;

    /// <summary>A caption that comes in and stays; no caption of this mode plays it.</summary>
    public required AnimationClip inStayClip;
    public required AnimationClip scaleFadeClip;

    protected override void OnCommit(Dictionary<ushort, GameEntity> entities)
    {
        roundEndAnimator.SceneObject.SetActive(false);
        VarnelLogic.onTwoPlayersRemaining.AddListener(() => PlayAnimation("Two players remaining", scaleFadeClip));
        VarnelLogic.suddenDeathEvent.Subscribe(_ => PlayAnimation("Sudden death", inOutClip));
        base.OnCommit(entities);
    }

    private void PlayAnimation(string caption, AnimationClip clip)
    {
        roundText.LocalizedText = caption;
        roundEndAnimator.SceneObject.SetActive(true);
        roundEndAnimator.Stop();
        roundEndAnimator.Play(clip);
    }
}
