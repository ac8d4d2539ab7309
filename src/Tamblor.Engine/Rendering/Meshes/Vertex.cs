using System.Runtime.InteropServices;

namespace Tamblor.Engine;

/// <summary>A corner of a mesh, laid out as the graphics card reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;

    /// <summary>The way the outline grows from here; its length scales the outline's width, and zero means none.</summary>
    public Vector3 Outline;
    public Vector2 Uv = uv;
    public uint Color = color.Pack();
    public byte Bone;
    public byte Gloss;
    public byte Glow;
}
