/*
 * Checks the tutorial's script: which lessons a config gives, how sequences and steps wait for
 * objectives, what reaches analytics and the log, and how the guiding arrows are laid. Tests start
 * Execute without awaiting it, feed it answers or objective keys, step the host so that the
 * waiting task can go on, and then look at the task's state. Analytics lines are caught by a
 * recorder that must be in place before the run starts.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.LocalGame;
using Tamblor.Client.Shell;
using Tamblor.Client.Tutorial;
using Tamblor.Components.LocalGame.Tutorial.Data;
using Tamblor.Testing;

namespace Tamblor.Client.Tests.Tutorial;

public sealed class TutorialScriptTests
{
    /// <summary>
    /// One value sets three switches at once, so the rows do not tell which switch brings which
    /// lesson. With both values off, register is still there, and it comes last in each row.
    /// </summary>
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

    [Theory]
    [InlineData(LobbyResponseCode.OK, true)]
    [InlineData(LobbyResponseCode.Taken, false)]
    public void Registering_asks_for_a_nameless_account_and_ends_only_if_the_first_answer_after_it_says_yes(
        LobbyResponseCode first, bool done)
    {
        using var host = new HeadlessHost();
        var names = new List<string>();
        GlobalEvents.Sub<string>(EventConstants.User.REGISTER, names.Add);
        // This OK is given before the step runs and must not end it; only an answer after the
        // request counts.
        LobbyConnection.Mock(LobbyProtocol.Register, new RegisterDao(LobbyResponseCode.OK));
        var run = new RegisterStep().Execute(CancellationToken.None);
        host.Step(2);
        Assert.Equal([""], names);
        Assert.False(run.IsCompleted);

        // Two answers follow each other: with Taken first, the OK behind it comes too late and the
        // run does not succeed.
        LobbyConnection.Mock(LobbyProtocol.Register, new RegisterDao(first));
        LobbyConnection.Mock(LobbyProtocol.Register, new RegisterDao(LobbyResponseCode.OK));
        host.Step(2);
        Assert.Equal(done, run.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_sequence_waits_for_required_objectives_only_and_counts_early_ones()
    {
        using var host = new HeadlessHost();
        var first = new TutorialStep("first", new("a"), new("b"), new("optional", required: false));
        var last = new TutorialStep("last", new TutorialObjective("early"));
        var run = new TutorialSequence("lesson", first, new TutorialStep("empty"), last).Execute(CancellationToken.None);

        // Completed before its step has begun, and still counted when the sequence gets there.
        last.CompleteObjective("early");
        // Only the first a counts: the repeat, the wrong case and the unknown key must leave b
        // open without an error.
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

        // Clears the first run so that Lines holds the second one alone, which stops at the
        // failing step's start, with no completion and no later step.
        recorder.Events.Clear();
        var failing = new TutorialSequence("broken", new FailingStep(), new TutorialStep("never")).Execute(CancellationToken.None);
        host.Step(10);
        Assert.True(failing.IsFaulted);
        Assert.Equal(["tutorialSequenceStarted broken", "tutorialStepStarted broken failing"], recorder.Lines);
    }

    /// <summary>
    /// The optional twin comes first and takes the key, so the required second one stays open and
    /// holds the run. Had the key gone to the second, the run could have ended.
    /// </summary>
    [Fact]
    public void A_key_completes_only_the_first_objective_that_has_it()
    {
        using var host = new HeadlessHost();
        TutorialObjective first = new("twin", required: false), second = new("twin");
        var step = new TutorialStep("twins", first, second);
        var run = step.Execute();

        step.CompleteObjective("twin");
        host.Step(10);
        Assert.True(step.TryGetObjective("twin", out var found));
        Assert.Same(first, found);
        Assert.False(step.TryGetObjective("Twin", out _));
        Assert.False(second.completed);
        Assert.False(run.IsCompleted);
    }

    [Fact]
    public async Task Unloading_the_tutorial_in_the_middle_of_its_script_ends_it_for_analytics_and_the_log()
    {
        using var host = new HeadlessHost();
        List<LogEntry> logged = [];
        void Keep(LogEntry entry) => logged.Add(entry);
        var recorder = new RecordingAnalytics();
        PlatformServices.Current.Analytics = recorder;
        var tutorial = new TutorialModule();

        // Without its level, the script waits at its first context for good.
        GameLog.Written += Keep;
        try
        {
            await tutorial.Load();
            host.Step(10);
            await tutorial.Unload();
        }
        finally
        {
            GameLog.Written -= Keep;
        }

        // Unloading cuts the script short, yet the completion is reported, with no line for a
        // sequence in between.
        Assert.Equal(["tutorialStarted", "tutorialCompleted"], recorder.Lines);
        Assert.Contains(new LogEntry(LogSeverity.Info, "TUTORIAL COMPLETED"), logged);
    }

    [Fact]
    public void A_tutorial_entity_is_the_list_it_was_given_and_a_lesson_lists_none_of_its_own()
    {
        List<IEntityComponentData> records = [new PortalVisualData()];
        var entity = new TutorialEntity(records);
        // Added after the entity was made, so it lands behind the TutorialSequenceData that the
        // constructor appended to the caller's own list.
        records.Add(new TutorialBotData("bot"));

        Assert.Same(records, entity.Data);
        Assert.Equal([typeof(PortalVisualData), typeof(TutorialSequenceData), typeof(TutorialBotData)], records.Select(record => record.GetType()));
        Assert.Empty(new BareSequence().GetEntities());
    }

    /// <summary>
    /// Each entry is a tile with its direction in and out. From (-2, 1) the nearest route point is
    /// (0, 1), so a lead-in passes (-1, 1) and turns up there. From (1, 1) both (0, 1) and (1, 2)
    /// are one away and the later one wins, which leaves out the corner at (0, 2).
    /// </summary>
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
        // A first position elsewhere shows that the next call replaces the arrows instead of
        // adding to them.
        controller.UpdatePosition((5, 5));
        controller.UpdatePosition((x, z));
        host.Step();

        Assert.Equal(
            expected.Split('|'),
            controller.Transform.Children.ToArray().Select(node => node.SceneObject.Name + (node.LocalScale.X < 0 ? " mirrored" : "")));
    }
}

file sealed class BareSequence() : InGameTutorialSequence("bare");

file sealed class FailingStep() : TutorialStep("failing")
{
    /// <summary>
    /// Returns a failed task instead of throwing, so the fault travels through the step's task to
    /// the sequence.
    /// </summary>
    protected override Task OnStart() => Task.FromException(new InvalidOperationException("broken"));
}
