/*
 * Runs two repeating actions side by side: a fast one lowers the time left, and one each second
 * writes it out. A new respawn time restarts both, while a launch, the end of the match or the
 * object's destruction stops them. The text is popped anew with each change and fades out by
 * itself, so stopping the count needs no clearing of the text.
 */
using System.Globalization;

namespace Tamblor.Client.Match;

/// <summary>Counts the user's way back into the match, second by second, until the cannon fires.</summary>
public sealed class FreeForAllRespawnIndicator : GameUI
{
    private const float Tick = 0.02f;
    private const float PopSeconds = 0.6f;
    private const float FirstPop = 1.4f;
    private const float SecondPop = 1.7f;

    public required SmartText timeText;

    private Tween textScaleTween;
    private Tween textAlphaTween;
    private float spawnTime;
    private DynamicAction? textAction;
    private DynamicAction? timerAction;

    public void OnSpawnTime(float seconds)
    {
        // Without this, a second respawn time would leave two fast actions running, and the time
        // would fall twice as quickly.
        StopCountdown();
        spawnTime = seconds;
        SceneObject.SetActive(true);
        timeText.LocalizedText = "RESPAWNING IN";
        Pop(FirstPop);
        timerAction = DynamicAction.DoEvery(() => spawnTime -= Tick, Tick);
        textAction = DynamicAction.DoEvery(Timer, 1);
    }

    public void Timer()
    {
        // The cast cuts the fraction off: 2.5 left shows 2, 1.5 shows 1, and 0.5 shows RESPAWN.
        timeText.LocalizedText = spawnTime < 1 ? "RESPAWN" : ((int)spawnTime).ToString(CultureInfo.InvariantCulture);
        Pop(SecondPop);
        // If no launch has stopped the count by the time it reaches zero, it ends itself here and
        // hides the text. The launch sound below still plays on that last call.
        if (spawnTime <= 0)
        {
            StopCountdown();
            SceneObject.SetActive(false);
        }

        // At exactly 1 the text still reads 1, but the launch sound is already the one played.
        Audio.Play(spawnTime > 1 ? "ffa-countdown" : "ffa-countdown-launch");
    }

    /// <summary>
    /// Only the counting stops; the object stays active, so the last text can finish its fade.
    /// </summary>
    public void OnLaunched() => StopCountdown();

    public void OnPreGameOver() => StopCountdown();

    protected override void OnCommit(Dictionary<ushort, GameEntity> entities)
    {
        base.OnCommit(entities);
        GameEvents.OnPreGameOver.AddListener(OnPreGameOver);
        SceneObject.SetActive(false);
        FreeForAllLogic.spawnTimeEvent.Subscribe(OnSpawnTime);
        FreeForAllLogic.launchedEvent.AddListener(OnLaunched);
    }

    protected override void WhenDestroyed()
    {
        textScaleTween.Cancel();
        textAlphaTween.Cancel();
        StopCountdown();
    }

    /// <summary>
    /// The old tweens are cancelled first, so that two never pull at the same text. Growth starts
    /// from normal size and lasts 0.6 seconds while the text fades to nothing, so it is gone before
    /// the next second's text.
    /// </summary>
    private void Pop(float scale)
    {
        textScaleTween.Cancel();
        textAlphaTween.Cancel();
        textScaleTween = Tween.Scale(timeText.Transform, Vector3.One, new Vector3(scale), PopSeconds);
        textAlphaTween = Tween.Alpha(timeText, 1, 0, PopSeconds);
    }

    private void StopCountdown()
    {
        // Clearing both fields afterwards makes a repeated call do nothing, as when the user is
        // launched after the count has ended itself.
        textAction?.Invalidate();
        timerAction?.Invalidate();
        (textAction, timerAction) = (null, null);
    }
}
