namespace Tamblor.Client.Match;

/// <summary>The visual of a bush tile: it sways, shrinks, and turns see-through around whoever hides in it.</summary>
public sealed class Bush : Behaviour
{
    public const float RestScale = 0.5f;

    public required Renderer grassRenderer;
    public required Material opaqueMaterial;
    public required Material transparentMaterial;
    public required ClipPlayer animation;
    public required AnimationClip shrinkAnim;
    public required AnimationClip swayAnim;
    public required Color color;

    /// <summary>The colour of the current arena's bushes, for effects made of leaves.</summary>
    public static Color ThemeColor { get; private set; } = Color.White;

    public void SetTransparency(bool on) => grassRenderer.SharedMaterial = on ? transparentMaterial : opaqueMaterial;

    public void Shrink(float animSpeed) => animation.Play(shrinkAnim, animSpeed);

    public void Sway() => animation.Play(swayAnim);

    public void ResetScale()
    {
        animation.Stop();
        animation.Transform.LocalScale = new Vector3(RestScale);
    }

    protected override void WhenStarted() => ThemeColor = color;
}
