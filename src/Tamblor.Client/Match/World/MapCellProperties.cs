namespace Tamblor.Client.Match;

/// <summary>The look of what stands on a cell: turning red before the ground drops, dark under a falling block, and the drop.</summary>
public sealed class MapCellProperties(SceneObject gameObject, IReadOnlyList<Renderer> renderers, ushort id) : ITransform
{
    private const float RedSeconds = 2;
    private const float BlackSeconds = 6;
    private const float DropSeconds = 7;
    private const float DropDepth = -50;

    public SceneObject gameObject { get; } = gameObject;

    // Gathered once, so that the colour of each frame looks nothing up.
    private readonly Material[] materials = [.. renderers.Select(renderer => renderer.Material)];

    private float fadeStart;
    private Tween dropTween;

    public ushort id { get; } = id;

    // The drop's end, kept once rather than made at every drop.
    private static readonly Action<SceneObject> _dlg = OnDeathFallCompleted;

    private Color[]? ownColours;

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

    public void FadeToBlackDelta() => SetColor(Color.Lerp(Color.White, Color.Black, (Time.Now - fadeStart) / BlackSeconds));

    public void SetToWhite()
    {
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
        dropTween = Tween.MoveLocalY(gameObject.Transform, gameObject.Transform.LocalPosition.Y, DropDepth, DropSeconds)
            .SetTag("game")
            .SetOnComplete(_dlg, gameObject);
    }

    public void CancelDrop() => dropTween.Cancel();

    private static void OnDeathFallCompleted(SceneObject fallen)
    {
        if (fallen.IsAlive())
        {
            fallen.SetActive(false);
        }
    }

    private void SetColor(Color color)
    {
        ownColours ??= [.. materials.Select(material => material.Color)];
        for (var i = 0; i < materials.Length; i++)
        {
            // The alpha stays: a bush may be see-through.
            materials[i].Color = (ownColours[i] * color).WithAlpha(materials[i].Color.A);
        }
    }
}
