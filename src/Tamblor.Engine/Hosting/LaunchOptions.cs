namespace Tamblor.Engine;

/// <summary>What the command line asked of this run.</summary>
/// <param name="Server">The base address of the web API; null when the game is to start its own server.</param>
/// <param name="Scene">A development scene to open in place of the start scene.</param>
public sealed record LaunchOptions(Uri? Server = null, string? Scene = null)
{
    public const string StartScene = "Start";

    public static LaunchOptions Current { get; set; } = new();
}
