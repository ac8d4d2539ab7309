using Raylib_cs;

namespace Tamblor.Desktop.Drawing;

/// <summary>A vertex buffer that is filled anew for every draw list and grows as needed.</summary>
internal sealed unsafe class StreamBuffer<T> : IDisposable where T : unmanaged
{
    private const int FirstCapacity = 1024;

    private int capacity = FirstCapacity;
    private uint id = Rlgl.LoadVertexBuffer(null, FirstCapacity * sizeof(T), true);

    /// <summary>Counts the buffers made: the driver may give a new one the number of one let go of.</summary>
    private int generation = 1;

    public void Upload(ReadOnlySpan<T> items)
    {
        if (items.Length > capacity)
        {
            Rlgl.UnloadVertexBuffer(id);
            capacity = items.Length * 2;
            id = Rlgl.LoadVertexBuffer(null, capacity * sizeof(T), true);
            generation++;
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

    /// <summary>
    /// As <see cref="Bind"/>, for a vertex array that keeps what it was last pointed at in <paramref name="pointed"/>: the driver
    /// checks a vertex array anew at the next draw after any of its fields is set, so one that points here already is left as it
    /// is, and one that points at another item of this buffer only moves its fields.
    /// </summary>
    public void Bind(VertexLayout layout, ref VertexLayout.Pointing pointed, int first = 0)
    {
        if (pointed.Generation == generation && pointed.First == first && pointed.Layout == layout)
        {
            return;
        }

        Rlgl.EnableVertexBuffer(id);
        if (pointed.Layout == layout && pointed.Generation != 0)
        {
            layout.Move(sizeof(T), first);
        }
        else
        {
            layout.Apply(sizeof(T), first);
        }

        pointed = new(layout, generation, first);
    }

    public void Dispose() => Rlgl.UnloadVertexBuffer(id);
}
