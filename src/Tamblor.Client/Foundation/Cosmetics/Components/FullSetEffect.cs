namespace Tamblor.Client.Foundation;

/// <summary>The sparkle of a character who wears all of a set.</summary>
public sealed class FullSetEffect : Behaviour
{
    public required short setId;
    public required ParticleSystem particles;
}
