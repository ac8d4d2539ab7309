/*
 * Starts the animation and the first beep at once, then schedules the remaining sounds up front,
 * one per second.
 */
namespace Tamblor.Client.Match;

/// <summary>Three beeps and a "go", in step with an animation.</summary>
public sealed class CountdownUI : Behaviour
{
    private const int Beeps = 3;

    public required ClipPlayer player;
    public required AnimationClip countdownAnimation;

    public void OnCountdownEvent(bool begun)
    {
        if (!begun)
        {
            return;
        }

        player.Play(countdownAnimation);
        Beep();
        for (int second = 1; second <= Beeps; second++)
        {
            // With three beeps, the sounds fall at 0, 1 and 2 seconds, and the "go" at 3.
            CallAfter(second, second < Beeps ? Beep : Go);
        }
    }

    private static void Beep() => Audio.Play(Audio.COUNTDOWN_BEEP);

    private static void Go() => Audio.Play(Audio.COUNTDOWN_GO);
}
