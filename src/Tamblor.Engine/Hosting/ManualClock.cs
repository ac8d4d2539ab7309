namespace Tamblor.Engine;

/// <summary>A clock that moves only when told to. Its calendar starts at the wall's, so that it agrees with a real server.</summary>
public sealed class ManualClock : TimeProvider
{
    private long ticks;

    public TimeSpan FrameLength { get; set; } = TimeSpan.FromSeconds(1.0 / 60);

    public DateTimeOffset Start { get; set; } = System.GetUtcNow();

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => Start.AddTicks(GetTimestamp());

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);

    internal void AdvanceFrame() => Advance(FrameLength);
}
