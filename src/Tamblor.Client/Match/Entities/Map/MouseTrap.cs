namespace Tamblor.Client.Match;

/// <summary>The look of a mouse trap: small and see-through while its bar is drawn back, then solid with a snap.</summary>
public sealed class MouseTrap : Behaviour
{
    /// <summary>The placing animation at its own pace.</summary>
    public const float ANIMATION_LENGHT = 0.9833334f;

    private const float BuildingAlpha = 0.5f;
    private const float BuildingScale = 0.25f;
    private const float FinishedScale = 0.4f;
    private const float SnapSeconds = 0.3f;
    private const float DustSeconds = 3;
    private const float RimSeconds = 1;

    // The rim is drawn standing up and laid flat around the finished trap.
    private static readonly Quaternion RimTurn = Rotations.Euler(-90, 0, 0);

    private readonly string animParam = "IsPlacing";
    private readonly string speedModifier = "SpeedModifier";

    /// <summary>The first serves up to one star; each further star has its own.</summary>
    public required List<Texture> trapTextureVariations;
    public required MeshRenderer cheeseRenderer;
    public required MeshRenderer trapRenderer;
    public required MeshRenderer heartRenderer;
    public required Animator animatorComp;

    private Tween trapTween;
    private IVfxSpawnHandle vfxHandle = VfxObject.vfxPoolInstance;
    private DynamicAction? colorAction;
    private DynamicAction? effectAction;

    /// <summary>Takes the pool that the finishing effects come from, and starts the trap half see-through.</summary>
    public void Initialize(IVfxSpawnHandle handle)
    {
        vfxHandle = handle;
        trapRenderer.SharedMaterial.Color = trapRenderer.SharedMaterial.Color.WithAlpha(BuildingAlpha);
        heartRenderer.SharedMaterial.Color = heartRenderer.SharedMaterial.Color.WithAlpha(BuildingAlpha);
    }

    /// <summary>The board of the owner's star level, and the cheese only at the top one.</summary>
    public void SetAppereance(int starLevel)
    {
        SetTexture(starLevel);
        SetCheeseVisibility(starLevel == PlayerGrowth.MaxStarLevel);
    }

    public void SetTexture(int starLevel)
    {
        int variation = starLevel switch { <= 1 => 0, 2 => 1, _ => 2 };
        trapRenderer.SharedMaterial.Texture = trapTextureVariations[Math.Min(variation, trapTextureVariations.Count - 1)];
    }

    public void SetCheeseVisibility(bool visible) => cheeseRenderer.SceneObject.SetActive(visible);

    /// <summary>Plays the placing so that it lasts <paramref name="length"/> seconds.</summary>
    public void PlayCorrectAnimation(float length)
    {
        animatorComp.SetBool(animParam, true);

        // A length of zero would make the pace infinite, and the pose of an infinite pace over a still frame undefined.
        animatorComp.SetFloat(speedModifier, ANIMATION_LENGHT / MathF.Max(length, GameTime.GameTick));
    }

    /// <summary>Solid after <paramref name="time"/>.</summary>
    public void PlayTransparency(float time) =>
        colorAction = DynamicAction.Do(() => ChangeColor(trapRenderer.SharedMaterial.Color.WithAlpha(1)), time);

    /// <summary>Takes on a colour with a springy snap to full size.</summary>
    public void ChangeColor(Color color)
    {
        trapTween.Cancel();
        trapTween = Tween.Scale(Transform, new Vector3(BuildingScale), new Vector3(FinishedScale), SnapSeconds)
            .SetEase(TweenEaseType.OutElastic);
        trapRenderer.SharedMaterial.Color = color;
        heartRenderer.SharedMaterial.Color = color;
        if (cheeseRenderer.SceneObject.ActiveSelf)
        {
            cheeseRenderer.SharedMaterial.Color = color;
        }
    }

    /// <summary>Small while it is built, and finished with dust and a ring after <paramref name="time"/>.</summary>
    public void PlayEffects(float time, Vector3 position)
    {
        Transform.LocalScale = new Vector3(BuildingScale);
        effectAction = DynamicAction.Do(() => PlayPlacedTrapEffect(position), time);
    }

    public void PlayPlacedTrapEffect(Vector3 position)
    {
        VfxObject.Spawn(vfxHandle, "trap-finish-building", position, DustSeconds);
        VfxObject.Spawn(vfxHandle, "trap-finish-building-rim", position, RimSeconds).Transform.Rotation = RimTurn;
        Audio.Play3D("brie-ability-trap-finished-building", Transform.Position);
    }

    /// <summary>Drops what is still to come, when the trap goes.</summary>
    public void InvalidateActions()
    {
        colorAction?.Invalidate();
        effectAction?.Invalidate();
        trapTween.Cancel();
    }

    // A trap that goes back to the pool must not finish building, nor keep its bar's pose, when it is taken out again.
    protected override void WhenDisabled()
    {
        InvalidateActions();
        animatorComp.Rebind();
    }

    protected override void WhenDestroyed() => trapTween.Cancel();
}
