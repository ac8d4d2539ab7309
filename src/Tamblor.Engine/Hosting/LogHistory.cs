namespace Tamblor.Engine;

/// <summary>
/// Keeps the logs of the last few runs beside a log that each run starts afresh: <c>NAME-prev.log</c> is the last run's, and the
/// older ones are numbered from 2. A player who relaunched more than once after something went wrong still has the log that shows it.
/// </summary>
public static class LogHistory
{
    /// <summary>The earlier runs kept.</summary>
    public const int KeptRuns = 4;

    /// <summary>The file that keeps the log at <paramref name="path"/> of the run <paramref name="age"/> runs back: 1 is the last run's.</summary>
    public static string PreviousPath(string path, int age)
    {
        string name = $"{Path.GetFileNameWithoutExtension(path)}-prev{(age == 1 ? "" : $"-{age}")}{Path.GetExtension(path)}";
        return Path.Combine(Path.GetDirectoryName(path)!, name);
    }

    /// <summary>
    /// Moves the older runs' files up one, the oldest going, and copies the last run's. It is a copy, not a move, so that whoever
    /// already follows the file goes on reading the new run in it.
    /// </summary>
    public static void KeepPrevious(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        for (var age = KeptRuns; age > 1; age--)
        {
            Try(() =>
            {
                if (File.Exists(PreviousPath(path, age - 1)))
                {
                    File.Move(PreviousPath(path, age - 1), PreviousPath(path, age), overwrite: true);
                }
            });
        }

        Try(() => File.Copy(path, PreviousPath(path, 1), overwrite: true));

        static void Try(Action change)
        {
            try
            {
                change();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Another run still writing it, or a folder we may not change: that run's log is simply not kept.
            }
        }
    }
}
