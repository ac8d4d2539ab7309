namespace Tamblor.Client.Tweening;

/// <summary>One column of the tween table, as the manager sees it when rows move or the table grows.</summary>
internal interface ITweenDataCollection
{
    /// <summary>Makes this the column that typed access to the record type goes through.</summary>
    void Init();

    int Length { get; set; }

    int FlagIndex { get; }

    /// <summary>Row <paramref name="fromIndex"/> takes the record of row <paramref name="toIndex"/>, whose slot is emptied.</summary>
    void MigrateData(int fromIndex, int toIndex);
}

/// <summary>The records of one type, a slot for each row.</summary>
internal sealed class TweenDataCollection<T>(int length, int flagIndex) : ITweenDataCollection where T : struct, ITweenData
{
    /// <summary>The column of this record type that the manager registered last.</summary>
    public static TweenDataCollection<T> instance = null!;

    /// <summary>The type's place in a row's <see cref="TweenFlags"/>.</summary>
    public readonly int flagIndex = flagIndex;

    private T[] data = new T[length];

    public int Length
    {
        get => data.Length;
        set => Array.Resize(ref data, value);
    }

    public int FlagIndex => flagIndex;

    public void Init() => instance = this;

    public ref T GetData(int index) => ref data[index];

    public void SetData(int index, T value) => data[index] = value;

    public void MigrateData(int indexA, int indexB)
    {
        data[indexA] = data[indexB];
        data[indexB] = default;
    }
}
