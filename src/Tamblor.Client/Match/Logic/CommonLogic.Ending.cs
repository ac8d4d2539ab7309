/*
 * Plays the end of a match on the client, and the slow motion on a player's death that may come
 * before it. OnHandleGameOver freezes the match through PreGameOver, then lets the mode fill an
 * ActionSequence in OnGameOver and plays it with SequenceEvaluator. LocalPlayer.CanSpectate is the
 * shared switch: SlowMo holds it false while it runs, and work that arrives meanwhile waits in
 * afterSlowMotionCallbacks. Camera steps take manual control and complete their ActionToken when
 * done. Routines go through Run, so that Clear can stop them.
 */
using ActionToken = Tamblor.Client.Match.ActionSequence.ActionToken;

namespace Tamblor.Client.Match;

public abstract partial class CommonLogic
{
    private const float SlowTimeScale = 0.05f;
    private const float RampSeconds = 0.5f;
    private const float SettleSeconds = 0.5f;
    private const float CameraDegreesPerSecond = 180;
    private const float CenterSeconds = 0.1f;
    private const float LowestOverview = 5;
    private const float OverviewPullBack = 0.66f;
    private const float WinnerPanSeconds = 0.65f;
    private const float WinnerPitch = 13.5f;
    private const int ObstacleRadius = 6;
    private const float ConfettiDelay = 0.3f;
    private const float ConfettiScale = 3;
    private const float ConfettiSeconds = 600;
    private const float MusicFadeSeconds = 0.05f;
    private const float EndingCameraSeconds = 0.5f;

    private static readonly Vector2 WinnerOffsets = new(3.5f, 1.55f);

    /// <summary>
    /// Filled while CanSpectate is false and emptied, in order of arrival, at the end of SlowMo.
    /// </summary>
    private readonly Queue<Action> afterSlowMotionCallbacks = [];
    private readonly List<Routine> routines = [];
    private Routine? slowMotion;
    private VfxObject confetti;

    protected bool gameOver { get; private set; }

    /// <summary>
    /// Read by SlowMo when it starts; anything but a PlayerEntity here, null included, ends the
    /// slow motion before it changes time or camera.
    /// </summary>
    protected GameEntity? lastDead { get; set; }

    /// <summary>How long, in real seconds, the slow motion stays at its slowest.</summary>
    protected virtual float SlowMoDuration => 1;

    private Transform CameraTransform => camControls.Camera.Transform;

    public override void Clear()
    {
        routines.ForEach(routine => routine.Stop());
        // A slow motion stopped midway never reaches its own last line, so the flag is given back
        // here; left false, later callbacks would be queued instead of run.
        LocalPlayer.CanSpectate = true;
        base.Clear();
    }

    /// <summary>
    /// Asked at the moment of death and again on each frame of the slow motion, where a change to
    /// false can cut it short. An override must therefore be cheap and free of side effects.
    /// </summary>
    protected virtual bool ShouldSlowMoOnDeath(PlayerEntity deadPlayer) => deadPlayer.IsBeingObservedByLocalPlayer();

    protected virtual void OnPlayerDeath(PlayerEntity player, ReadOnlySpan<PlayerEntity> instigators, DeathReason deathReason)
    {
        lastDead = player;
        // With the base ShouldSlowMoOnDeath the first group adds nothing. It matters to overrides
        // that accept other deaths: one that the local player neither observes nor controls starts
        // a slow motion only while CanSpectate is true, so not during a running one.
        if ((player.IsBeingObservedByLocalPlayer() || player.IsControlledByLocalPlayer() || LocalPlayer.CanSpectate)
            && ShouldSlowMoOnDeath(player))
        {
            GameLog.Info($"SLOW MO NOW: {player.displayName}");
            // Two running at once would both write the time scale and the camera. The queue is
            // left alone, so callbacks that waited for the stopped one run at the end of the new
            // one.
            slowMotion?.Stop();
            slowMotion = Run(SlowMo());
        }
    }

    protected virtual void OnSlowMotionEnded()
    {
    }

    /// <summary>Runs once the running slow motion is over, or at once without one.</summary>
    protected void QueueAfterSlowMotion(Action callback)
    {
        if (LocalPlayer.CanSpectate)
        {
            callback();
        }
        else
        {
            afterSlowMotionCallbacks.Enqueue(callback);
        }
    }

    /// <summary>The match has just frozen.</summary>
    protected abstract void OnPreGameOver();

    /// <summary>Adds the steps of the mode's ending, with <see cref="EndOfGameOver"/> last.</summary>
    protected abstract void OnGameOver(ActionSequence endingSequence);

