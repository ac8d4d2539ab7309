namespace Tamblor.Client.Foundation;

/// <summary>The root of a weapon's model.</summary>
public sealed class Weapon : Behaviour
{
    /// <summary>Plays the weapon's idle motion, if it has one.</summary>
    public ClipPlayer? animator;

    public Vector3 Center { get; init; }

    public Vector3 ParticleOffset { get; init; }

    public void SetEnableAnimation(bool enableAnim)
    {
        if (!enableAnim)
        {
            animator?.Stop();
        }

        animator?.Enabled = enableAnim;
    }
}
