using System.Globalization;

namespace Tamblor.LocalServer.Hosting;

/// <summary>How many files, sockets and pipes the process may hold open at once, as the system limits it.</summary>
internal static class OpenFiles
{
    /// <summary>Where the system says no more, the most common limit, which is also among the lowest.</summary>
    private const int Unknown = 1024;

    private const string LimitsFile = "/proc/self/limits";
    private const string LimitName = "Max open files";

    /// <summary>The limit that holds now, which the one who started the process may have lowered.</summary>
    public static int Limit { get; } = Read();

    private static int Read()
    {
        try
        {
            if (File.Exists(LimitsFile) && File.ReadLines(LimitsFile).FirstOrDefault(line => line.StartsWith(LimitName, StringComparison.Ordinal))
                is { } line)
            {
                string soft = line[LimitName.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)[0];
                return soft == "unlimited" ? int.MaxValue
                    : long.TryParse(soft, NumberStyles.None, CultureInfo.InvariantCulture, out long limit) ? (int)Math.Min(limit, int.MaxValue)
                    : Unknown;
            }
        }
        catch (IOException)
        {
        }

        return Unknown;
    }
}
