namespace Tamblor.Engine;

/// <summary>
/// Draws a whole figure at once: each vertex follows one bone rigidly. The pieces on a bone whose object is switched off are hidden,
/// which is how a face or a prop comes and goes.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public const int MaxBones = 48;

    /// <summary>How far beyond its resting bounds a pose may reach without being culled.</summary>
    private const float PoseReach = 2.5f;

    private Transform?[] bones;
    private Matrix4x4[] meshToBone = [];

    /// <summary>The mesh is modelled in this object's space around the bones as they stand when the renderer is created.</summary>
    public SkinnedMeshRenderer(Mesh? mesh, Material material, params Transform[] bones)
        : base(mesh, material)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bones.Length, MaxBones);
        this.bones = bones;
    }

    /// <summary>
    /// A new set keeps the binding of the old one index by index, so that a piece modelled on a copy of a rig can be moved by the
    /// rig itself. A bone left empty hides what hangs on it.
    /// </summary>
    public IReadOnlyList<Transform?> Bones
    {
        get => bones;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNotEqual(value.Count, bones.Length);
            bones = [.. value];
        }
    }

    internal override bool TryGetBounds(out Vector3 center, out float radius)
    {
        var any = base.TryGetBounds(out center, out radius);
        radius *= PoseReach;
        return any;
    }

    internal override void Emit(DrawList list)
    {
        // A far copy goes by the figure's size at rest, not by the room that its poses may take.
        base.TryGetBounds(out var center, out var radius);
        var (mesh, _) = list.ChooseDetail(Mesh!, center, radius);
        var posed = list.AddSkinned(mesh, SharedMaterial.State, Instance(), IsMirrored, bones.Length);
        for (var i = 0; i < bones.Length; i++)
        {
            posed[i] = bones[i] is { } bone && bone.SceneObject.ActiveInHierarchy ? new Placement(meshToBone[i] * bone.LocalToWorld) : default;
        }
    }

    protected override void WhenCreated() => meshToBone =
        [.. bones.Select(bone => Matrix4x4.Invert(RestOf(bone), out var inverse) ? inverse : Matrix4x4.Identity)];

    // Local values keep the binding exact for a figure that is created far away or scaled to nothing.
    private Matrix4x4 RestOf(Transform? bone)
    {
        if (bone is null || bone == Transform)
        {
            return Matrix4x4.Identity;
        }

        var parent = bone.Parent ?? throw new InvalidOperationException($"The bones of \"{SceneObject.Name}\" must lie below it.");
        return Matrix4x4.CreateScale(bone.LocalScale) * Matrix4x4.CreateFromQuaternion(bone.LocalRotation)
            * Matrix4x4.CreateTranslation(bone.LocalPosition) * RestOf(parent);
    }
}
