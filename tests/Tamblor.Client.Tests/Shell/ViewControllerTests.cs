/*
 * Exercises the life of a view that a component system brings in, once through a ViewModule and
 * once through a ViewComponent. NewHost registers a scene template under the view's key, the
 * system loads while the host's clock is advanced, and the tests then look at the scene, the event
 * bus and the garbage collector. The load has to be pumped through the host before its task or the
 * scene is examined.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Shell;
using Tamblor.Client.UI;

namespace Tamblor.Client.Tests.Shell;

public sealed class ViewControllerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_view_answers_to_its_name_and_instance_until_its_system_unloads(bool asModule)
    {
        // The HitTester is there for the raycaster lookup below, and the template starts inactive,
        // which is why the view is later searched for with includeInactive.
        using var host = NewHost(() => RectTransform.Create("sample").With(new HitTester()).With(new SampleView()).Inactive());
        var system = new SampleSystem(asModule);
        var load = system.Load();
        host.Advance(0.1);
        Assert.True(load.IsCompletedSuccessfully);
        var view = Scene.Find<SampleView>(includeInactive: true)!;
        Assert.NotNull(View.GetGraphicRaycaster<SampleView>());

        (Action Request, bool Open)[] steps =
        [
            (View.Open<SampleView>, true),
            (() => GlobalEvents.Fire("sampleview-toggle"), false),
            (() => GlobalEvents.Fire("sampleview-spawn", true), true),
            (() => GlobalEvents.Fire($"{view.InstanceId}-close"), false),
        ];
        foreach (var (request, open) in steps)
        {
            request();
            Assert.Equal(open, view.IsOpen);
        }

        Assert.True(system.Unload().IsCompletedSuccessfully);
        // An open request after the unload must neither revive the view nor throw.
        View.Open<SampleView>();
        host.Step();
        Assert.True(view is { IsOpen: false, IsDestroyed: true });
        Assert.Null(View.GetGraphicRaycaster<SampleView>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_system_that_unloaded_lets_its_modules_and_components_go_while_the_bus_keeps_it_as_the_last_unload(bool asModule)
    {
        using var host = NewHost(() => RectTransform.Create("sample").With(new SampleView()).Inactive());
        var system = new SampleSystem(asModule);
        _ = system.Load();
        host.Advance(0.1);
        // Taken while the system still holds its members, since afterwards there may be nothing
        // left to reference.
        var members = WeakMembersOf(system);

        Assert.True(system.Unload().IsCompletedSuccessfully);
        host.Step();
        GC.Collect();

        ComponentSystem? kept = null;
        // The subscription is made after the unload, so kept can only be filled by the bus
        // replaying its last event. The system therefore stays reachable while its members must
        // not.
        GlobalEvents.SubPersistent<ComponentSystem>(ComponentSystem.UNLOADED, last => kept = last);
        Assert.Same(system, kept);
        Assert.DoesNotContain(members, member => member.IsAlive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_template_without_its_view_fails_the_systems_load_and_leaves_nothing(bool asModule)
    {
        using var host = NewHost(() => new SceneObject("sample"));

        var load = new SampleSystem(asModule).Load();
        host.Advance(0.1);

        // A task wraps its failure in an AggregateException, so the load's own message is one
        // level down.
        Assert.Equal("Object does not contain component SampleView", load.Exception?.InnerException?.Message);
        Assert.DoesNotContain(Scene.Roots, root => root.Name == "sample");
    }

    /// <summary>
    /// Kept out of line so that no strong reference to a member lingers in the calling test's stack
    /// frame, where it could keep the object alive through GC.Collect.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference[] WeakMembersOf(SampleSystem system) => [.. system.Members.Select(member => new WeakReference(member))];

    private static HeadlessHost NewHost(Func<SceneObject> template)
    {
        var host = new HeadlessHost();
        GlobalEvents.Reset();
        // The template is registered before the directory is filled, so that the fill can take it
        // in.
        AssetCatalog.RegisterTemplate(View.KeyOf<SampleView>(), template);
        AssetDirectory.Fill();
        return host;
    }

    private sealed class SampleView : View;

    private sealed class SampleComponent : ViewComponent<SampleView>;

    private sealed class SampleModule : ViewModule<SampleView>;

    private sealed class SampleSystem : ComponentSystem
    {
        public SampleSystem(bool asModule)
        {
            modules = asModule ? [new SampleModule()] : [];
            components = asModule ? [] : [new SampleComponent()];
        }

        public IEnumerable<object> Members => [.. modules, .. components];
    }
}
