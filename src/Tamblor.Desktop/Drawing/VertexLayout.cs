using Raylib_cs;

namespace Tamblor.Desktop.Drawing;

/// <summary>The fields of a buffer's items in memory order, which is also the order of the shaders' inputs.</summary>
internal sealed class VertexLayout(uint firstLocation, bool perInstance, params (int Count, int Type)[] fields)
{
    public static readonly VertexLayout Mesh =
        new(0, false, (3, Gl.Float), (3, Gl.Float), (3, Gl.Float), (2, Gl.Float), (4, Gl.UnsignedByte), (3, Gl.UnsignedByte));

    public static readonly VertexLayout Instance = new(6, true, [.. Enumerable.Repeat((4, Gl.Float), 6)]);

    public static readonly VertexLayout Loose = new(0, false, (3, Gl.Float), (2, Gl.Float), (4, Gl.UnsignedByte));

    public void Apply(int stride, int first = 0) => Point(stride, first, enable: true);

    /// <summary>Points fields that were applied before at another item, keeping their divisors and their being enabled.</summary>
    public void Move(int stride, int first) => Point(stride, first, enable: false);

    private void Point(int stride, int first, bool enable)
    {
        var (location, offset) = (firstLocation, first * stride);
        foreach (var (count, type) in fields)
        {
            Rlgl.SetVertexAttribute(location, count, type, type == Gl.UnsignedByte, stride, offset);
            if (enable)
            {
                Rlgl.SetVertexAttributeDivisor(location, perInstance ? 1 : 0);
                Rlgl.EnableVertexAttribute(location);
            }

            location++;
            offset += count * (type == Gl.Float ? sizeof(float) : sizeof(byte));
        }
    }

    /// <summary>What a vertex array's fields of one layout point at: which of a stream's buffers, from which item.</summary>
    public readonly record struct Pointing(VertexLayout? Layout, int Generation, int First);
}
