namespace Tamblor.Client.Match;

/// <summary>The duel's big captions: getting ready, "FIGHT!", sudden death, and whether the user won the round.</summary>
public sealed class ShowdownScreenAnimationUI : GameUI
{
    public required SmartText roundText;
    public required ClipPlayer roundEndAnimator;
    public required AnimationClip inOutClip;
    public required AnimationClip inStayClip;
    public required AnimationClip scaleFadeClip;

    private ShowdownPlayerEntity? playerWinner;
    private bool firstRound = true;

    public void HideAnimator() => roundEndAnimator.SceneObject.SetActive(false);

    protected override void OnCommit(Dictionary<ushort, GameEntity> entities)
    {
        base.OnCommit(entities);
        HideAnimator();
        GameEvents.onRoundEnd.Subscribe(OnRoundEnd);
        GameEvents.onRoundStart.Subscribe(OnRoundStart);
        ShowdownLogic.onSuddenDeath.Subscribe(_ => PlayAnimation("SUDDEN DEATH!", scaleFadeClip));
        ShowdownLogic.onRoundWinner.Subscribe(winner => playerWinner = winner);
        ShowdownLogic.onRoundPrepare.Subscribe(_ => PlayAnimation("PREPARE FOR NEXT ROUND", inOutClip));
        ShowdownLogic.OnGameOverEvent.Subscribe(_ => PlayAnimation("", inStayClip));
    }

    private void OnRoundStart(byte round)
    {
        if (!firstRound)
        {
            PlayAnimation("FIGHT!", scaleFadeClip);
        }
    }

    private void OnRoundEnd(byte round, byte winner)
    {
        firstRound = false;
        Audio.Play(Audio.ROUND_END);
        string caption = winner > 1 ? "DRAW" : playerWinner is not null && playerWinner.IsControlledByLocalPlayer() ? "ROUND WON" : "ROUND LOST";
        PlayAnimation(caption, inOutClip);
    }

    private void PlayAnimation(string caption, AnimationClip clip)
    {
        roundText.LocalizedText = caption;
        roundEndAnimator.SceneObject.SetActive(true);
        roundEndAnimator.Stop();
        roundEndAnimator.Play(clip);
    }
}
