/*
 * Shows one caption at a time by setting the text and playing a clip, in answer to round events
 * from GameEvents and ShowdownLogic. OnCommit subscribes, so ShowdownLogic must have renewed its
 * static events before it runs; the captions then go through Show to PlayAnimation. playerWinner
 * is left by one event for the next, as OnRoundEnd learns from it whose round it was.
 */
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

    /// <summary>The clip under which each caption plays, put in the place of the last one.</summary>
    private const string CurrentClip = "current";

    public void HideAnimator() => roundEndAnimator.SceneObject.SetActive(false);

    /// <summary>
    /// The object is shown again in case HideAnimator hid it. The last clip is stopped and removed
    /// first, since the new one takes the same name.
    /// </summary>
    public void PlayAnimation(AnimationClip clip)
    {
        roundEndAnimator.SceneObject.SetActive(true);
        roundEndAnimator.Stop();
        roundEndAnimator.RemoveClip(CurrentClip);
        roundEndAnimator.AddClip(clip, CurrentClip);
        roundEndAnimator.Play(CurrentClip);
    }

    protected override void OnCommit(Dictionary<ushort, GameEntity> entities)
    {
        base.OnCommit(entities);
        HideAnimator();
        GameEvents.onRoundEnd.Subscribe(OnRoundEnd);
        GameEvents.onRoundStart.Subscribe(OnRoundStart);
        ShowdownLogic.onSuddenDeath.Subscribe(OnSuddenDeath);
        ShowdownLogic.onRoundWinner.Subscribe(OnRoundWinner);
        ShowdownLogic.onRoundPrepare.Subscribe(OnRoundPrepare);
        ShowdownLogic.OnGameOverEvent.Subscribe(OnGameOver);
    }

    private void OnRoundPrepare(byte round) => Show("PREPARE FOR NEXT ROUND", inOutClip);

    private void OnRoundStart(byte round)
    {
        // The first start passes without a caption, as firstRound falls only when a round ends.
        if (!firstRound)
        {
            Show("FIGHT!", scaleFadeClip);
        }
    }

    private void OnSuddenDeath(byte phase) => Show("SUDDEN DEATH!", scaleFadeClip);

    private void OnRoundWinner(ShowdownPlayerEntity? winner) => playerWinner = winner;

    private void OnRoundEnd(byte round, byte winner)
    {
        firstRound = false;
        Audio.Play(Audio.ROUND_END);
        // Byte 255 gives DRAW; 0 and 1 name only a side, so the stored winner tells whether it was
        // the user's.
        string caption = winner > 1 ? "DRAW" : playerWinner is not null && playerWinner.IsControlledByLocalPlayer() ? "ROUND WON" : "ROUND LOST";
        Show(caption, inOutClip);
    }

    private void OnGameOver(ShowdownPlayerEntity? winner) => Show("", inStayClip);

    private void Show(string caption, AnimationClip clip)
    {
        roundText.LocalizedText = caption;
        PlayAnimation(clip);
    }
}
