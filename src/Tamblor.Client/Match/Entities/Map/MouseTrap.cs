namespace Tamblor.Client.Match;

/// <summary>The look of a mouse trap: small and ghostly while its bar is drawn back, then solid with a snap.</summary>
public sealed class MouseTrap : Behaviour
{
    private const float BuildingScale = 0.625f;
    private const float SnapSeconds = 0.3f;
    private const float DustSeconds = 3;
    private const float RimSeconds = 1;

    // The rim is drawn standing up and laid flat around the finished trap.
    private static readonly Quaternion RimTurn = Rotations.Euler(-90, 0, 0);

    public required MeshRenderer[] renderers;
    public required Material buildingMaterial;
    public required Material finishedMaterial;
    public required MeshRenderer board;

    /// <summary>The first serves up to one star; each further star has its own.</summary>
    public required Mesh[] boardVariations;
    public required SceneObject cheese;
    public required ClipPlayer animator;
    public required AnimationClip placing;

    private DynamicAction? colorAction;
    private DynamicAction? effectAction;
    private Tween trapTween;

    /// <summary>Builds the trap up over <paramref name="seconds"/>, as its spawn record asks.</summary>
    public void Place(int starLevel, float seconds)
    {
        SetAppereance(starLevel);
        PlayCorrectAnimation(seconds);
        PlayTransparency(seconds);
        PlayEffects(seconds, Transform.Position.ToCell());
    }

    /// <summary>The board of the owner's star level, and the cheese only at the top one.</summary>
    public void SetAppereance(int starLevel)
    {
        SetTexture(starLevel);
        SetCheeseVisibility(starLevel == PlayerGrowth.MaxStarLevel);
    }

    public void SetTexture(int starLevel) => board.Mesh = boardVariations[Math.Clamp(starLevel - 1, 0, boardVariations.Length - 1)];

    public void SetCheeseVisibility(bool visible) => cheese.SetActive(visible);

    /// <summary>Plays the placing so that it lasts <paramref name="length"/> seconds.</summary>
    public void PlayCorrectAnimation(float length) => animator.Play(placing, placing.Length / MathF.Max(length, GameTime.GameTick));

    /// <summary>Ghostly while it is built, and solid after <paramref name="time"/>.</summary>
    public void PlayTransparency(float time)
    {
        Wear(buildingMaterial);
        colorAction = DynamicAction.Do(() => ChangeColor(finishedMaterial), time);
    }

    /// <summary>Takes on a look with a springy snap to full size.</summary>
    public void ChangeColor(Material look)
    {
        trapTween.Cancel();
        trapTween = Tween.Scale(Transform, Transform.LocalScale, Vector3.One, SnapSeconds).SetEase(TweenEaseType.OutElastic);
        Wear(look);
    }

    /// <summary>Small while it is built, and finished with dust and a ring after <paramref name="time"/>.</summary>
    public void PlayEffects(float time, Vector3 position)
    {
        Transform.LocalScale = new Vector3(BuildingScale);
        effectAction = DynamicAction.Do(() => PlayPlacedTrapEffect(position), time);
    }

    public void PlayPlacedTrapEffect(Vector3 position)
    {
        VfxObject.Spawn(VfxObject.vfxPoolInstance, "trap-finish-building", position, DustSeconds);
        VfxObject.Spawn(VfxObject.vfxPoolInstance, "trap-finish-building-rim", position, RimSeconds).Transform.Rotation = RimTurn;
        Audio.Play3D("brie-ability-trap-finished-building", position);
    }

    /// <summary>Drops what is still to come, when the trap goes.</summary>
    public void InvalidateActions()
    {
        colorAction?.Invalidate();
        effectAction?.Invalidate();
        trapTween.Cancel();
    }

    protected override void WhenDisabled() => InvalidateActions();

    private void Wear(Material material) => Array.ForEach(renderers, renderer => renderer.SharedMaterial = material);
}
