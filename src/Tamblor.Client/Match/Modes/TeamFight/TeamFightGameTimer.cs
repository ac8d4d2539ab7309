namespace Tamblor.Client.Match;

/// <summary>Counts each round down; once it runs out, the round is in sudden death.</summary>
public sealed class TeamFightGameTimer : CommonGameUI
{
    private const float RedBelowSeconds = 10;
    private static readonly Color Warning = new(1, 0.36862746f, 0.2140845f);

    public required Label timerText;
    public float timerFontSize = 82;
    public float timerSDFontSize = 43;

    private Routine? timer;
    private float currentTimer;
    private float initialTimer;

    protected override void OnAwake()
    {
        SceneObject.SetActive(false);
        GameEvents.OnGameStartRoundDuration.Subscribe(OnRoundDuration);
    }

    private void OnRoundDuration(float duration)
    {
        SceneObject.SetActive(true);
        GameEvents.onRoundStart.Subscribe(OnRoundStart);
        GameEvents.onRoundEnd.Subscribe((_, _) => StopCountdown());
        initialTimer = currentTimer = duration;
        timerText.Text = "...";
    }

    private void OnRoundStart(byte round)
    {
        GameLog.Error("NEW ROUND STARTED!");
        currentTimer = initialTimer;
        Show();

        // A running countdown would make the new one tick twice a second.
        StopCountdown();
        timer = CoroutineUtility.Start(Countdown());
    }

    // The count runs on the shared runner, which outlives a match that the user leaves before its end.
    protected override void WhenDestroyed() => StopCountdown();

    private void StopCountdown()
    {
        timer?.Stop();
        timer = null;
    }

    private IEnumerator<Wait> Countdown()
    {
        timerText.FontSize = timerFontSize;
        while (true)
        {
            if (!SceneObject.ActiveInHierarchy)
            {
                timerText.Text = "!";
                timer = null;
                yield break;
            }

            yield return Wait.RealSeconds(1);
            if (currentTimer > 0)
            {
                currentTimer--;
                Show();
                timerText.Color = currentTimer > RedBelowSeconds ? Color.White : Warning;
            }
            else
            {
                timerText.Text = "SUDDEN DEATH";
                timerText.FontSize = timerSDFontSize;
                timerText.Color = Color.White;
            }
        }
    }

    // A new round shows its full time in the colour that the last one ended in, until the first second has gone.
    private void Show() => timerText.Text = GameTimer.FormatTime(currentTimer);
}
