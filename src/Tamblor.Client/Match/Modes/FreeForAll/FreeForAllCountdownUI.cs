using System.Globalization;

namespace Tamblor.Client.Match;

/// <summary>The match's last ten seconds, counted out big in the middle of the screen.</summary>
public sealed class FreeForAllCountdownUI : CommonGameUI
{
    private const int Numbers = 10;
    private const int Urgent = 3;
    private const float GrowSeconds = 0.5f;
    private const float ShrinkSeconds = 0.3f;

    public required SmartText countdownText;

    private Tween scaleTween;
    private float currentTimer;
    private Routine? timer;

    public void OnPreGameOver()
    {
        timer?.Stop();
        SceneObject.SetActive(false);
    }

    protected override void OnCommit(Dictionary<ushort, GameEntity> entities)
    {
        base.OnCommit(entities);
        GameEvents.OnPreGameOver.AddListener(OnPreGameOver);
    }

    // The count starts from the intro, so that it ends with the match whenever the user joined.
    protected override void OnStageChanged(CommonLogic.StageData data)
    {
        if (data.currentStage != Stage.Intro || timer is not null)
        {
            return;
        }

        countdownText.LocalizedText = "";
        currentTimer = MathF.Max(0, data.gameOverTime - data.timeElapsed);
        timer = CoroutineUtility.Start(GameOverTimer());
    }

    // The count runs on the shared runner, which outlives a match that the user leaves before its end.
    protected override void WhenDestroyed()
    {
        timer?.Stop();
        scaleTween.Cancel();
    }

    private IEnumerator<Wait> GameOverTimer()
    {
        if (currentTimer - Numbers > 0)
        {
            yield return Wait.RealSeconds(currentTimer - Numbers);
        }

        Transform text = countdownText.Transform;
        for (int k = 1; k <= Numbers; k++)
        {
            int shown = Numbers + 1 - k;
            countdownText.LocalizedText = shown.ToString(CultureInfo.InvariantCulture);
            scaleTween.Cancel();
            scaleTween = Tween.Scale(text, text.LocalScale, new Vector3(1.2f + 1.1f * k / Numbers), GrowSeconds).SetEase(TweenEaseType.InQuart)
                .SetOnComplete(() => scaleTween = Tween.Scale(text, text.LocalScale, Vector3.One, ShrinkSeconds).SetEase(TweenEaseType.InQuart));
            Audio.Play(shown > Urgent ? "countdown" : "countdown-urgent");
            yield return Wait.RealSeconds(1);
        }
    }
}
