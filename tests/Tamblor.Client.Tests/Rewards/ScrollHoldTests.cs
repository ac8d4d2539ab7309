/*
 * Calls the scroll hold twice on each of three view types and checks that only the second call
 * logs the red complaint, at info level.
 */
using System.Runtime.CompilerServices;
using Tamblor.Client.Foundation;
using Tamblor.Client.Rewards;

namespace Tamblor.Client.Tests.Rewards;

public sealed class ScrollHoldTests
{
    private const string Twice = "TRYING TO TRIGGER PREVENT BUT ALREADY TRIGGERED???";

    public static TheoryData<Type> Views => [typeof(VARNELZephorPassView), typeof(VARNELTrophyRoadView), typeof(TutorialTrophyRoadView)];

    [Theory]
    [MemberData(nameof(Views))]
    public void Holding_the_scroll_twice_is_told_in_red_at_info_level_and_the_hold_stays(Type view)
    {
        // No constructor runs, so the view's fields hold their defaults and the hold has to work
        // without any set-up.
        var menu = RuntimeHelpers.GetUninitializedObject(view);
        var hold = view.GetMethod("TriggerPreventResetScroll")!;
        List<LogEntry> logged = [];
        void Keep(LogEntry entry)
        {
            // The log event is static and carries lines from elsewhere too, so only entries with
            // this text are kept.
            if (entry.Message.Contains(Twice, StringComparison.Ordinal))
            {
                lock (logged)
                {
                    logged.Add(entry);
                }
            }
        }

        GameLog.Written += Keep;
        try
        {
            hold.Invoke(menu, null);
            Assert.Empty(logged);
            hold.Invoke(menu, null);
            var entry = Assert.Single(logged);
            Assert.Equal((LogSeverity.Info, Twice.LogColor("red")), (entry.Severity, entry.Message));
        }
        finally
        {
            GameLog.Written -= Keep;
        }
    }
}
