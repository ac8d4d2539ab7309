using Raylib_cs;

namespace Tamblor.Desktop.Drawing;

/// <summary>The fields of a buffer's items in memory order, which is also the order of the shaders' inputs.</summary>
internal sealed class VertexLayout(uint firstLocation, bool perInstance, params (int Count, int Type)[] fields)
{
    public static readonly VertexLayout Mesh =
        new(0, false, (3, Gl.Float), (3, Gl.Float), (3, Gl.Float), (2, Gl.Float), (4, Gl.UnsignedByte), (3, Gl.UnsignedByte));

    public static readonly VertexLayout Instance = new(6, true, [.. Enumerable.Repeat((4, Gl.Float), 6)]);

    public static readonly VertexLayout Loose = new(0, false, (3, Gl.Float), (2, Gl.Float), (4, Gl.UnsignedByte));

    public void Apply(int stride, int first = 0)
    {
        var (location, offset) = (firstLocation, first * stride);
        foreach (var (count, type) in fields)
        {
            Rlgl.SetVertexAttribute(location, count, type, type == Gl.UnsignedByte, stride, offset);
            Rlgl.SetVertexAttributeDivisor(location, perInstance ? 1 : 0);
            Rlgl.EnableVertexAttribute(location++);
            offset += count * (type == Gl.Float ? sizeof(float) : sizeof(byte));
        }
    }
}
