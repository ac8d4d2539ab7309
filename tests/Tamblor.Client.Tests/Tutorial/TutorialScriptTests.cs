using Tamblor.Client.Shell;
using Tamblor.Client.Tutorial;
using Tamblor.Testing;

namespace Tamblor.Client.Tests.Tutorial;

public sealed class TutorialScriptTests
{
    [Theory]
    [InlineData(false, false, "register")]
    [InlineData(false, true, "teach-animal-ability register")]
    [InlineData(true, true, "teach-movement teach-bomb-and-loot teach-melee-bomb teach-animal-ability register")]
    public void The_switches_choose_the_lessons(bool basics, bool ability, string expected)
    {
        using var host = new HeadlessHost();
        var config = new TutorialConfig { teachMove = basics, teachBomb = basics, teachMelee = basics, teachAbility = ability };
        Assert.Equal(expected.Split(' '), new InGameTutorialContext(config).sequences.Select(sequence => sequence.id));
    }

    [Fact]
    public void A_sequence_waits_for_required_objectives_only_and_counts_early_ones()
    {
        using var host = new HeadlessHost();
        var first = new TutorialStep("first", new("a"), new("b"), new("optional", required: false));
        var last = new TutorialStep("last", new TutorialObjective("early"));
        var run = new TutorialSequence("lesson", first, new TutorialStep("empty"), last).Execute(CancellationToken.None);

        last.CompleteObjective("early");
        Array.ForEach(["a", "a", "B", "unknown"], first.CompleteObjective);
        host.Step(10);
        Assert.False(run.IsCompleted);

        first.CompleteObjective("b");
        host.Step(10);
        Assert.True(run.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_sequence_reports_itself_and_each_step_in_order_and_a_failing_step_ends_it()
    {
        using var host = new HeadlessHost();
        var recorder = new RecordingAnalytics();
        PlatformServices.Current.Analytics = recorder;

        var run = new TutorialSequence("lesson", new TutorialStep("first"), new TutorialStep("second")).Execute(CancellationToken.None);
        host.Step(10);
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(
            [
                "tutorialSequenceStarted lesson", "tutorialStepStarted lesson first", "tutorialStepCompleted lesson first",
                "tutorialStepStarted lesson second", "tutorialStepCompleted lesson second", "tutorialSequenceCompleted lesson",
            ],
            recorder.Lines);

        recorder.Events.Clear();
        var failing = new TutorialSequence("broken", new FailingStep(), new TutorialStep("never")).Execute(CancellationToken.None);
        host.Step(10);
        Assert.True(failing.IsFaulted);
        Assert.Equal(["tutorialSequenceStarted broken", "tutorialStepStarted broken failing"], recorder.Lines);
    }

    [Theory]
    [InlineData(0, 0, "(0, 1) (Up>Up)|(0, 2) (Up>Right)|(1, 2) (Right>Right)|(2, 2) (None>None)")]
    [InlineData(-2, 1, "(-1, 1) (Right>Right)|(0, 1) (Right>Up) mirrored|(0, 2) (Up>Right)|(1, 2) (Right>Right)|(2, 2) (None>None)")]
    [InlineData(1, 1, "(1, 2) (Up>Right)|(2, 2) (None>None)")]
    [InlineData(2, 2, "(2, 2) (None>None)")]
    public void The_arrows_join_the_route_at_its_nearest_point_or_the_later_of_two(int x, int z, string expected)
    {
        using var host = new HeadlessHost();
        var tile = new Template("tile", () => new SceneObject("tile"));
        var controller = new SceneObject("route")
            .Add(new PlayerNavigationController { straightTile = tile, cornerTile = tile, targetTile = tile });
        controller.SetWaypoints([(0, 0), (0, 2), (2, 2)], showTarget: true);
        controller.UpdatePosition((5, 5));
        controller.UpdatePosition((x, z));
        host.Step();

        Assert.Equal(
            expected.Split('|'),
            controller.Transform.Children.ToArray().Select(node => node.SceneObject.Name + (node.LocalScale.X < 0 ? " mirrored" : "")));
    }
}

file sealed class FailingStep() : TutorialStep("failing")
{
    protected override Task OnStart() => Task.FromException(new InvalidOperationException("broken"));
}
