namespace Tamblor.Client.Tweening;

/// <summary>One column of the tween table, as the manager sees it when rows move or the table grows.</summary>
internal interface ITweenDataCollection
{
    int Length { set; }

    /// <summary>Moves the record in row <paramref name="from"/> to row <paramref name="to"/> and empties its old slot.</summary>
    void MigrateData(int to, int from);
}

/// <summary>The records of one type, a slot for each row.</summary>
internal sealed class TweenDataCollection<T>(int length) : ITweenDataCollection where T : struct, ITweenData
{
    /// <summary>The type's place among the columns, and so its bit in a row's <see cref="TweenFlags"/>.</summary>
    public static readonly int FlagIndex = TweenFlags.NextIndex();

    private T[] data = new T[length];

    public int Length
    {
        set => Array.Resize(ref data, value);
    }

    public ref T GetData(int index) => ref data[index];

    public void MigrateData(int to, int from)
    {
        data[to] = data[from];
        data[from] = default;
    }
}

/// <summary>Which records a row carries, one bit for each record type.</summary>
internal readonly record struct TweenFlags(uint bits)
{
    public const int Capacity = 32;

    private static int typeCount;

    public static int NextIndex() =>
        typeCount < Capacity ? typeCount++ : throw new InvalidOperationException("There are more tween record types than flag bits.");

    public bool Has(int flagIndex) => (bits & (1u << flagIndex)) != 0;

    public bool HasData<T>() where T : struct, ITweenData => Has(TweenDataCollection<T>.FlagIndex);

    public TweenFlags With(int flagIndex) => new(bits | (1u << flagIndex));

    public TweenFlags Without(int flagIndex) => new(bits & ~(1u << flagIndex));
}
