/*
 * Runs the on-screen count and its pulse, and raises the music's pitch while the count lasts. The
 * commit hook subscribes to the mode's start and reset events; a start replaces the running
 * routine, and a reset stops it and hides the text. The routine steps once per real second and
 * hands each number to the tween helpers, which share one tween field so that a new pulse cancels
 * the old. Pitch is global to the soundtrack, so reset and destruction both put it back to 1.
 */
using System.Globalization;

namespace Tamblor.Client.Match;

/// <summary>The big count that the server starts when a side holds enough wobbets, and calls off when it no longer does.</summary>
public sealed class WobbetGrabCountdownUI : CommonGameUI
{
    private const float TensePitch = 1.15f;
    private const float BaseScale = 1.2f;
    private const float ScaleGrowth = 0.55f;
    private const float GrowSeconds = 0.31f;
    private const float ShrinkSeconds = 0.21f;
    private const float LastGrowScale = 1.5f;
    private const float LastGrowSeconds = 0.5f;
    private const int UrgentFrom = 3;

    public required SmartText countdownText;

    private Routine? countdown;
    private Tween scaleTween;

    public Routine? Running => countdown;

    public void OnCountdownStart(byte duration)
    {
        // A second start while one is running must stop the first, or two routines would write the
        // same text.
        countdown?.Stop();
        countdown = CoroutineUtility.Start(Countdown(duration));
    }

    public void OnCountdownReset()
    {
        // The field stays set after the routine has run out, so a reset that comes after the last
        // number still restores the pitch.
        if (countdown is not null)
        {
            countdown.Stop();
            countdown = null;
            Soundtrack.ChangePitch(1);
        }

        countdownText.SceneObject.SetActive(false);
    }

    protected override void OnAwake() => countdownText.SceneObject.SetActive(false);

    protected override void OnCommit(Dictionary<ushort, GameEntity> entities)
    {
        base.OnCommit(entities);
        WobbetGrab.onCountdownStart.Subscribe(OnCountdownStart);
        WobbetGrab.onCountdownReset.AddListener(OnCountdownReset);
    }

    protected override void WhenDestroyed()
    {
        // The routine runs on the scene-independent runner, so it would outlive the text it counts down on.
        countdown?.Stop();
        countdown = null;
        scaleTween.Cancel();
        Soundtrack.ChangePitch(1);
    }

    private IEnumerator<Wait> Countdown(int duration)
    {
        Soundtrack.ChangePitch(TensePitch);
        countdownText.SceneObject.SetActive(true);
        // An earlier run may have been stopped while its number was red.
        countdownText.Color = Color.White;
        for (int k = 1; k <= duration; k++)
        {
            // For a duration of 5, k = 1 shows 5 and k = 5 shows 1.
            int shown = duration + 1 - k;
            countdownText.LocalizedText = shown.ToString(CultureInfo.InvariantCulture);
            // Later numbers swell further: with a duration of 5 the peak is 1.31 at first and 1.75
            // at the last. A duration of 0 skips the loop, so nothing is divided by it.
            Grow(BaseScale + ScaleGrowth * k / duration, GrowSeconds, TweenEaseType.InQuart, shrinkBack: true);
            bool urgent = shown <= UrgentFrom;
            if (urgent)
            {
                countdownText.Color = ColorDatabase.AnnouncerRedTeam;
            }

            Audio.Play(urgent ? "countdown-urgent" : "countdown");
            yield return Wait.RealSeconds(1);
        }

        countdownText.Color = Color.White;
        countdownText.LocalizedText = "";
        Grow(LastGrowScale, LastGrowSeconds, TweenEaseType.InOutSine, shrinkBack: false);
    }

    private void Grow(float scale, float seconds, TweenEaseType ease, bool shrinkBack)
    {
        Transform text = countdownText.Transform;
        scaleTween.Cancel();
        // Starts from the current scale, so a pulse that was cut short does not jump.
        scaleTween = Tween.Scale(text, text.LocalScale, new Vector3(scale), seconds).SetEase(ease);
        if (shrinkBack)
        {
            scaleTween.SetOnComplete(ShrinkBack);
        }
    }

    private void ShrinkBack()
    {
        Transform text = countdownText.Transform;
        // Kept in the shared field so that the next Grow or the destruction can cancel the shrink
        // too.
        scaleTween = Tween.Scale(text, text.LocalScale, Vector3.One, ShrinkSeconds).SetEase(TweenEaseType.InQuart);
    }
}