    /// <summary>Starts a routine that ends with the match at the latest.</summary>
    protected Routine Run(IEnumerator<Wait> steps)
    {
        Routine routine = CoroutineUtility.Start(steps);
        routines.Add(routine);
        return routine;
    }

    protected void FreezePlayers()
    {
        foreach (PlayerEntity player in players.Where(player => player.IsAlive))
        {
            player.Freeze();
        }
    }

    protected void CenterCamera(ActionToken token)
    {
        GameCamera.Follow(null);
        Run(After(CenterSeconds, token.SetToCompletion));
    }

    /// <summary>Lifts the camera until it shows an arena of the given size.</summary>
    protected void PanCameraOutwards(ActionToken token, (float duration, float size) pan) =>
        Run(PanOutwards(token, pan.duration, pan.size));

    protected void PanCameraTowardsWinner(ActionToken token, PlayerEntity winner) => PanCameraTowardsWinner(token, winner, WinnerOffsets);

    /// <summary>Swings the camera in front of the winner; <paramref name="offsets"/> are its distance and its height.</summary>
    protected void PanCameraTowardsWinner(ActionToken token, PlayerEntity winner, Vector2 offsets) =>
        Run(PanToWinner(token, winner, offsets));

    /// <summary>The music stops and the final whistle blows.</summary>
    protected static void AddFinalWhistle(ActionSequence ending)
    {
        ending.Add(ActionSequences.FadeSoundtrack, MusicFadeSeconds);
        ending.Add(ActionSequences.PlayAudio, Audio.GAME_END);
    }

    /// <summary>Nobody to show: after a pause the camera rises over the whole arena under the draw banner.</summary>
    protected void AddDrawEnding(ActionSequence ending, float pauseSeconds, bool drawSound = true)
    {
        ending.Add(CenterCamera);
        ending.Add(ActionSequences.Nothing, pauseSeconds);
        ending.Add(ActionSequences.ShowBanner, true);
        if (drawSound)
        {
            ending.Add(ActionSequences.PlayAudio, Audio.GAME_OVER_DRAW);
        }

        ending.Add(PanCameraOutwards, (EndingCameraSeconds, plane.Dimensions.X));
    }

    /// <summary>
    /// The camera stops, and after a pause moves over the winner, who celebrates under the victory banner while the camera swings
    /// round in front.
    /// </summary>
    protected void AddWinnerCloseUp(ActionSequence ending, PlayerEntity winner, float pauseSeconds, Action<ActionToken> celebrate)
    {
        // The point is taken while the sequence is being built, not when the move begins, so it
        // relies on the winner standing still in between; PreGameOver has frozen the living
        // players by then.
        Vector3 above = winner.Transform.Position + camControls.CameraOffset.positionOffset;
        ending.Add(ActionSequences.PauseCamera, (true, camControls));
        ending.Add(ActionSequences.Nothing, pauseSeconds);
        ending.Add(ActionSequences.MoveCamera, (above, EndingCameraSeconds, camControls));
        ending.Add(celebrate);
        ending.Add(ActionSequences.ShowBanner, false);
        ending.Add(PanCameraTowardsWinner, winner);
    }

    /// <summary>
    /// Completes the token on each path. A win with a known winner completes it only after the
    /// confetti, 0.3 real seconds later; a draw, or a win without a winner, completes it at once.
    /// </summary>
    protected void EndOfGameOver(ActionToken token, (bool isDraw, PlayerEntity? winner) ending)
    {
        // On a draw the player whom the local player is observing takes the winner's place, or
        // null if the observed entity is not a player.
        PostGameOver(ending.isDraw ? LocalPlayer.ObservedEntity as PlayerEntity : ending.winner);
        if (ending is (false, { } winner))
        {
            Run(After(ConfettiDelay, () =>
            {
                ShowConfettiAt(winner.NextPosition);
                token.SetToCompletion();
            }));
        }
        else
        {
            token.SetToCompletion();
        }
    }

    /// <summary>Plays a sequence of steps to its end.</summary>
    protected Routine RunSequence(ActionSequence sequence) => Run(SequenceEvaluator(sequence));

    /// <summary>
    /// Expects a value from 0 to 1 and does not clamp it. From 0 to 10, a value of 0.5 gives -10 *
    /// 0.5 * -1.5 = 7.5 and 1 gives 10, but 2 would be back at 0.
    /// </summary>
    protected static float EaseOutQuad(float start, float end, float value) => -(end - start) * value * (value - 2) + start;

