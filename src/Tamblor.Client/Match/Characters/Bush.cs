namespace Tamblor.Client.Match;

/// <summary>The visual of a bush tile: it sways, shrinks, and turns see-through around whoever hides in it.</summary>
public sealed class Bush : Behaviour
{
    public const float RestScale = 0.5f;

    public required Renderer? grassRenderer;
    public required Material opaqueMaterial;
    public Material? normalShadowMaterial;
    public required Material transparentMaterial;
    public Material? transparentShadowMaterial;
    public required ClipPlayer animation;
    public string theme = "";
    public required AnimationClip shrinkAnim;
    public required AnimationClip swayAnim;
    public required Color color;

    private IVfxSpawnHandle? vfxHandle;

    /// <summary>The colour of the current arena's bushes, for effects made of leaves.</summary>
    public static Color ThemeColor { get; private set; } = Color.White;

    public void SetTransparency(bool on)
    {
        if (grassRenderer is null)
        {
            GameLog.Error("Null renderer --");
            return;
        }

        grassRenderer.SharedMaterial = on ? transparentMaterial : opaqueMaterial;
    }

    public void Shrink(float animSpeed) => animation.Play(shrinkAnim, animSpeed);

    public void Sway() => animation.Play(swayAnim);

    public void ResetScale()
    {
        animation.Stop();
        animation.Transform.LocalScale = new Vector3(RestScale);
    }

    protected override void WhenStarted()
    {
        vfxHandle = VfxObject.vfxPoolInstance;
        ThemeColor = color;
    }
}
