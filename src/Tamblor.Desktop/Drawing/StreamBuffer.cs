using Raylib_cs;

namespace Tamblor.Desktop.Drawing;

/// <summary>A vertex buffer that is filled anew for every draw list and grows as needed.</summary>
internal sealed unsafe class StreamBuffer<T> : IDisposable where T : unmanaged
{
    private const int FirstCapacity = 1024;

    private int capacity = FirstCapacity;
    private uint id = Rlgl.LoadVertexBuffer(null, FirstCapacity * sizeof(T), true);

    public void Upload(ReadOnlySpan<T> items)
    {
        if (items.Length > capacity)
        {
            Rlgl.UnloadVertexBuffer(id);
            capacity = items.Length * 2;
            id = Rlgl.LoadVertexBuffer(null, capacity * sizeof(T), true);
        }

        fixed (T* first = items)
        {
            Rlgl.UpdateVertexBuffer(id, first, items.Length * sizeof(T), 0);
        }
    }

    /// <summary>Makes the bound vertex array read from item <paramref name="first"/> on.</summary>
    public void Bind(VertexLayout layout, int first = 0)
    {
        Rlgl.EnableVertexBuffer(id);
        layout.Apply(sizeof(T), first);
    }

    public void Dispose() => Rlgl.UnloadVertexBuffer(id);
}
