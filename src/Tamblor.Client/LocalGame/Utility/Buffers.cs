namespace Tamblor.Client.LocalGame;

/// <summary>One shared scratch array for each element type, and fresh ones on request.</summary>
public sealed class Buffers<T>
{
    public const int DefaultSize = 1024;

    private static readonly Buffers<T> _b = new();

    private T[]? sharedBuffer;

    /// <summary>The shared array's length; setting it resizes the array, or makes it at that length.</summary>
    public static int Size
    {
        get => _b.sharedBuffer?.Length ?? 0;
        set => Array.Resize(ref _b.sharedBuffer, value);
    }

    /// <summary>The shared array, made at the default length on first use; the size asked for does not change it.</summary>
    public static T[] GetShared(int size) => _b.sharedBuffer ??= new T[DefaultSize];

    public static T[] GetNew(int size) => new T[size];
}
