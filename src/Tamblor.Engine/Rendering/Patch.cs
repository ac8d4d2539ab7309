using System.Buffers;
using System.Runtime.InteropServices;

namespace Tamblor.Engine;

/// <summary>
/// A block of pixels for <see cref="Texture.AddPatch"/>, row by row from its top left; the memory may be longer. It is either an
/// array rented from <see cref="ArrayPool{T}.Shared"/> or <see cref="NativePixels"/>, and is given back once it has gone up.
/// </summary>
public readonly record struct Patch(int X, int Y, int Width, int Height, Memory<byte> Pixels)
{
    /// <summary>Gives the pixels back to where they came from; they must not be used again.</summary>
    public void GiveBack()
    {
        if (MemoryMarshal.TryGetMemoryManager<byte, NativePixels>(Pixels, out var native))
        {
            ((IDisposable)native).Dispose();
        }
        else if (MemoryMarshal.TryGetArray<byte>(Pixels, out var array) && array.Array is { Length: > 0 } rented)
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }
}

/// <summary>
/// Pixels outside the managed heap, for a picture that is painted once and sent up: a large array would stay on the heap as garbage
/// until the next full collection, and the shared pool keeps as many small ones as a screen's first frame rents, for good, while
/// these are freed as soon as the device has them, or their texture is disposed.
/// </summary>
public sealed unsafe class NativePixels : MemoryManager<byte>
{
    private readonly int length;
    private byte* pixels;

    /// <summary>How many hold the pixels (<see cref="Share"/>); the last to let go frees them.</summary>
    private int holders = 1;

    /// <summary>
    /// Pixels of the given number of bytes: blank, or, unless <paramref name="blank"/>, whatever the memory held, for pixels that are
    /// all written before anything reads them. Clearing a still's few megabytes first cost as much as writing them.
    /// </summary>
    public NativePixels(int length, bool blank = true)
    {
        this.length = length;
        pixels = (byte*)(blank ? NativeMemory.AllocZeroed((nuint)length) : NativeMemory.Alloc((nuint)length));
    }

    public override Span<byte> GetSpan() => pixels is null
        ? throw new ObjectDisposedException(nameof(NativePixels))
        : new Span<byte>(pixels, length);

    public override MemoryHandle Pin(int elementIndex = 0) => new(pixels + elementIndex);

    public override void Unpin()
    {
    }

    /// <summary>Takes one more hold of the pixels, for a reader on another thread; each hold is let go of by disposing.</summary>
    public NativePixels Share()
    {
        Interlocked.Increment(ref holders);
        return this;
    }

    protected override void Dispose(bool disposing)
    {
        if (Interlocked.Decrement(ref holders) > 0)
        {
            return;
        }

        NativeMemory.Free(pixels);
        pixels = null;
    }
}
