/// <summary>The portal that a leaving blimp goes through. Its systems keep the timing they were made with.</summary>
public sealed class BlimpyPortalDespawnVFX : Behaviour
{
    public required ParticleSystem smoke;
    public required ParticleSystem portal;
    public required ParticleSystem galaxy;
    public required ParticleSystem blackness;
    public required ParticleSystem anotherBlackness;
    public required ParticleSystem rim;
    public required ParticleSystem innerRim;
    public required ParticleSystem glow;

    public void SetTiming(float duration)
    {
    }

    private static void SetDuration(ParticleSystem system, float duration) => system.Duration = duration;

    private static void SetStartLifetime(ParticleSystem system, float duration) => system.StartLifetime = duration;

    private static void SetStartDelay(ParticleSystem system, float duration) => system.StartDelay = duration;
}
