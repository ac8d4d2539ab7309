/*
 * Works in two rhythms, once OnPlayerInit has built the movement, input and action parts for the
 * player's abilities. ProcessInput makes one tick: it samples the controls, records and broadcasts
 * the input, steps it into the calculated fields, and lets Reconcile replace them where the server
 * disagrees. ApplyPosition runs at the late update and moves the visible character toward those
 * fields. Server states are only queued when they come in, so a correction happens within a tick.
 * The destroyed flag stops both rhythms.
 */
namespace Tamblor.Client.Match;

/// <summary>
/// The local player's side of the tick: it samples the controls, sends them, predicts where they lead and corrects that by the server's
/// word. Between ticks it eases the character toward the prediction.
/// </summary>
public sealed class PlayerController : IPlayerController
{
    private const int BufferedSeconds = 5;
    private const float CatchUpPerSecond = 24;
    private const float ErrorDecay = 0.9f;
    private const float NegligibleError = 0.001f;

    private readonly CommonPlayerEntity player;
    private MovementController movementController = null!;
    private LocalPlayerInput localPlayerInput = null!;
    private EntityActionController actionController = null!;
    private Vector3 calculatedPosition;
    private Vector3 calculatedVelocity;
    private Vector3 calculatedForward;
    /// <summary>
    /// Raised before the input is recorded, so the first record is tick 1, which fits the input
    /// buffer's confirmed tick starting at 0.
    /// </summary>
    private int tick;
    private Camera camera = GameCamera.current;
    private readonly Queue<(int ServerTick, int ConfirmedTick, Vector3 Position)> serverStates = [];
    private Vector2 sampledAimDirection;
    /// <summary>
    /// The size is fixed here, so GameTime.TickRate has to be set before the controller is made: 30
    /// ticks a second give 150 slots.
    /// </summary>
    private readonly PlayerInputBuffer inputBuffer = new(GameTime.TickRate * BufferedSeconds);
    private bool destroyed;
    private readonly List<Ability> changedThisTick = [];

    /// <summary>Takes control of the player; the controls follow once the player has its abilities.</summary>
    public PlayerController(CommonPlayerEntity player)
    {
        this.player = player;
        TICK = 0;
        calculatedPosition = player.NextPosition;
        player.onAbilitiesInitialized.Subscribe(OnPlayerInit);
    }

    /// <summary>The newest tick for which input was recorded.</summary>
    public static int TICK { get; private set; }

    /// <summary>Rises with every correction and fades away: 0 while the prediction holds.</summary>
    public static float PredictionErrorRatio { get; private set; }

    // Kept for the diagnostics; nothing measures them yet.
    public float timeSpentSkipping { get; private set; }

    public float timeSpentSimulating { get; private set; }

    public void OnPlayerInit(IReadOnlyCollection<Ability> abilities)
    {
        movementController = new MovementController(new Physics2DPlayerMovementController(player));
        localPlayerInput = new LocalPlayerInput(player);
        actionController = new EntityActionController(player);
        actionController.onAbilityPrepare += PrepareAbilityIndicator;
        actionController.onAbilityCancelPreparation += CancelAbilityIndicator;
        OrvekEvents.onLateUpdate += ApplyPosition;
        GameEvents.OnLocalState.AddListener(OnIncomingServerState);
        GameEvents.OnPreGameOver.AddListener(Destroy);
        GameEvents.OnUserQuit.AddListener(Destroy);
        GameEvents.OnGameUnloaded.AddListener(Destroy);
        GameEvents.OnStageChanged.Subscribe(OnStageChanged);
        player.onDeath.Subscribe(OnDeath);
        player.onRespawn.AddListener(OnRespawn);
        player.onAbilitiesInitialized.Unsubscribe(OnPlayerInit);
        // The player may have moved since the constructor ran, and ApplyPosition would ease it
        // back to the old place.
        calculatedPosition = player.NextPosition;
        camera = GameCamera.current;
    }

    public void ProcessInput()
    {
        // The tick number stands still meanwhile, so the recorded ticks have no gaps; server
        // states wait in their queue.
        if (destroyed || !player.IsAlive || !player.CanProcessInputs)
        {
            return;
        }

        localPlayerInput.OnPreprocess();
        Vector3 move = LocalPlayerInput.MoveInput;
        // Comes before the record is made, because an ability that starts here may set another
        // movement controller, and the record keeps the one active at that moment.
        SampleAimingAndActions(move);
        TICK = ++tick;

        Trajectory.TryGetTrajectory(player, out IControllableTrajectory? trajectory);
        Vector3 input = player.GetSpeed() != 0 ? move * Time.Scale : Vector3.Zero;
        var record = new EntityInput(tick, player.NextPosition, input, player, movementController.Active, trajectory);
        // The record has to be in the buffer before Broadcast, to go out with this tick, and
        // before Reconcile, whose replay ends with the newest input.
        inputBuffer.Add(record);
        inputBuffer.Broadcast();
        Calculated(record.Step());
        Reconcile();
        player.NextPosition = calculatedPosition;
        localPlayerInput.OnPostProcess();
    }

