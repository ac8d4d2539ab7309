namespace Tamblor.Client.Match;

/// <summary>The look of a mouse trap: small and ghostly while its bar is drawn back, then solid with a snap.</summary>
public sealed class MouseTrap : Behaviour
{
    private const float BuildingScale = 0.625f;
    private const float SnapSeconds = 0.3f;
    private const float DustSeconds = 3;
    private const float RimSeconds = 1;

    public required MeshRenderer[] renderers;
    public required Material buildingMaterial;
    public required Material finishedMaterial;
    public required MeshRenderer board;

    /// <summary>The first serves up to one star; each further star has its own.</summary>
    public required Mesh[] boardVariations;
    public required SceneObject cheese;
    public required ClipPlayer animator;
    public required AnimationClip placing;

    private DynamicAction? finishAction;
    private Tween trapTween;

    public void Place(int starLevel, float seconds)
    {
        board.Mesh = boardVariations[Math.Clamp(starLevel - 1, 0, boardVariations.Length - 1)];
        cheese.SetActive(starLevel == PlayerGrowth.MaxStarLevel);
        Wear(buildingMaterial);
        Transform.LocalScale = new Vector3(BuildingScale);
        animator.Play(placing, placing.Length / MathF.Max(seconds, GameTime.GameTick));
        finishAction = DynamicAction.Do(Finish, seconds);
    }

    protected override void WhenDisabled()
    {
        finishAction?.Invalidate();
        trapTween.Cancel();
    }

    private void Finish()
    {
        Wear(finishedMaterial);
        trapTween = Tween.Scale(Transform, Transform.LocalScale, Vector3.One, SnapSeconds).SetEase(TweenEaseType.OutElastic);
        VfxObject.Spawn(VfxObject.vfxPoolInstance, "trap-finish-building", Transform.Position, DustSeconds);
        VfxObject.Spawn(VfxObject.vfxPoolInstance, "trap-finish-building-rim", Transform.Position, RimSeconds);
        Audio.Play3D("brie-ability-trap-finished-building", Transform.Position);
    }

    private void Wear(Material material) => Array.ForEach(renderers, renderer => renderer.SharedMaterial = material);
}
