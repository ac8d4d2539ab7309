namespace Tamblor.Client.Match;

/// <summary>Flashes the edges of the screen and shakes the camera when the user's player is hurt.</summary>
public sealed class DamageEffectUI : TweeningElement
{
    private const float FadeSeconds = 0.5f;
    private const float ShakePerDamage = 1 / 10000f;
    private const float ShakeSeconds = 0.1f;

    public required SceneObject visibilityHolder;
    public required Image effect;

    /// <summary>It fades from this colour to nothing.</summary>
    public required Color initialColor;

    protected override void WhenCreated()
    {
        Stop();
        GameEvents.OnSpectate.Subscribe(_ => Stop());
        GameEvents.OnPreGameOver.AddListener(Stop);
        GameEvents.OnToggleUI.AddListener(visibilityHolder.SetActive);
        LocalPlayer.OnAuthority.Subscribe(entity => entity.onDamaged.AddListener(OnDamaged));
    }

    // A clear picture over the whole screen would still cost its pixels.
    private void Stop()
    {
        Cancel();
        effect.Enabled = false;
    }

    private void OnDamaged(DamageEventData data)
    {
        (effect.Enabled, effect.Color) = (true, initialColor);
        Play(Tween.Alpha(effect, initialColor.A, 0, FadeSeconds).SetOnComplete(Stop));
        GameCamera.Effects.Shake(data.Damage * ShakePerDamage, ShakeSeconds);
    }
}
