using System.Diagnostics;

namespace Tamblor.Benchmarks;

/// <summary>
/// Prints the whole table of the game's speed. Each section has a process to itself, and can also be run alone by its name.
/// </summary>
internal sealed class GameBenchmark : IBenchmark
{
    private const int TickMatches = 4;

    public static IBenchmark[] Sections { get; } =
    [
        new FloorBenchmark(),
        new LaunchBenchmark(),
        new FirstUseBenchmark(),
        new RoundsBenchmark(),
        new MenuFramesBenchmark(),
        new ShopBenchmark(),
        new SocialBenchmark(),
        new RewardsBenchmark(),
        new MatchFramesBenchmark(),
        new ModeFramesBenchmark(),
        new TutorialFramesBenchmark(),
        new RenderBenchmark(),
        new MapMakerBenchmark(),
    ];

    public string Name => "game";

    public bool Run(string[] arguments)
    {
        Table.Heading();
        var missed = Sections.Count(section => !RunApart(section));
        var lobby = RunApart(new LobbyBenchmark());
        return MatchBenchmark.Measure(TickMatches, TextWriter.Null) && lobby && missed == 0;
    }

    private static bool RunApart(IBenchmark section)
    {
        using var process = Process.Start("dotnet", [typeof(GameBenchmark).Assembly.Location, section.Name]);
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
