/// <summary>The end of a block of ice: cracks grow, then it bursts.</summary>
public sealed class IceCubeBreakVFX : Behaviour
{
    public required ParticleSystem iceCubeCracks;
    public required ParticleSystem iceBreakParticles;
    public required ParticleSystem iceBreakSmoke;

    public void SetTiming(float duration)
    {
        iceCubeCracks.Duration = duration;
        iceCubeCracks.StartLifetime = duration;
        iceBreakParticles.StartDelay = duration;
        iceBreakSmoke.StartDelay = duration;
    }
}
