/*
 * Checks that log entries reach their subscribers and that one which throws does not block later
 * logging. Each subscriber is taken off again, since the event is static and outlives the test.
 */
namespace Tamblor.Common.Tests;

public class LogTests
{
    [Fact]
    public void Entries_reach_subscribers_with_their_level()
    {
        List<string> lines = [];
        void Collect(Log entry) => lines.Add(entry.ToString());

        Log.onLog += Collect;
        Log.Warning("low");
        Log.VerboseColored(5, ConsoleColor.Green);
        Log.onLog -= Collect;
        Log.Error("unheard");

        // The verbose line has no level in front, and "unheard" is missing because Collect was
        // removed before it.
        Assert.Equal(["[Warning] low", "5"], lines);
    }

    [Fact]
    public async Task A_failing_subscriber_fails_its_caller_and_leaves_the_log_free_for_other_threads()
    {
        const string Doomed = "a line that its subscriber refuses";
        static void Refuse(Log entry)
        {
            if (entry.message == Doomed)
            {
                throw new InvalidOperationException(entry.message);
            }
        }

        Log.onLog += Refuse;
        try
        {
            Assert.Throws<InvalidOperationException>(() => Log.Error(Doomed));
        }
        finally
        {
            Log.onLog -= Refuse;
        }

        // Logging from a pool thread would hang if the failed call had kept a lock.
        Assert.Equal(LogType.Warning, (await Task.Run(() => Log.Warning("after"))).type);
    }
}
