namespace Tamblor.Client.Match;

/// <summary>The last samples of one measurement, kept by frame number. Slots that were never written count as zero.</summary>
public sealed class DiagnosticsData<T> where T : struct, IComparable<T>
{
    public const int ringBufferSize = 360;

    private readonly T[] timeline = new T[ringBufferSize];
    private T current;

    public void AddFrame(T value, int frameNumber) => timeline[frameNumber % ringBufferSize] = current = value;

    public T CurrentValue() => current;

    public T GetMin() => timeline.Min();

    public T GetMax() => timeline.Max();
}
