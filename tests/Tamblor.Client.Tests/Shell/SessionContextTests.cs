/*
 * Checks how a ClientSessionContext stacks its systems, through a small context that loads two
 * good systems, a repeat and one that throws. Each stub system writes its construction, load and
 * unload into one shared list, so the order of entries is the evidence. The constructor resets the
 * event bus and empties that list before the test body runs.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Shell;

namespace Tamblor.Client.Tests.Shell;

public sealed class SessionContextTests : IDisposable
{
    /// <summary>
    /// Static because LoadSystem receives only a type, so the systems it makes cannot be handed a
    /// list.
    /// </summary>
    private static readonly List<string> Calls = [];
    private readonly HeadlessHost host = new();

    public SessionContextTests()
    {
        GlobalEvents.Reset();
        Calls.Clear();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public async Task A_name_already_loaded_is_skipped_and_the_systems_unload_last_first_even_one_that_failed_to_load()
    {
        var context = new StackingContext();

        await context.Load(null!, CancellationToken.None);
        // The second "made alpha" has no "alpha loaded" after it: the repeat is constructed and
        // then dropped.
        Assert.Equal(["made alpha", "alpha loaded", "made beta", "beta loaded", "made alpha", "made broken"], Calls);

        Calls.Clear();
        await context.Unload();
        // Broken threw while loading yet is unloaded, and the repeated alpha adds no second entry.
        Assert.Equal(["broken unloaded", "beta unloaded", "alpha unloaded"], Calls);
        await context.Unload();
        Assert.Equal(3, Calls.Count);
    }

    private sealed class StackingContext : ClientSessionContext
    {
        public override async Task Load(ClientSession clientSession, CancellationToken cancellationToken)
        {
            await LoadSystem<Alpha>();
            await LoadSystem<Beta>();
            await LoadSystem<Alpha>();
            await Assert.ThrowsAsync<InvalidOperationException>(LoadSystem<Broken>);
        }
    }

    private abstract class RecordingSystem : ComponentSystem
    {
        protected RecordingSystem() => Calls.Add($"made {Name}");

        protected override void OnLoaded() => Calls.Add($"{Name} loaded");

        protected override void OnUnloaded() => Calls.Add($"{Name} unloaded");
    }

    private sealed class Alpha : RecordingSystem
    {
        public override string Name => "alpha";
    }

    private sealed class Beta : RecordingSystem
    {
        public override string Name => "beta";
    }

    private sealed class Broken : RecordingSystem
    {
        public override string Name => "broken";

        protected override void OnLoaded() => throw new InvalidOperationException(Name);
    }
}
