namespace Tamblor.Client.Match;

/// <summary>The root of a piece of an animal's body, with the renderers that draw it.</summary>
public sealed class CharacterFragment : Behaviour
{
    public Renderer[] renderers = [];

    public IReadOnlyList<Renderer> Renderers => renderers;
}