    private static IEnumerator<Wait> After(float realSeconds, Action action)
    {
        yield return Wait.RealSeconds(realSeconds);
        action();
    }

    private static IEnumerator<Wait> SequenceEvaluator(ActionSequence sequence)
    {
        do
        {
            // The wait comes before the first evaluation too, and counts real seconds, so a
            // changed time scale does not stretch the ending.
            yield return Wait.RealSeconds(GameTime.GameTick);
        }
        while (sequence.Evaluate());

        GameLog.Info("SEQUENCE FINISHED");
    }

    /// <summary>
    /// Holds the camera on the dead player in three phases timed in unscaled seconds: slowest speed
    /// for SlowMoDuration, a ramp back to full speed, then a short settling. With the base duration
    /// that is about 1 + 0.5 + 0.5 = 2 seconds. An early exit skips the phases that are left but
    /// still goes through the cleanup below them.
    /// </summary>
    private IEnumerator<Wait> SlowMo()
    {
        if (lastDead is not PlayerEntity target)
        {
            yield break;
        }

        LocalPlayer.CanSpectate = false;
        // Taken before manual control begins and kept for all phases, so the framing stays the
        // same throughout.
        CameraOffset offset = camControls.CameraOffset;
        camControls.BeginManualControl();
        Time.Scale = SlowTimeScale;
        float duration = SlowMoDuration;
        float elapsed = 0;
        bool exit = false;

        // One frame of the camera held on the death; true once the local player is back in play elsewhere.
        bool Step()
        {
            elapsed += Time.UnscaledDeltaTime;
            Vector3 place = target.NextPosition + offset.positionOffset;
            CameraTransform.Position =
                place.ClampY(Math.Clamp(place.Y, CameraBehaviorController.Y_LIMIT_MIN, CameraBehaviorController.Y_LIMIT_MAX));
            TurnCameraTowards(offset.rotationOffset);
            // The assignment also sets the captured flag, which both later loops test; returning
            // the value alone would end only the current phase.
            return exit = !ShouldSlowMoOnDeath(target) && LocalPlayer.IsPlayer && LocalPlayer.ControlledAs<GameEntity>() is { IsAlive: true };
        }

        while (elapsed < duration && !Step())
        {
            yield return Wait.Frame;
        }

        for (elapsed = 0; !exit && elapsed < RampSeconds;)
        {
            bool leaving = Step();
            // Halfway, at 0.25 seconds, the scale is 0.05 + 0.95 * 0.5 = 0.525. The clamp stops a
            // long last frame from pushing it above 1.
            Time.Scale = SlowTimeScale + (1 - SlowTimeScale) * Maths.Clamp01(elapsed / RampSeconds);
            if (!leaving)
            {
                yield return Wait.Frame;
            }
        }

        // An early exit can arrive here with time still slowed, so the speed is set outright and
        // not left to the ramp.
        Time.Scale = 1;
        for (elapsed = 0; !exit && elapsed < SettleSeconds;)
        {
            if (!Step())
            {
                yield return Wait.Frame;
            }
        }

        camControls.EndManualControl();
        if (!exit)
        {
            // The position is copied into a fixed point, so the camera stays at the place of death
            // even if the entity moves later. After an early exit the camera is not sent there, as
            // the local player is in play again.
            GameCamera.Follow(new PointBlankTarget(target.NextPosition));
        }

        yield return Wait.Frame;
        // CanSpectate is still false here, so a callback that calls QueueAfterSlowMotion adds to
        // this queue and is served by this same loop.
        while (afterSlowMotionCallbacks.TryDequeue(out Action? callback))
        {
            callback.InvokeEach();
        }

        OnSlowMotionEnded();
        LocalPlayer.CanSpectate = true;
    }

    private void OnHandleGameOver(NetworkDataReader reader)
    {
        if (gameOver)
        {
            throw new InvalidOperationException("Not supposed to call game over twice!");
        }

        // Set before anything else runs, so a second message throws even if the freeze failed, and
        // OnPlayerStates stops applying movement.
        gameOver = true;
        try
        {
            PreGameOver();
        }
        catch (Exception error)
        {
            // An error skips whatever PreGameOver had left to do, but the ending still plays.
            GameLog.Error($"Resource exception from pre-game over sequence: {error}");
        }

        if (LocalPlayer.CanSpectate)
        {
            Callback();
        }
        else
        {
            GameLog.Info("Will push GAME OVER after slow-mo");
            afterSlowMotionCallbacks.Enqueue(Callback);
        }

        void Callback()
        {
            GameLog.Info("DOING game over");
            Platform.CursorConfined = false;
            Platform.CursorVisible = true;
            // Built only when the callback runs, so after a slow motion the mode's steps start
            // from the state at that time.
            var sequence = new ActionSequence();
            OnGameOver(sequence);
            Run(SequenceEvaluator(sequence));
        }
    }