    public void Destroy()
    {
        if (!destroyed)
        {
            destroyed = true;
            OrvekEvents.onLateUpdate -= ApplyPosition;
            GameEvents.OnLocalState.RemoveListener(OnIncomingServerState);
            localPlayerInput?.Destroy();
        }
    }

    public void PrepareAbilityIndicator(Ability ability) => GameEvents.OnAimIndicatorState?.Invoke(true, ability);

    public void CancelAbilityIndicator(Ability ability) => GameEvents.OnAimIndicatorState?.Invoke(false, ability);

    public void OnIncomingServerState(int serverTick, int latestConfirmedTick, Vector3 serverPos, PlayerState state)
    {
        if (serverTick < 0)
        {
            GameLog.Warning($"Ignoring server state with tick {serverTick}. No such inputs were sent.");
        }
        else
        {
            serverStates.Enqueue((serverTick, latestConfirmedTick, serverPos));
        }
    }

    public void OnStageChanged(CommonLogic.StageData stage)
    {
        if (stage.currentStage == Stage.Started)
        {
            Anchor();
        }
    }

    public void OnRespawn(PlayerEntity _) => Anchor();

    public void OnDeath(DeathEventData _)
    {
    }

    public void ApplyPosition()
    {
        if (destroyed)
        {
            return;
        }

        // Decays per frame, not per second. At 30 ticks a second one correction adds 0.0333, and
        // the 34th frame after it falls below 0.001 and sets 0; without the cut-off it would
        // linger above 0.
        PredictionErrorRatio = PredictionErrorRatio * ErrorDecay < NegligibleError ? 0 : PredictionErrorRatio * ErrorDecay;
        // ProcessInput does not renew calculatedPosition for a dead player, so the target here is
        // NextPosition.
        if (!player.IsAlive)
        {
            // The death's own tweens run after this and so hold the height while they last.
            Ease(player.NextPosition, GameTime.GameTick);
            return;
        }

        Ease(calculatedPosition, Time.DeltaTime);
        player.Velocity = player.CanMove ? calculatedVelocity : Vector3.Zero;
        if (player.CanMove)
        {
            player.ForceRotate(calculatedForward);
        }
    }

    private void SampleAimingAndActions(Vector3 move)
    {
        Vector3 aim = localPlayerInput.CurrentAimInput.TranslateDirection(camera).ToV3();
        // The first direction that is not zero wins. Without an aim, a player walking right aims
        // right; standing still, it aims the way it faces.
        foreach (Vector3 fallback in (ReadOnlySpan<Vector3>)[move, player.Fwd.ClampY(0), player.Visuals.Forward.ClampY(0).Normalized()])
        {
            aim = VectorExt.IsZero(aim) ? fallback : aim;
        }

        // Every change is handed on, but one that would undo a change of this tick waits for the next, so that a click that
        // begins and ends within one slow frame is still a press and then a release.
        while (localPlayerInput.PeekAbilityState(out var button) && !changedThisTick.Contains(button.Ability))
        {
            localPlayerInput.GetAbilityState(out _);
            // Only a change that SampleInputState accepts blocks its ability. With press A,
            // release A, press B queued, the press of A is taken, the release stops the loop, and
            // B waits behind it too, which keeps the order.
            if (actionController.SampleInputState(button.Ability, button.Pressed))
            {
                changedThisTick.Add(button.Ability);
            }
        }

        changedThisTick.Clear();

        sampledAimDirection = aim.ToV2();
        actionController.OnGameLoopUpdate(sampledAimDirection, tick);
        GameEvents.OnAimIndicatorInput?.Invoke(sampledAimDirection);
    }

    private void Reconcile()
    {
        while (serverStates.TryDequeue(out var state))
        {
            // An outdated confirmation ends at the first test and replays nothing; a server
            // position within 0.001 of the recorded start ends at the second. The prediction made
            // this tick then stands.
            if (inputBuffer.ProcessServerState(state.ServerTick, state.ConfirmedTick)
                && inputBuffer.ReSimulate(state.Position, out EntityMovementStep replayed))
            {
                PredictionErrorRatio += GameTime.GameTick;
                Calculated(replayed);
            }
        }
    }

    private void Anchor()
    {
        // Still holds the prediction from before the start or the respawn, toward which
        // ApplyPosition would pull the character.
        calculatedPosition = player.NextPosition;
        actionController.ClearInput();
    }

    private void Calculated(EntityMovementStep step) =>
        (calculatedPosition, calculatedVelocity, calculatedForward) = (step.outputPosition, step.outputVelocity, step.outputDirection);

    /// <summary>
    /// Covers a share of the gap that is left: at 60 frames a second 24 / 60 = 0.4, so two frames
    /// leave 0.36 of it. From 1/24 second up the share is capped at 1 and the character lands on
    /// the target.
    /// </summary>
    private void Ease(Vector3 target, float seconds) =>
        player.Transform.Position = Vector3.Lerp(player.Transform.Position, target, Maths.Clamp01(CatchUpPerSecond * seconds));
}
