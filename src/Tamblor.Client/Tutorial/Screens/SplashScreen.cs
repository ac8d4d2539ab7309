namespace Tamblor.Client.Tutorial;

/// <summary>Fades a logo in and out to its jingle, once, in whichever scene carries it.</summary>
public sealed class SplashScreen : Behaviour
{
    public const string TemplateKey = "SplashScreen";

    private const float FadeSeconds = 0.75f;
    private const float HoldSeconds = 0.5f;
    private const float SoundDelaySeconds = 0.5f;

    public required Image logoImage;
    public required AudioSource quilloryLogoSound;
    public Action? onFinished;

    // It runs before the mixer has been given the player's volumes.
    protected override void WhenEnabled() => quilloryLogoSound.Volume *= VolumeOf("sfx-volume") * VolumeOf("master-volume");

    protected override void WhenStarted() => StartRoutine(Play());

    /// <summary>Fades the logo in, holds it and fades it out, each phase on a clock of its own that counts the frames' durations.</summary>
    private IEnumerator<Wait> Play()
    {
        (Platform.CursorConfined, Platform.CursorVisible) = (true, false);
        StartRoutine(PlaySoundAfterDelay());
        logoImage.Color = Color.Clear;
        for (var t = 0f; t < FadeSeconds; t += Time.DeltaTime)
        {
            logoImage.Color = Color.White.WithAlpha(t / FadeSeconds);
            yield return Wait.Frame;
        }

        logoImage.Color = Color.White;
        for (var t = 0f; t < HoldSeconds; t += Time.DeltaTime)
        {
            yield return Wait.Frame;
        }

        for (var t = 0f; t < FadeSeconds; t += Time.DeltaTime)
        {
            logoImage.Color = Color.White.WithAlpha(1 - (t / FadeSeconds));
            yield return Wait.Frame;
        }

        logoImage.Color = Color.Clear;
        (Platform.CursorConfined, Platform.CursorVisible) = (false, true);
        SceneObject.SetActive(false);
        onFinished?.Invoke();
    }

    private IEnumerator<Wait> PlaySoundAfterDelay()
    {
        yield return Wait.Seconds(SoundDelaySeconds);
        quilloryLogoSound.Play();
    }

    private static float VolumeOf(string setting) => Settings.LoadInt(setting, Audio.FullVolume) / (float)Audio.FullVolume;
}
