namespace Tamblor.Engine;

/// <summary>The game's clocks, in seconds. All follow the host's clock, which in a test is not the wall's.</summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Scaled time skips no further than this in one frame, so a stall does not swallow an animation.</summary>
    private const float MaxDeltaTime = 1f / 3;

    private static FrameTimeProvider provider = new(TimeProvider.System);
    private static long startStamp = provider.GetTimestamp();
    private static double unscaledSeconds;

    /// <summary>The speed of scaled time: 1 is normal and 0 stands still.</summary>
    public static float Scale { get; set; } = 1;

    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled time at the start of this frame.</summary>
    public static float Now => (float)ScaledSeconds;

    /// <summary>Unscaled time at the start of this frame.</summary>
    public static float UnscaledNow => (float)unscaledSeconds;

    /// <summary>Time since start-up at this very moment; any thread may read it.</summary>
    public static double RealNow => provider.GetElapsedTime(startStamp).TotalSeconds;

    public static int FrameCount { get; private set; }

    public static DateTime UtcNow => provider.GetUtcNow().UtcDateTime;

    /// <summary>For library calls that wait. Its timers run on unscaled time and fire on the main thread.</summary>
    public static TimeProvider Provider => provider;

    internal static double ScaledSeconds { get; private set; }

    public static Task Delay(int milliseconds, CancellationToken cancellation = default) =>
        Delay(TimeSpan.FromMilliseconds(milliseconds), cancellation);

    public static Task Delay(TimeSpan delay, CancellationToken cancellation = default) => Task.Delay(delay, provider, cancellation);

    public static async Task NextFrame(CancellationToken cancellation = default)
    {
        for (var frame = FrameCount; frame == FrameCount;)
        {
            await Task.Yield();
            cancellation.ThrowIfCancellationRequested();
        }
    }

    internal static void BeginFrame()
    {
        var now = RealNow;
        UnscaledDeltaTime = (float)(now - unscaledSeconds);
        unscaledSeconds = now;
        DeltaTime = Math.Min(UnscaledDeltaTime, MaxDeltaTime) * Scale;
        ScaledSeconds += DeltaTime;
        FrameCount++;
    }

    internal static void FireTimers() => provider.FireDue();

    internal static void Reset(TimeProvider clock)
    {
        provider = new FrameTimeProvider(clock);
        startStamp = provider.GetTimestamp();
        (Scale, DeltaTime, UnscaledDeltaTime, ScaledSeconds, unscaledSeconds, FrameCount) = (1, 0, 0, 0, 0, 0);
    }
}
