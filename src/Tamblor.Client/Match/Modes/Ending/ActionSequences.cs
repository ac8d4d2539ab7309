/*
 * Each step takes the sequence's token and one state value, a tuple where it needs more, and calls
 * SetToCompletion once to say that it is done. The instant steps do so before they return.
 * MoveCamera, Nothing and SnapCameraAboveTarget start a coroutine that holds the token and
 * completes it on its last line, so a routine stopped early leaves its step uncompleted.
 */
using ActionToken = Tamblor.Client.Match.ActionSequence.ActionToken;

namespace Tamblor.Client.Match;

/// <summary>The steps from which modes build their endings. Their waits are in real time, so that no slow motion stretches them.</summary>
public static class ActionSequences
{
    public static void PauseCamera(ActionToken token, (bool pause, ICameraControls controls) state)
    {
        if (state.pause)
        {
            state.controls.BeginManualControl();
        }
        else
        {
            state.controls.EndManualControl();
        }

        token.SetToCompletion();
    }

    /// <summary>
    /// The routine is started on the camera itself, unlike the pause in Nothing, which runs through
    /// CoroutineUtility.
    /// </summary>
    public static void MoveCamera(ActionToken token, (Vector3 target, float duration, ICameraControls controls) move) =>
        move.controls.Camera.StartRoutine(Move(token, move.controls.Camera.Transform, move.target, move.duration));

    public static void ShowBanner(ActionToken token, bool isDraw)
    {
        (isDraw ? GameEvents.OnShowDraw : (Signal)GameEvents.OnShowVictory).Invoke();
        token.SetToCompletion();
    }

    public static void HideGameUI(ActionToken token)
    {
        GameEvents.OnHideGameUI.Invoke();
        token.SetToCompletion();
    }

    public static void PlayAudio(ActionToken token, string audioClipId)
    {
        Audio.Play(audioClipId);
        token.SetToCompletion();
    }

    public static void Nothing(ActionToken token, float duration) => CoroutineUtility.Start(Pause(token, duration));

    public static void FadeSoundtrack(ActionToken token, float dur)
    {
        // The step completes as the fade starts, so it does not hold its token for the dur seconds
        // that the fade is given.
        Soundtrack.FadeOut(dur);
        token.SetToCompletion();
    }

    public static void SnapCameraAboveTarget(ActionToken token, (GameEntity target, ICameraControls controls, float wait) snap) =>
        snap.controls.Camera.StartRoutine(Snap(token, snap.target, snap.controls, snap.wait));

    private static IEnumerator<Wait> Move(ActionToken token, Transform camera, Vector3 target, float duration)
    {
        Vector3 origin = camera.Position;
        for (float elapsed = 0, alpha = 0; alpha < 1;)
        {
            elapsed += Time.UnscaledDeltaTime;
            // Holding alpha at 1 ends the loop and puts the last frame exactly on the target: with
            // a duration of 2, elapsed 0.5 gives 0.25 and elapsed 2.1 gives 1. A duration of zero
            // goes straight to 1 and never divides.
            alpha = elapsed < duration ? elapsed / duration : 1;
            camera.Position = Vector3.Lerp(origin, target, alpha);
            yield return Wait.Frame;
        }

        token.SetToCompletion();
    }

    private static IEnumerator<Wait> Pause(ActionToken token, float duration)
    {
        // Both lines go out as the pause begins, so that a log that stops in the middle of one still tells its length.
        GameLog.Warning(FormattableString.Invariant($"SEQUENCE: WAITING FOR {duration}s"));
        GameLog.Warning(FormattableString.Invariant($"SEQUENCE: WAITED {duration}s"));
        yield return Wait.RealSeconds(duration);
        token.SetToCompletion();
    }

    private static IEnumerator<Wait> Snap(ActionToken token, GameEntity target, ICameraControls controls, float wait)
    {
        yield return Wait.Frame;
        // SnapToTarget is given no target of its own, so Follow has to name it first.
        GameCamera.Follow(target);
        controls.SnapToTarget();
        yield return Wait.RealSeconds(wait);
        token.SetToCompletion();
    }
}
