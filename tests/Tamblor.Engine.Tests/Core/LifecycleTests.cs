/*
 * Checks the order of a behaviour's hooks, and how routines, delays, physics steps and scene loads
 * go with time and with an object's life. Probe components write their object's name and each hook
 * into the shared calls list, which the tests compare as a whole. The host moves time, by Step for
 * frames and by Advance for seconds, so nothing depends on the real clock.
 */
namespace Tamblor.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_template_creates_children_first_and_inactive_objects_too()
    {
        // No step follows, so the log holds only what happens during Instantiate itself. The
        // hidden child is created but not enabled.
        new Template("tree", () => Probed("root").WithChildren(Probed("shown"), Probed("hidden").Inactive())).Instantiate();

        Assert.Equal(["shown created", "hidden created", "root created", "shown enabled", "root enabled"], calls);
    }

    [Fact]
    public void Hooks_follow_the_hierarchy_and_start_runs_once()
    {
        var parent = new SceneObject("parent").WithChildren(Probed("a"));
        host.Step();
        parent.SetActive(false);
        // A step while the parent is inactive adds nothing to the log.
        host.Step();
        parent.SetActive(true);
        // Destroy waits for the next frame to finish: the log has one more frame before disabled
        // and destroyed, and the second step adds nothing.
        parent.Destroy();
        host.Step(2);

        Assert.Equal(["a created", "a enabled", "a started", "a frame", "a disabled", "a enabled", "a frame", "a disabled", "a destroyed"],
            calls);
        Assert.Throws<ObjectDisposedException>(() => parent.Transform.Position = Vector3.One);
    }

    [Fact]
    public void An_exception_in_one_hook_spares_the_others()
    {
        // The throwing probe writes to a list of its own, and it is made first, so its exception
        // comes up while the good one still waits for its frame.
        new SceneObject("bad").Add(new Probe([]) { OnFrame = () => throw new InvalidOperationException() });
        Probed("good");
        host.Step(2);

        Assert.Equal(2, calls.Count(call => call == "good frame"));
    }

    [Fact]
    public void Routines_stop_with_their_owner_but_delayed_calls_go_on()
    {
        var owner = new SceneObject("owner").Add(new Probe([]));
        owner.StartRoutine(Steps());
        owner.CallAfter(1.5f, () => calls.Add("call"));
        // The routine runs to its first yield inside StartRoutine, before any time passes.
        Assert.Equal(["first"], calls);

        host.Advance(1.1);
        // At 1.1 seconds the second step has run. The third would be due at 2 and is lost with the
        // inactive owner, but the call due at 1.5 still comes.
        owner.SceneObject.SetActive(false);
        host.Advance(2);
        Assert.Equal(["first", "second", "call"], calls);

        IEnumerator<Wait> Steps()
        {
            foreach (var step in (string[])["first", "second", "third"])
            {
                calls.Add(step);
                yield return Wait.Seconds(1);
            }
        }
    }

    [Fact]
    public void Slow_motion_starves_neither_physics_steps_nor_delays()
    {
        var steps = 0;
        FrameLoop.PhysicsStep += () => steps++;
        // One real second is 0.05 of a game second. The steps, about 50, and the delay of 900 ms
        // must follow the real second, while Time.Now follows the scaled one.
        Time.Scale = 0.05f;
        var delay = Time.Delay(900);
        host.Advance(1);

        Assert.InRange(steps, 49, 51);
        Assert.True(delay.IsCompleted);
        Assert.Equal(0.05f, Time.Now, 0.002f);
    }

    [Fact]
    public void A_scene_load_keeps_only_the_survivors()
    {
        // Load finds the scene by the template registered under its key, so this has to come
        // first.
        AssetCatalog.RegisterTemplate(Scene.KeyOf("next"), () => new SceneObject("next"));
        _ = new SceneObject("kept") { SurvivesSceneLoad = true };
        _ = new SceneObject("dropped");
        Scene.Load("next");

        Assert.Equal(["kept", "next"], Scene.Roots.Select(root => root.Name));
    }

    private SceneObject Probed(string name) => new SceneObject(name).With(new Probe(calls));

    private sealed class Probe(List<string> calls) : Behaviour
    {
        public Action? OnFrame { get; init; }

        protected override void WhenCreated() => Note("created");

        protected override void WhenEnabled() => Note("enabled");

        protected override void WhenStarted() => Note("started");

        protected override void EachFrame()
        {
            // The action runs before the note, so a probe whose action throws notes no frame.
            OnFrame?.Invoke();
            Note("frame");
        }

        protected override void WhenDisabled() => Note("disabled");

        protected override void WhenDestroyed() => Note("destroyed");

        private void Note(string hook) => calls.Add($"{SceneObject.Name} {hook}");
    }
}
