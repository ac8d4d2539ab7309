namespace Tamblor.Client.Match;

/// <summary>The look of what stands on a cell: shaking and flushed before the ground drops, dark under a falling block, and the drop.</summary>
public sealed class MapCellProperties(SceneObject gameObject, IReadOnlyList<Renderer> renderers, ushort id) : ITransform
{
    private const float RedSeconds = 2;
    private const float BlackSeconds = 6;
    private const float DropSeconds = 7;
    private const float DropDepth = -50;

    /// <summary>How far ground about to fall flushes towards red, at the peak of a pulse, and how far it shakes, in cells.</summary>
    private const float CrumbleTint = 0.55f;
    private const float CrumbleShake = 0.045f;
    private const float SlowestPulse = 1.5f;
    private const float FastestPulse = 5;

    private static readonly Color Alarm = Color.Hex(0xFF5A4D, 0.5f);

    private float fadeStart;
    private Tween dropTween;
    private Color[]? ownColours;
    private Vector3? restPosition;

    public SceneObject gameObject { get; } = gameObject;

    public ushort id { get; } = id;

    public Vector3 Position
    {
        get => gameObject.Transform.Position;
        set => gameObject.Transform.Position = value;
    }

    public Vector3 Forward
    {
        get => gameObject.Transform.Forward;
        set => gameObject.Transform.Rotation = Rotations.Look(value);
    }

    public float LogicalScale => 1;

    public void Start() => fadeStart = Time.Now;

    public void FadeToRedDelta() => SetColor(Color.Lerp(Color.White, Color.Red, (Time.Now - fadeStart) / RedSeconds));

    /// <summary>Ground that falls in <paramref name="seconds"/> from the start: it pulses warmer and shakes harder as the fall nears.</summary>
    public void Crumble(float seconds)
    {
        float elapsed = Time.Now - fadeStart;
        float nearness = Maths.Clamp01(elapsed / seconds);
        float pulse = 0.5f + (0.5f * MathF.Sin(elapsed * MathF.Tau * float.Lerp(SlowestPulse, FastestPulse, nearness)));
        SetColor(Color.Lerp(Color.White, Color.Red, CrumbleTint * nearness * pulse));

        restPosition ??= gameObject.Transform.LocalPosition;
        float shake = CrumbleShake * nearness * nearness;
        gameObject.Transform.LocalPosition = restPosition.Value + new Vector3(MathF.Sin(elapsed * 53) * shake, 0, MathF.Cos(elapsed * 47) * shake);
    }

    public void FadeToBlackDelta() => SetColor(Color.Lerp(Color.White, Color.Black, (Time.Now - fadeStart) / BlackSeconds));

    public void SetToWhite()
    {
        StopShaking();
        if (ownColours is not null)
        {
            SetColor(Color.White);
            ownColours = null;
        }
    }

    public bool HasFaded(int seconds) => Time.Now - fadeStart >= seconds || !gameObject.IsAlive();

    public void DropNow()
    {
        CancelDrop();
        StopShaking();
        dropTween = Tween.MoveLocalY(gameObject.Transform, gameObject.Transform.LocalPosition.Y, DropDepth, DropSeconds)
            .SetTag("game")
            .SetOnComplete(OnDeathFallCompleted, gameObject);
    }

    public void CancelDrop() => dropTween.Cancel();

    private void StopShaking()
    {
        if (restPosition is { } rest && gameObject.IsAlive())
        {
            gameObject.Transform.LocalPosition = rest;
        }

        restPosition = null;
    }

    private static void OnDeathFallCompleted(SceneObject fallen)
    {
        if (fallen.IsAlive())
        {
            fallen.SetActive(false);
        }
    }

    private Color[] CurrentColours() => [.. renderers.Select(renderer => renderer.SharedMaterial.Color)];

    private void SetColor(Color color)
    {
        ownColours ??= CurrentColours();
        for (var i = 0; i < renderers.Count; i++)
        {
            // The alpha stays: a bush may be see-through.
            var material = renderers[i].Material;
            material.Color = (ownColours[i] * color).WithAlpha(material.Color.A);

            // Multiplying by red alone would turn what is green or blue black.
            material.Tint = Alarm.WithAlpha(Alarm.A * (color.R - color.G));
        }
    }
}
