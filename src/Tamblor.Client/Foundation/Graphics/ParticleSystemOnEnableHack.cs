namespace Tamblor.Graphics;

/// <summary>Plays a particle system, children included, while its object is active.</summary>
public sealed class ParticleSystemOnEnableHack : Behaviour
{
    public required ParticleSystem particleSystem;

    protected override void WhenEnabled() => particleSystem.Play(withChildren: true);

    protected override void WhenDisabled() => particleSystem.Stop(withChildren: true);
}
