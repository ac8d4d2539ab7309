namespace Tamblor.Client.Tweening;

/// <summary>Which records each row carries: a row of booleans for every row of the table, one for each record type.</summary>
internal sealed class TweenFlagsCollection(int elementSize, int count)
{
    private readonly int elementSize = elementSize;
    private int count = count;
    private bool[] flags = new bool[elementSize * count];

    /// <summary>The number of rows; rows added by growing carry nothing.</summary>
    public int Count
    {
        get => count;
        set
        {
            Array.Resize(ref flags, value * elementSize);
            count = value;
        }
    }

    public TweenFlags this[int index] =>
        index >= 0 && (index + 1) * elementSize <= flags.Length
            ? new TweenFlags(flags, index * elementSize)
            : throw new ArgumentOutOfRangeException(nameof(index), index, "The row lies outside the flag table.");

    /// <summary>Row <paramref name="a"/> takes the flags of row <paramref name="b"/>.</summary>
    public void MigrateData(int a, int b) => Array.Copy(flags, b * elementSize, flags, a * elementSize, elementSize);

    public void ClearFlags(int index) => Array.Clear(flags, index * elementSize, elementSize);
}

/// <summary>One row of a <see cref="TweenFlagsCollection"/>: reading and writing it reads and writes the table.</summary>
internal readonly struct TweenFlags(bool[] flags, int offset)
{
    public bool this[int flagIndex]
    {
        get => flags[offset + flagIndex];
        set => flags[offset + flagIndex] = value;
    }

    public bool HasData<T>() where T : struct, ITweenData => this[TweenDataCollection<T>.instance.flagIndex];
}
