namespace Tamblor.Engine;

public enum DrawKind
{
    /// <summary>A range of <see cref="DrawList.Instances"/> of one mesh.</summary>
    Instances,

    /// <summary>One instance, bent by a range of <see cref="DrawList.Bones"/>.</summary>
    Skinned,

    /// <summary>A range of <see cref="DrawList.Triangles"/> in world space.</summary>
    Triangles,

    /// <summary>A range of <see cref="DrawList.Triangles"/> in clip space: the sky and the interface.</summary>
    Screen,
}

/// <summary>One call to the graphics device. <paramref name="Mirrored"/> instances have their triangles wound the other way.</summary>
public record struct Draw(DrawKind Kind, DrawState State, Mesh? Mesh, int First, int Count, bool Mirrored = false, Range Bones = default);

/// <summary>A placement as three rows, which is how the shaders read one.</summary>
public readonly record struct Placement(Vector4 X, Vector4 Y, Vector4 Z)
{
    public Placement(in Matrix4x4 m)
        : this(new(m.M11, m.M21, m.M31, m.M41), new(m.M12, m.M22, m.M32, m.M42), new(m.M13, m.M23, m.M33, m.M43))
    {
    }
}

/// <summary>What may differ between the copies of a mesh within one draw.</summary>
public readonly record struct MeshInstance(Placement Placement, Color Color, Color Tint, float Fill, float Materialization, Vector2 Offset);

/// <summary>A corner of a triangle that is made anew each frame. The colour is premultiplied and packed.</summary>
public readonly record struct LooseVertex(Vector3 Position, Vector2 Uv, uint Color);
