using System.Diagnostics;
using System.Globalization;

namespace Tamblor.Benchmarks;

/// <summary>
/// The floor's figures for a section, measured in a process of its own just before the section opens its window, so that the two
/// meet the same load. The game benchmark also prints the floor as a row of its own.
/// </summary>
internal readonly record struct Floor(double Median, double Slow)
{
    public const string FileVariable = "TAMBLOR_BENCHMARK_FLOOR";

    private static readonly Lazy<Floor> Current = new(Find);

    public static Floor OfThisRun => Current.Value;

    /// <summary>"2.1 x" beside a time, for a row.</summary>
    public static string Ratio(double milliseconds, double floor) => string.Create(CultureInfo.InvariantCulture, $"{milliseconds / floor:F1} x");

    public static void Save(Floor floor)
    {
        if (Environment.GetEnvironmentVariable(FileVariable) is { Length: > 0 } path)
        {
            File.WriteAllText(path, string.Create(CultureInfo.InvariantCulture, $"{floor.Median} {floor.Slow}"));
        }
    }

    /// <summary>Runs the floor in a process of its own, which shares the window's size and the host with the game.</summary>
    private static Floor Find()
    {
        var path = Path.Combine(Path.GetTempPath(), $"tamblor-floor-{Environment.ProcessId}.txt");
        var start = new ProcessStartInfo("dotnet", [typeof(Floor).Assembly.Location, "floor"]) { RedirectStandardOutput = true };
        start.Environment[FileVariable] = path;
        using (var process = Process.Start(start)!)
        {
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
        }

        var figures = File.ReadAllText(path).Split(' ').Select(figure => double.Parse(figure, CultureInfo.InvariantCulture)).ToArray();
        File.Delete(path);
        return new Floor(figures[0], figures[1]);
    }
}
