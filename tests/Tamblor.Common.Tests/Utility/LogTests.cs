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

        Assert.Equal(["[Warning] low", "5"], lines);
    }
}
