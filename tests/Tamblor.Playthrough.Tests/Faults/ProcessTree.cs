namespace Tamblor.Playthrough.Tests;

/// <summary>Who runs under whom, as Linux tells it.</summary>
internal static class ProcessTree
{
    /// <summary>The children of a process, theirs, and so on.</summary>
    public static List<int> Below(int id)
    {
        var children = Directory.GetDirectories("/proc")
            .Select(folder => int.TryParse(Path.GetFileName(folder), out var other) ? other : 0)
            .ToLookup(other => Status(other, "PPid"));
        return [.. Walk(id)];

        IEnumerable<int> Walk(int parent) => children[$"{parent}"].SelectMany(child => Walk(child).Prepend(child));
    }

    /// <summary>An orphan that has ended stays listed until somebody reaps it.</summary>
    public static bool IsRunning(int id) => Status(id, "State") is [not ('Z' or 'X'), ..];

    private static string? Status(int id, string field)
    {
        try
        {
            return File.ReadLines($"/proc/{id}/status").First(line => line.StartsWith(field + ':')).Split('\t')[1];
        }
        catch (IOException)
        {
            // It has ended since it was listed.
            return null;
        }
    }
}
