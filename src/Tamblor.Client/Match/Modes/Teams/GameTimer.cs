namespace Tamblor.Client.Match;

/// <summary>Counts the match down from its intro to its end; the last half minute is in red.</summary>
public sealed class GameTimer : CommonGameUI
{
    private const float RedBelowSeconds = 30;
    private static readonly Color Warning = new(1, 0.3686275f, 0.2140845f, 1);

    public required Label timerText;

    private Routine? countdown;
    private float currentTimer;

    /// <summary>Minutes and seconds, as 1:05. A part second is rounded once, and nothing below zero is shown.</summary>
    public static string FormatTime(float seconds)
    {
        int whole = (int)MathF.Round(MathF.Max(seconds, 0));
        return $"{whole / 60 % 60}:{whole % 60:00}";
    }

    protected override void OnAwake() => GameEvents.OnPreGameOver.AddListener(Stop);

    // The count runs on the shared runner, which outlives a match that the user leaves before its end.
    protected override void WhenDestroyed() => Stop();

    protected override void OnStageChanged(CommonLogic.StageData data)
    {
        if (data.currentStage != Stage.Intro || countdown is not null)
        {
            return;
        }

        currentTimer = MathF.Max(0, data.gameOverTime - data.timeElapsed);
        timerText.Text = FormatTime(currentTimer);
        countdown = CoroutineUtility.Start(Countdown());
    }

    private void Stop()
    {
        countdown?.Stop();
        countdown = null;
    }

    private IEnumerator<Wait> Countdown()
    {
        float part = currentTimer - MathF.Floor(currentTimer);
        if (part > Time.DeltaTime)
        {
            // The count keeps its part second, so that each whole second shown is a second of the match that is left.
            yield return Wait.Seconds(part);
        }

        while (currentTimer > 0)
        {
            yield return Wait.RealSeconds(1);
            currentTimer = MathF.Max(currentTimer - 1, 0);
            timerText.Text = FormatTime(currentTimer);
            timerText.Color = currentTimer > RedBelowSeconds ? Color.White : Warning;
        }

        countdown = null;
    }
}
