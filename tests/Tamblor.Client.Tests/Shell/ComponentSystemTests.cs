/*
 * Checks the order in which a component system loads and unloads its modules and components, and
 * the clean-up of objects made by a managed component. Small recording members append a line to
 * one shared list at each hook, and the global events for loaded and unloaded systems append to
 * the same list, so one comparison covers the whole sequence. Loading needs frames from the host,
 * so the tests advance it before they await.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Shell;

namespace Tamblor.Client.Tests.Shell;

public sealed class ComponentSystemTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    /// <summary>
    /// The reset comes before the subscriptions, as it would otherwise drop them. The loaded event
    /// carries the system's name in its key, so only a system named ordered is heard here, while
    /// the unloaded event is one key for all systems and passes the system along.
    /// </summary>
    public ComponentSystemTests()
    {
        GlobalEvents.Reset();
        GlobalEvents.Sub("component-system-loaded-ordered", () => calls.Add("published loaded"));
        GlobalEvents.Sub<ComponentSystem>(ComponentSystem.UNLOADED, system => calls.Add($"published unloaded {system.Name}"));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public async Task Members_load_in_order_and_unload_backwards_and_a_late_component_holds_the_rest_until_it_reports()
    {
        var late = new LateComponent("late", calls);
        var system = new OrderedSystem(calls, late);

        var load = system.Load();
        // This is time enough for both modules and the early component, each module taking a
        // frame, yet the load stays open because the late component has not reported.
        host.Advance(0.2);
        Assert.False(load.IsCompleted);
        Assert.DoesNotContain("system loaded", calls);

        late.Report();
        // The system needs a little game time to notice the report. Awaiting without this advance
        // would leave nothing to step the frames.
        host.Advance(0.03);
        await load;
        // Modules come before components, each in list order. The system's own hook runs once all
        // have loaded, then every member is told that loading has finished, and the event is
        // published last.
        Assert.Equal(
        [
            "module a loaded", "module b loaded", "component early loaded", "component late loaded",
            "system loaded", "module a finished", "module b finished", "component early finished", "component late finished",
            "published loaded",
        ], calls);

        calls.Clear();
        await system.Unload();
        // Unloading runs the whole list backwards, components before modules, and the system's own
        // hook and event follow once the members are gone.
        Assert.Equal(
        [
            "component late unloaded", "component early unloaded", "module b unloaded", "module a unloaded",
            "system unloaded", "published unloaded ordered",
        ], calls);
    }

    [Fact]
    public async Task A_system_without_members_keeps_the_base_name_and_publishes_at_once()
    {
        var loaded = false;
        GlobalEvents.Sub("component-system-loaded-n/a", () => loaded = true);
        var system = new EmptySystem();

        // No frame is stepped here, so with nothing to wait for the load has to finish without
        // one.
        await system.Load();
        Assert.True(loaded);
        await system.Unload();
        Assert.Equal(["published unloaded n/a"], calls);
    }

    [Fact]
    public void A_managed_component_destroys_every_object_it_made_when_it_unloads_even_one_without_the_component()
    {
        AssetCatalog.RegisterTemplate("managed-with", () => new SceneObject("with").With(new Marker()));
        AssetCatalog.RegisterTemplate("managed-without", () => new SceneObject("without"));
        AssetDirectory.Fill();
        var component = new MakingComponent(["managed-with", "managed-without", "managed-with"]);

        component.Load();
        host.Step(2);
        // The callback runs only for objects that carry a Marker, so two of the three count,
        // although all three stand in the scene.
        Assert.Equal(2, component.Made);
        Assert.Equal(3, Scene.Roots.Count(root => root.Name is "with" or "without"));

        // The object without a Marker never reached the callback, so the component has to track
        // what it creates by itself. The step afterwards lets the destruction take effect.
        component.Unload();
        host.Step();
        Assert.DoesNotContain(Scene.Roots, root => root.Name is "with" or "without");
    }

    private sealed class Marker : Behaviour;

    private sealed class MakingComponent(string[] ids) : ManagedComponent
    {
        public int Made { get; private set; }

        protected override void OnLoaded()
        {
            foreach (var id in ids)
            {
                CreateObject<Marker>(id, _ => Made++);
            }
        }
    }

    private sealed class EmptySystem : ComponentSystem;

    private sealed class OrderedSystem : ComponentSystem
    {
        private readonly List<string> calls;

        /// <summary>
        /// The inherited lists are filled here, before Load, and their order is the load order that
        /// the test expects.
        /// </summary>
        public OrderedSystem(List<string> calls, LateComponent late)
        {
            this.calls = calls;
            modules = [new RecordingModule("a", calls), new RecordingModule("b", calls)];
            components = [new RecordingComponent("early", calls), late];
        }

        /// <summary>
        /// The name forms the end of the loaded event's key, so it must match the subscription in
        /// the test's constructor.
        /// </summary>
        public override string Name => "ordered";

        protected override void OnLoaded() => calls.Add("system loaded");

        protected override void OnUnloaded() => calls.Add("system unloaded");
    }

    private sealed class RecordingModule(string name, List<string> calls) : Module
    {
        public override Task OnSystemFinishedLoading()
        {
            calls.Add($"module {name} finished");
            return Task.CompletedTask;
        }

        protected override async Task OnLoaded()
        {
            // The next module waits for this one's whole load, a frame of its own included.
            await Time.NextFrame();
            calls.Add($"module {name} loaded");
        }

        protected override Task OnUnloaded()
        {
            calls.Add($"module {name} unloaded");
            return Task.CompletedTask;
        }
    }

    private class RecordingComponent(string name, List<string> calls) : BaseComponent
    {
        public override Task OnSystemFinishedLoading()
        {
            calls.Add($"component {name} finished");
            return Task.CompletedTask;
        }

        protected override void OnLoaded() => calls.Add($"component {name} loaded");

        protected override void OnUnloaded() => calls.Add($"component {name} unloaded");
    }

    /// <summary>
    /// Leaves OnDoneLoading empty, so the component does not count as loaded when its own hook has
    /// run. The system keeps waiting until the test calls Report, which sets IsLoaded by hand.
    /// </summary>
    private sealed class LateComponent(string name, List<string> calls) : RecordingComponent(name, calls)
    {
        public void Report() => IsLoaded = true;

        protected override void OnDoneLoading()
        {
        }
    }
}
