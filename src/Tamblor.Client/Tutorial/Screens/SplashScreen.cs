namespace Tamblor.Client.Tutorial;

/// <summary>Fades a logo in and out to its jingle, once, in whichever scene carries it.</summary>
public sealed class SplashScreen : Behaviour
{
    public const string TemplateKey = "SplashScreen";

    private const float FadeSeconds = 0.75f;
    private const float HoldSeconds = 0.5f;
    private const float SoundDelaySeconds = 0.5f;
    private const float Length = 2 * FadeSeconds + HoldSeconds;

    public required Image logoImage;
    public required AudioSource quilloryLogoSound;
    public Action? onFinished;

    private float elapsed;

    // It runs before the mixer has been given the player's volumes.
    protected override void WhenEnabled() => quilloryLogoSound.Volume *= VolumeOf("sfx-volume") * VolumeOf("master-volume");

    protected override void WhenStarted()
    {
        (Platform.CursorConfined, Platform.CursorVisible) = (true, false);
        logoImage.Color = Color.Clear;
    }

    protected override void EachFrame()
    {
        var wasSilent = elapsed < SoundDelaySeconds;
        elapsed += Time.DeltaTime;
        if (wasSilent && elapsed >= SoundDelaySeconds)
        {
            quilloryLogoSound.Play();
        }

        logoImage.Color = Color.White.WithAlpha(Maths.Clamp01(MathF.Min(elapsed, Length - elapsed) / FadeSeconds));
        if (elapsed >= Length)
        {
            (Platform.CursorConfined, Platform.CursorVisible) = (false, true);
            SceneObject.SetActive(false);
            onFinished?.Invoke();
        }
    }

    private static float VolumeOf(string setting) => Settings.LoadInt(setting, Audio.FullVolume) / (float)Audio.FullVolume;
}
