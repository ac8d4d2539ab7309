using System.Collections.Concurrent;

namespace Tamblor.Testing;

/// <summary>Keeps the game's log for a test, and turns a logged exception or a missing asset into that test's failure.</summary>
public sealed class LogWatch : IDisposable
{
    private const int TailLength = 25;

    private readonly ConcurrentQueue<LogEntry> entries = [];
    private readonly ConcurrentQueue<LogEntry> faults = [];
    private readonly List<string> expected = [];

    public LogWatch() => GameLog.Written += Record;

    public IEnumerable<LogEntry> Entries => entries;

    /// <summary>Lets faults that hold this fragment pass, for a test that provokes them.</summary>
    public void Expect(string fragment) => expected.Add(fragment);

    public bool Contains(string fragment) => entries.Any(entry => entry.Message.Contains(fragment, StringComparison.Ordinal));

    public string Tail() => string.Join('\n', entries.TakeLast(TailLength).Select(entry => $"  {entry.Severity}: {entry.Message}"));

    public void ThrowIfFaulted()
    {
        while (faults.TryDequeue(out var fault))
        {
            if (!IsExpected(fault))
            {
                throw new PlaythroughException($"The game logged a fault: {fault.Message}\nThe log's end:\n{Tail()}");
            }
        }
    }

    public void Dispose() => GameLog.Written -= Record;

    private bool IsExpected(LogEntry fault) => expected.Exists(fragment => fault.Message.Contains(fragment, StringComparison.Ordinal));

    private void Record(LogEntry entry)
    {
        entries.Enqueue(entry);
        if (entry.Severity is LogSeverity.Exception or LogSeverity.MissingAsset)
        {
            faults.Enqueue(entry);
        }
    }
}
