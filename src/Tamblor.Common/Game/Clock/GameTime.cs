namespace Tamblor.Common.Game;

/// <summary>The simulation's fixed-step clock. It reads no real time: it only counts the ticks that its driver runs.</summary>
public static class GameTime
{
    public const byte DefaultTickRate = 50;

    public static byte TickRate { get; set; } = DefaultTickRate;

    public static byte NetTickRate { get; set; } = 20;

    /// <summary>Seconds since <see cref="Start"/>, as a running sum of ticks so that client and server round alike.</summary>
    public static float time { get; private set; }

    public static float GameTick => 1f / TickRate;

    public static float NetworkTick => 1f / NetTickRate;

    public static void Start() => time = 0f;

    public static void Update() => time += GameTick;
}
