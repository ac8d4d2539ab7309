namespace Tamblor.Client.Match;

/// <summary>
/// The root of an outfit's template. Its mesh is modelled on the character rig, and the wearer's bones move it. A template may
/// carry skinned pieces of its own as well, bound to a copy of the rig, which the wearer then moves with its own bones.
/// </summary>
public sealed class CharacterOutfitFragment : Behaviour
{
    public required CharacterMesh mesh;
    public SkinnedMeshRenderer[] renderers = [];
    public Renderer[] additionalRenderers = [];

    private readonly List<Renderer> cachedRenderers = [];

    public IReadOnlyList<Renderer> Renderers => GetRenderers();

    /// <summary>The skinned pieces and then the others, as they were when first asked for.</summary>
    public IReadOnlyList<Renderer> GetRenderers()
    {
        if (cachedRenderers.Count == 0)
        {
            cachedRenderers.AddRange(renderers);
            cachedRenderers.AddRange(additionalRenderers);
        }

        return cachedRenderers;
    }

    /// <summary>Binds each skinned piece to the bones of the same names, the last of a name winning; a name not found is left empty.</summary>
    public void RemapBones(IEnumerable<Transform?> referenceBones)
    {
        var byName = new Dictionary<string, Transform>();
        foreach (var bone in referenceBones.OfType<Transform>())
        {
            byName[bone.SceneObject.Name] = bone;
        }

        foreach (var renderer in renderers)
        {
            renderer.Bones = [.. renderer.Bones.Select(bone => bone is null ? null : byName.GetValueOrDefault(bone.SceneObject.Name))];
        }
    }
}
