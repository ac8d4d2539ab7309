/*
 * Puts up a caption with a single clip for the round events that OnCommit subscribes to, and
 * clears it after the match. TeamFight must have renewed onSuddenDeath before OnCommit runs, or
 * the caption for it would hang on an old event.
 */
namespace Tamblor.Client.Match;

/// <summary>The big caption between rounds: who won the round, and "FIGHT" when the next one starts.</summary>
public sealed class TeamFightScreenAnimationUI : GameUI
{
    public required SmartText roundText;
    public required ClipPlayer roundEndAnimator;
    public required AnimationClip captionClip;

    protected override void OnCommit(Dictionary<ushort, GameEntity> entities)
    {
        base.OnCommit(entities);
        roundEndAnimator.SceneObject.SetActive(false);
        GameEvents.onRoundStart.Subscribe(OnRoundStart);
        TeamFight.onSuddenDeath.Subscribe(_ => Play("SUDDEN DEATH!"));
        GameEvents.onRoundEnd.Subscribe(OnRoundEnd);
        GameEvents.OnPostGameOver.AddListener(_ => Clear());
    }

    private void OnRoundStart(byte round)
    {
        // Round 1 starts without a caption; TeamFight raises it when the stage changes to Started.
        if (round != 1)
        {
            Play("FIGHT");
        }
    }

    private void OnRoundEnd(byte round, byte winner)
    {
        Audio.Play(Audio.ROUND_END);
        // Byte 2 is a draw, 0 is A and anything else is B.
        Play(winner == TeamFight.Draw ? "DRAW!" : $"Team {(winner == 0 ? "A" : "B")} Wins Round!");
    }

    private void Play(string caption)
    {
        roundText.LocalizedText = caption;
        roundEndAnimator.SceneObject.SetActive(true);
        // Stopped first, so that a caption still playing starts over.
        roundEndAnimator.Stop();
        roundEndAnimator.Play(captionClip);
    }

    private void Clear()
    {
        roundEndAnimator.Stop();
        roundEndAnimator.SceneObject.SetActive(false);
        roundText.LocalizedText = "";
    }
}
