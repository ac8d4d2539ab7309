namespace Tamblor.Client.Match;

/// <summary>The root of an outfit's template. Its mesh is modelled on the character rig, and the wearer's bones move it.</summary>
public sealed class CharacterOutfitFragment : Behaviour
{
    public required CharacterMesh mesh;
}
