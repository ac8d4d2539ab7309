namespace Tamblor.Benchmarks;

/// <summary>Prints measurements in columns that line up, whichever process they come from.</summary>
internal static class Table
{
    public static void Heading() => Print("Measure", "Measured", "Target", "");

    /// <summary>Returns <paramref name="met"/>, for the benchmark's verdict.</summary>
    public static bool Row(string measure, string measured, string target, bool met)
    {
        Print(measure, measured, target, met ? "ok" : "MISSED");
        return met;
    }

    private static void Print(string measure, string measured, string target, string verdict) =>
        Console.WriteLine($"{measure,-44}{measured,-78}{target,-24}{verdict}".TrimEnd());
}
