/*
 * Runs the tutorial's control systems, fade and prompts on a headless host and checks what they
 * leave in the data. The system tests share one path: Level takes its systems through With, Begin
 * starts it, Create adds entities, events or component changes go in, and Tick steps frames until
 * game time has moved. Each test has its own host and level, but the events, the time scale and
 * the touchscreen flag are static, so the constructor, Dispose and the finally blocks put them
 * back.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.LocalGame;
using Tamblor.Client.Tutorial;
using Tamblor.Client.UI;
using Tamblor.Content.Foundation;

namespace Tamblor.Client.Tests.Tutorial;

public sealed class TutorialControlTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Level core = new();

    public TutorialControlTests()
    {
        OrvekEvents.Reset();
        OrvekEvents.Init();
        // One frame lasts one game tick, so frame counts here are close to tick counts; Tick still
        // watches the clock instead of counting on that.
        host.Clock.FrameLength = TimeSpan.FromSeconds(GameTime.GameTick);
    }

    public void Dispose()
    {
        core.Destroy();
        OrvekEvents.Reset();
        host.Dispose();
    }

    /// <summary>
    /// The force lasts 2.5 ticks, so the press is seen on three ticks, and the fourth, by then past
    /// the time, writes the release and removes ForceMeleeData. That gives true, true, true, false.
    /// </summary>
    [Fact]
    public void A_forced_melee_waits_for_the_players_press_then_holds_it_for_its_time_and_releases_once()
    {
        core.With<LocalPlayerForceMeleeSystem>().Begin();
        var action = new ActionData();
        var player = core.Create(new LocalPlayerData(), new ActionInputData(), action, new ForceMeleeData(2.5f * GameTime.GameTick));
        // Time passes without a press: the system must neither make an input of its own nor use up
        // the hold time.
        host.Step(3);
        Assert.Empty(action.ActionInputs);

        // The press is taken up at once; the bomb pressed beside it is dropped.
        action.ActionInputs[MeleeWeaponAction.Id] = new ActionInput(MeleeWeaponAction.Id, IsPressed: true);
        action.ActionInputs[BombAction.Id] = new ActionInput(BombAction.Id, IsPressed: true);
        List<bool> held = [];
        for (var tick = 0; tick < 6 && core.Has<ForceMeleeData>(player); tick++)
        {
            Tick();
            held.Add(Assert.Single(action.ActionInputs).Value.IsPressed);
            // Emptied after each tick, so the next entry can only be one the system has written
            // again.
            action.ActionInputs.Clear();
        }

        Assert.Equal([true, true, true, false], held);
        Assert.False(core.Has<ForceMeleeData>(player));
    }

    /// <summary>
    /// Movement and action are frozen apart. The second tick gets a freeze of action and an
    /// unfreeze of movement together, and both flags swap: (false, true) becomes (true, false).
    /// </summary>
    [Fact]
    public void A_freeze_of_movement_alone_leaves_actions_free_and_its_unfreeze_lifts_exactly_it()
    {
        core.With<ManipulateLocalPlayerSystem>().Begin();
        var player = core.Create(new LocalPlayerData(), new ActorStateData(ActorState.None), new RotationData());
        // Reads the component again at each call, so an assert sees the state after the latest
        // tick.
        ActorStateData State() => core.GetDataUnsafe<ActorStateData>(player);

        core.RaiseEntityEvent(player, new FreezeLocalPlayerEventData(FreezeMovement: true, FreezeAction: false));
        Tick();
        Assert.Equal((false, true), (State().CanMove, State().CanAct));

        core.RaiseEntityEvent(player, new FreezeLocalPlayerEventData(FreezeMovement: false, FreezeAction: true));
        core.RaiseEntityEvent(player, new UnfreezeLocalPlayerEventData(FreezeMovement: true, FreezeAction: false));
        Tick();
        Assert.Equal((true, false), (State().CanMove, State().CanAct));
        Assert.False(core.Has<FreezeMovementTokenData>(player));
    }

    [Fact]
    public void The_objective_systems_complete_their_keys_on_the_running_step_and_a_goal_only_once()
    {
        core.With<TutorialBombObjectiveSystem>().With<TutorialCrateObjectiveSystem>().With<TutorialEliminateBotObjectiveSystem>()
            .With<TutorialGoalObjectiveSystem>().Begin();
        // The player at (1.3, 5, 2.3) is 0.3 off on both X and Z, about 0.42 in all, which is
        // inside the radius of 0.5; the height of 5 must not count.
        var goal = new TutorialGoalData(new Vector3(1, 0, 2), CheckRadius: 0.5f);
        var player = core.Create(new LocalPlayerData(), new Translation(default, new Vector3(1.3f, 5, 2.3f)), goal);
        core.Create(new BombData(0, 0, 800, 4));
        // No step is running yet, so the goal stays although the player already stands in it. The
        // bomb made above is not credited to the step that starts later.
        host.Step(3);
        Assert.True(core.Has<TutorialGoalData>(player));

        var step = new KeyRecorder();
        core.RaiseSystemEvent(new TutorialStepStartedEventData(step));
        Tick();
        Tick();
        Assert.Equal([MoveToGoalStep.Objective], step.Keys.Distinct());
        Assert.False(core.Has<TutorialGoalData>(player));

        // The goal is met no more once its record has gone. Only a crate counts among the map's objects, and only a tutorial bot's death.
        step.Keys.Clear();
        core.Create(new BombData(0, 0, 800, 4));
        var crate = core.Create(new MapObjectComponentData(new MapObject(MapObject.Type.Crate), MapTheme.Tutorial));
        var wall = core.Create(new MapObjectComponentData(new MapObject(MapObject.Type.SolidWall), MapTheme.Tutorial));
        var (bot, stranger) = (core.Create(new TutorialBotData("bot-defeated")), core.Create(new PlayerData()));
        core.DestroyEntityDeferred(crate);
        core.DestroyEntityDeferred(wall);
        core.SetEntityData(bot, new DeathData());
        core.SetEntityData(stranger, new DeathData());
        Tick();
        Tick();
        // Sorted, because the order between the systems is not part of the check; a duplicate or a
        // goal key would still fail it.
        Assert.Equal(["anyCrateDestroyed", "bombPlaced", "bot-defeated"], step.Keys.Order());
    }

    /// <summary>
    /// The fade runs from 1 to 0 over 2 seconds. After 1 second it is half way, within 0.05; after
    /// 2.05 it is past its end and must be exactly 0, not below.
    /// </summary>
    [Fact]
    public void A_fade_starts_from_its_first_alpha_and_keeps_real_time_while_the_game_is_paused()
    {
        var veil = RectTransform.Create("veil");
        var fade = veil.Add(new TutorialFadeUI { fadeImage = veil.Add(new Image()) });
        Time.Scale = 0;
        try
        {
            fade.StartFade(1, 0, 2);
            Assert.Equal(1, fade.fadeImage.Alpha);
            host.Advance(1);
            Assert.Equal(0.5f, fade.fadeImage.Alpha, 0.05f);
            host.Advance(1.05);
            Assert.Equal(0, fade.fadeImage.Alpha);
        }
        finally
        {
            Time.Scale = 1;
        }
    }

    [Theory]
    [InlineData(false, "tutorial-prompt-bomb")]
    [InlineData(true, "tutorial-prompt-bomb-touch")]
    public void A_prompt_puts_its_devices_text_on_the_panel_as_it_stands(bool touch, string key)
    {
        // The device is set before the prompt is shown, as the choice of text hangs on it.
        RawInput.SetConnected(RawInput.Touchscreen, touch);
        LocaleContent.Register();
        LocalizationUtility.Init();
        try
        {
            var panel = RectTransform.Create("panel");
            TutorialInputPrompt Prompt(string input) => RectTransform.Create(input).Add(new TutorialInputPrompt
            {
                canvasGroup = RectTransform.Create("picture").Add(new CanvasGroup()),
                hasTouchText = $"tutorial-prompt-{input}-touch",
                keyboardAndMouseText = $"tutorial-prompt-{input}",
            });
            var controller = panel.Add(new TutorialInputPromptController
            {
                holder = (RectTransform)panel.Transform,
                promptText = panel.Add(new SmartText()),
                movePrompt = Prompt("move"),
                bombPrompt = Prompt("bomb"),
                meleePrompt = Prompt("melee"),
                abilityPrompt = Prompt("ability"),
                animTime = 0.1f,
                animationCurve = Curve.Linear((0, 0), (1, 1)),
            });

            controller.ShowPrompt("bomb");
            Assert.Equal(key.ToLsTag(), controller.promptText.LocalizedText);
        }
        finally
        {
            RawInput.SetConnected(RawInput.Touchscreen, false);
        }
    }

    /// <summary>Steps the frames until the level has ticked.</summary>
    private void Tick()
    {
        var before = GameTime.time;
        // A frame need not bring a tick, so the loop waits for the time to change; if game time
        // stood still, it would not return.
        while (GameTime.time == before)
        {
            host.Step();
        }
    }

    /// <summary>
    /// Takes the place of a running step and keeps repeats, which a set would hide.
    /// </summary>
    private sealed class KeyRecorder : IInGameStepHandle
    {
        public List<string> Keys { get; } = [];

        public void CompleteObjective(string key) => Keys.Add(key);
    }

    private sealed class Level : GameCore
    {
        public Level With<T>()
            where T : IGameSystem
        {
            Require<T>();
            return this;
        }

        public void Begin() => Start(new GameStartParameters());

        public Entity Create(params IEntityComponentData[] data) => CreateEntityNow(data);

        protected override void OnEntityDestroyed(Entity entity)
        {
        }

        protected override void OnDestroyed()
        {
        }
    }
}
