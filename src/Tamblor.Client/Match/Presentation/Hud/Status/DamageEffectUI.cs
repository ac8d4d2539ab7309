namespace Tamblor.Client.Match;

/// <summary>Flashes the edges of the screen and shakes the camera when the user's player is hurt.</summary>
public sealed class DamageEffectUI : Behaviour
{
    /// <summary>The fade runs at twice the frame time, so over half a second.</summary>
    private const float FadeRate = 2;
    private const float ShakePerDamage = 1 / 10000f;
    private const float ShakeSeconds = 0.1f;

    public required SceneObject visibilityHolder;
    public required Image effect;

    /// <summary>It fades from this colour to <see cref="endColor"/>.</summary>
    public required Color initialColor;
    public required Color endColor;

    /// <summary>Nothing reads it: the flash follows whoever is given authority.</summary>
    public GameEntity? entity;

    private Routine? colorRoutine;

    protected override void WhenCreated()
    {
        ShowEnd();
        GameEvents.OnSpectate.Subscribe(_ => ShowEnd());
        GameEvents.OnPreGameOver.AddListener(ShowEnd);
        LocalPlayer.OnAuthority.Subscribe(OnAuthority);
        GameEvents.OnToggleUI.AddListener(visibilityHolder.SetActive);
    }

    private void OnAuthority(GameEntity controlled)
    {
        if (controlled is CommonPlayerEntity player)
        {
            player.onDamaged.AddListener(Flash);
            player.onDamaged.AddListener(Shake);
        }
    }

    private void ShowEnd()
    {
        colorRoutine?.Stop();
        colorRoutine = null;
        SetColor(endColor);
    }

    private void Flash(DamageEventData data)
    {
        colorRoutine?.Stop();
        SetColor(initialColor);
        colorRoutine = StartRoutine(Fade());
    }

    private static void Shake(DamageEventData data) => GameCamera.Effects.Shake(data.Damage * ShakePerDamage, ShakeSeconds);

    private IEnumerator<Wait> Fade()
    {
        for (float t = 0; t < 1; t += FadeRate * Time.DeltaTime)
        {
            SetColor(Color.Lerp(initialColor, endColor, Math.Clamp(t, 0, 1)));
            yield return Wait.Frame;
        }

        SetColor(endColor);
        colorRoutine = null;
    }

    // A clear picture over the whole screen would still cost its pixels.
    private void SetColor(Color color) => (effect.Color, effect.Enabled) = (color, color.A > 0);
}
