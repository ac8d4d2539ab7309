using System.Diagnostics;
using System.Globalization;

namespace Tamblor.Benchmarks;

/// <summary>
/// The floor's figures for this run. The game benchmark measures the floor first and hands the file to every section; a section
/// that runs alone measures the floor itself before it starts.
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
    public static bool Measure(string path, bool quietly)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Floor).Assembly.Location, "floor"]) { RedirectStandardOutput = quietly };
        start.Environment[FileVariable] = path;
        using var process = Process.Start(start)!;
        if (quietly)
        {
            process.StandardOutput.ReadToEnd();
        }

        process.WaitForExit();
        return process.ExitCode == 0;
    }

    private static Floor Find()
    {
        var path = Environment.GetEnvironmentVariable(FileVariable);
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            path = Path.Combine(Path.GetTempPath(), $"tamblor-floor-{Environment.ProcessId}.txt");
            Measure(path, quietly: true);
        }

        var figures = File.ReadAllText(path).Split(' ').Select(figure => double.Parse(figure, CultureInfo.InvariantCulture)).ToArray();
        if (path != Environment.GetEnvironmentVariable(FileVariable))
        {
            File.Delete(path);
        }

        return new Floor(figures[0], figures[1]);
    }
}
