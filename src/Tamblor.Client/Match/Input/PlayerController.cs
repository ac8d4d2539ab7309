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
    private readonly Camera camera = GameCamera.current;
    private readonly Queue<(int ProcessedTick, int ConfirmedTick, Vector3 Position)> serverStates = [];
    private readonly PlayerInputBuffer inputBuffer = new(GameTime.TickRate * BufferedSeconds);
    private readonly MovementController movementController;
    private readonly LocalPlayerInput localPlayerInput;
    private readonly EntityActionController actionController;
    private readonly List<Ability> changedThisTick = [];
    private EntityMovementStep calculated;
    private bool destroyed;

    /// <summary>Takes control of a player that has its abilities.</summary>
    public PlayerController(CommonPlayerEntity player, ushort[]? emojis)
    {
        this.player = player;
        TICK = 0;
        movementController = new MovementController(new Physics2DPlayerMovementController(player));
        localPlayerInput = new LocalPlayerInput(player, emojis);
        actionController = new EntityActionController(player);
        actionController.onAbilityPrepare += ability => GameEvents.OnAimIndicatorState?.Invoke(true, ability);
        actionController.onAbilityCancelPreparation += ability => GameEvents.OnAimIndicatorState?.Invoke(false, ability);
        Anchor();

        OrvekEvents.onLateUpdate += ApplyPosition;
        GameEvents.OnLocalState.AddListener(OnIncomingServerState);
        GameEvents.OnPreGameOver.AddListener(Destroy);
        GameEvents.OnUserQuit.AddListener(Destroy);
        GameEvents.OnGameUnloaded.AddListener(Destroy);
        GameEvents.OnStageChanged.Subscribe(OnStageChanged);
        player.onRespawn.AddListener(_ => Anchor());
    }

    /// <summary>The newest tick for which input was recorded.</summary>
    public static int TICK { get; private set; }

    /// <summary>Rises with every correction and fades away: 0 while the prediction holds.</summary>
    public static float PredictionErrorRatio { get; private set; }

    public void ProcessInput()
    {
        if (destroyed || !player.IsAlive || !player.CanProcessInputs)
        {
            return;
        }

        localPlayerInput.OnPreprocess();
        Vector3 move = LocalPlayerInput.MoveInput;
        SampleAimingAndActions(move);

        Trajectory.TryGetTrajectory(player, out IControllableTrajectory? trajectory);
        Vector3 input = player.GetSpeed() != 0 ? move * Time.Scale : Vector3.Zero;
        var record = new EntityInput(++TICK, input, player.NextPosition, movementController.Active, player.Snapshot(), trajectory);
        inputBuffer.Add(record);
        inputBuffer.Broadcast();
        calculated = record.Step();
        Reconcile();
        player.NextPosition = calculated.outputPosition;
        localPlayerInput.OnPostProcess();
    }

    public void Destroy()
    {
        if (!destroyed)
        {
            destroyed = true;
            OrvekEvents.onLateUpdate -= ApplyPosition;
            GameEvents.OnLocalState.RemoveListener(OnIncomingServerState);
            localPlayerInput.Destroy();
        }
    }

    private void SampleAimingAndActions(Vector3 move)
    {
        Vector3 aim = localPlayerInput.CurrentAimInput.TranslateDirection(camera).ToV3();
        foreach (Vector3 fallback in (ReadOnlySpan<Vector3>)[move, player.Fwd.ClampY(), player.Visuals.Forward.ClampY().Normalized()])
        {
            aim = VectorExt.IsZero(aim) ? fallback : aim;
        }

        // Every change is handed on, but one that would undo a change of this tick waits for the next, so that a click that
        // begins and ends within one slow frame is still a press and then a release.
        while (localPlayerInput.PeekAbilityState(out var button) && !changedThisTick.Contains(button.Ability))
        {
            localPlayerInput.GetAbilityState(out _);
            if (actionController.SampleInputState(button.Ability, button.Pressed))
            {
                changedThisTick.Add(button.Ability);
            }
        }

        changedThisTick.Clear();

        actionController.OnGameLoopUpdate(aim.ToV2(), TICK);
        GameEvents.OnAimIndicatorInput?.Invoke(aim.ToV2());
    }

    private void Reconcile()
    {
        while (serverStates.TryDequeue(out var state))
        {
            if (inputBuffer.ProcessServerState(state.ProcessedTick, state.ConfirmedTick)
                && inputBuffer.ReSimulate(state.Position, out EntityMovementStep replayed))
            {
                PredictionErrorRatio += GameTime.GameTick;
                calculated = replayed;
            }
        }
    }

    private void OnIncomingServerState(int serverTick, int latestConfirmedTick, Vector3 serverPos, PlayerState state)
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

    private void OnStageChanged(StageData stage)
    {
        if (stage.currentStage == Stage.Started)
        {
            Anchor();
        }
    }

    private void Anchor()
    {
        calculated = calculated with { outputPosition = player.NextPosition };
        actionController.ClearInput();
    }

    private void ApplyPosition()
    {
        if (destroyed)
        {
            return;
        }

        PredictionErrorRatio = PredictionErrorRatio * ErrorDecay < NegligibleError ? 0 : PredictionErrorRatio * ErrorDecay;
        if (!player.IsAlive)
        {
            // The death's own tweens run after this and so hold the height while they last.
            Ease(player.NextPosition, GameTime.GameTick);
            return;
        }

        Ease(calculated.outputPosition, Time.DeltaTime);
        player.Velocity = player.CanMove ? calculated.outputVelocity : Vector3.Zero;
        if (player.CanMove)
        {
            player.ForceRotate(calculated.outputDirection);
        }
    }

    private void Ease(Vector3 target, float seconds) =>
        player.Transform.Position = Vector3.Lerp(player.Transform.Position, target, Maths.Clamp01(CatchUpPerSecond * seconds));
}
