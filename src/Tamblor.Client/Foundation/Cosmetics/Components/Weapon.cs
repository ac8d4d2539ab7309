namespace Tamblor.Client.Foundation;

/// <summary>The root of a weapon's model.</summary>
public sealed class Weapon : Behaviour
{
    /// <summary>Plays the weapon's idle motion, if it has one.</summary>
    public ClipPlayer? animator;

    public Vector3 center;
    public Vector3 particleOffset;

    public Vector3 Center => center;

    public Vector3 ParticleOffset => particleOffset;

    public void SetEnableAnimation(bool enableAnim)
    {
        if (!enableAnim)
        {
            animator?.Stop();
        }

        animator?.Enabled = enableAnim;

        // Enabling starts the idle of a player that plays by itself, unless it plays already.
        if (enableAnim && animator is { AutoPlay: { } idle } && animator.Current != idle)
        {
            animator.Play(idle);
        }
    }
}