    /// <summary>
    /// The order matters to overrides: subscribers hear of it first, then players are frozen and
    /// entities told, and the mode's OnPreGameOver comes last, when all of that is done.
    /// </summary>
    private void PreGameOver()
    {
        GameEvents.OnPreGameOver.Invoke();
        FreezePlayers();
        foreach (GameEntity entity in knownEntities.Values)
        {
            entity.PreGameOver();
            entity.OnGameOver();
        }

        CancelRespawnIndicators();
        OnPreGameOver();
    }

    private void PostGameOver(PlayerEntity? winner)
    {
        GameLog.Info("POST GAME OVER!!");
        foreach (GameEntity entity in knownEntities.Values.Where(entity => entity.IsAlive))
        {
            entity.OnPostGameOver();
        }

        GameEvents.OnPostGameOver.Invoke(winner);
    }

    private void ShowConfettiAt(Vector3 position)
    {
        confetti = VfxObject.Spawn(vfxHandle, "confetti", position, ConfettiSeconds);
        confetti.Transform.LocalScale = new Vector3(ConfettiScale);
    }

    private IEnumerator<Wait> PanOutwards(ActionToken token, float duration, float size)
    {
        camControls.BeginManualControl();
        Vector3 rotation = camControls.CameraOffset.rotationOffset;
        Vector3 origin = CameraTransform.Position;
        // Measured from the world's origin, not from the camera's present place, so it suits an
        // arena centred there. With size 20 and a forward of (0, 0, 1) the target is (0, 20,
        // -13.2); a size under 5 counts as 5.
        Vector3 target = (Vector3.UnitY - GameCamera.Forward * OverviewPullBack) * MathF.Max(size, LowestOverview);
        for (float elapsed = 0; elapsed < duration;)
        {
            yield return Wait.Frame;
            elapsed += Time.DeltaTime;
            CameraTransform.Position = Vector3.Lerp(origin, target, Maths.Clamp01(elapsed / duration));
            TurnCameraTowards(rotation);
        }

        token.SetToCompletion();
    }

    private IEnumerator<Wait> PanToWinner(ActionToken token, PlayerEntity winner, Vector2 offsets)
    {
        // Read once, before the camera moves, so that the target and the winner's facing share one
        // fixed direction during the whole pan.
        Vector3 back = -GameCamera.Forward;
        camControls.BeginManualControl();
        winner.ClearObstacles(ObstacleRadius);
        yield return Wait.Frame;

        // The winner's scale is added to both offsets so that a larger one still fits: at scale 1
        // the default offsets put the camera 4.5 along the back direction and 2.55 up.
        Vector3 target = winner.NextPosition + back * (offsets.X + winner.LogicalScale) + Vector3.UnitY * (offsets.Y + winner.LogicalScale);
        float startPitch = CameraTransform.EulerAngles.X;
        Tween.Move(CameraTransform, CameraTransform.Position, target, WinnerPanSeconds).SetEase(TweenEaseType.InSine);
        // The tween moves only the position; this loop runs for the same 0.65 seconds and adds the
        // pitch and the winner's facing, so both finish together before the token completes.
        for (float elapsed = 0; elapsed < WinnerPanSeconds;)
        {
            yield return Wait.Frame;
            elapsed += Time.DeltaTime;
            winner.ForceRotate(back);
            float pitch = Maths.Lerp(startPitch, WinnerPitch, Maths.Clamp01(elapsed / WinnerPanSeconds));
            CameraTransform.EulerAngles = CameraTransform.EulerAngles with { X = pitch };
        }

        token.SetToCompletion();
    }

    /// <summary>
    /// Turns by a limited step and must be called each frame to arrive: at 180 degrees per second,
    /// a frame of 1/60 second allows 3 degrees.
    /// </summary>
    private void TurnCameraTowards(Vector3 eulerAngles) => CameraTransform.Rotation =
        Rotations.RotateTowards(CameraTransform.Rotation, Rotations.Euler(eulerAngles), CameraDegreesPerSecond * Time.DeltaTime);

    /// <summary>A fixed point for the camera to follow.</summary>
    public readonly record struct PointBlankTarget(Vector3 CameraFollowPosition) : ICameraFollowTarget;
}
