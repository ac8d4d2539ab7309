/*
 * Plays out a player's death and undoes it on respawn. OnDeath sends an exploded or attacked
 * player into Launch, whose curve EachFrame then follows until a tween takes over the last drop; a
 * drowned one sinks through Drown instead. The launching flag and launchTimer carry the flight
 * between frames, and deathTween holds whichever tween is running so that OnRespawn can cancel it.
 */
namespace Tamblor.Client.Match;

public partial class CommonPlayerEntity
{
    public const float LAUNCHING_TOTAL_TIME = 4;

    private const float DeathEarshot = 15;
    private const float LaunchOvershoot = 12;
    private const float LaunchEndHeight = -8;
    private const float LowestLaunch = 8;
    private const float HighestLaunch = 30;
    private const float TumbleDegreesPerSecond = 720;
    private const float TumbleHeight = 0.5f;
    private const float DropDepth = -100;
    private const float DropSeconds = 6;
    private const float DrownDepth = -2;
    private const float DrownSeconds = 2;

    // Ending a trajectory may start another from its callback.
    private const int InterruptAttempts = 11;

    private bool finallyDead;
    private bool launching;
    private float launchTimer;
    private Vector3 launchStartPos;
    private Vector3 launchMidPos;
    private Vector3 launchEndPos;
    private Tween deathTween;

    public override void OnRespawn(Vector3 position)
    {
        // A drop lasts six seconds and would go on pulling the player down after the respawn.
        deathTween.Cancel();
        finallyDead = launching = false;
        powerups.Clear();
        SceneObject.SetActive(true);
        character.SceneObject.SetActive(true);
        NextPosition = position;
        stars = 0;
        SpeedRarity = Rarity.None;
        StopDeathSmoke();
        if (this.IsControlledByLocalPlayer())
        {
            GameLog.Warning("Local Player Respawned");
        }

        ResetAbilities();
        ClearSideEffects();
        extraScale = 0;
        UpdateSize();
        EndTrajectories();
        base.OnRespawn(position);
    }

    protected override void OnDeath(GameEntity[] collaborators, Vector3 origin, DeathReason deathReason)
    {
        PlayDeathSounds(collaborators);
        if (deathReason is DeathReason.Exploded or DeathReason.Attacked)
        {
            Launch(origin);
        }
        else
        {
            finallyDead = true;
        }

        if (deathReason == DeathReason.Drowned)
        {
            Drown(origin);
            // The base gets Fell in place of Drowned, and only after the drowning effects have
            // been started with the real reason.
            deathReason = DeathReason.Fell;
        }

        base.OnDeath(collaborators, origin, deathReason);
    }

    protected override void OnCompletedDeathFall() => SceneObject.SetActive(false);

    protected override void EachFrame()
    {
        if (!launching)
        {
            return;
        }

        // Runs from 0 to 1 over the four seconds: 0.5 after two, where the curve is at its middle
        // sample.
        float alpha = launchTimer / LAUNCHING_TOTAL_TIME;
        if (alpha >= 1)
        {
            launching = false;
            // The curve ends at a height of -8; from there the body sinks on to -100 and is then
            // switched off.
            deathTween = Tween.Move(Transform, Transform.Position, Transform.Position.ClampY(DropDepth), DropSeconds)
                .SetEase(TweenEaseType.OutCubic)
                .SetTag(TweenTag)
                .SetOnComplete(OnCompletedDeathFall);
            return;
        }

        Tumble(Visuals.Forward);
        // Up is read after the first turn, so the second tumble goes about the axis already tilted
        // by it.
        Tumble(Visuals.Up);
        Transform.Position = NextPosition = QuadraticCurve.Sample(alpha, launchStartPos, launchMidPos, launchEndPos);
        launchTimer += Time.DeltaTime;
    }

    private void PlayDeathSounds(GameEntity[] collaborators)
    {
        ISoundEffect? cry = PlaySound(Audio.PLAYER_DEATH);
        if (this.IsBeingObservedByLocalPlayer())
        {
            return;
        }

        cry?.Distance = DeathEarshot;
        // Reached only when the local player is not watching the victim, so one's own death never
        // adds the kill sound.
        if (collaborators.Any(killer => killer.IsBeingObservedByLocalPlayer()))
        {
            Audio.Play(Audio.PLAYER_KILL);
        }
    }

    /// <summary>Throws the player out of the arena, along the axis that leads away from <paramref name="origin"/>.</summary>
    private void Launch(Vector3 origin)
    {
        Vector3 start = Transform.Position;
        Vector3 away = (start - origin).Normalized();
        // Keeps only the stronger horizontal direction: (0.6, 0, -0.8) becomes (0, 0, -1). A tie
        // goes to Z.
        Vector3 axis = MathF.Abs(away.X) > MathF.Abs(away.Z) ? new(away.X < 0 ? -1 : 1, 0, 0) : new(0, 0, away.Z < 0 ? -1 : 1);
        float distance = MathF.Truncate(MapUtility.GetPlane().Dimensions.Y + LaunchOvershoot);
        launchStartPos = start;
        // With a plane 20 deep the distance is 32, so the control point lies 16 out, its height of
        // 64 capped at 30.
        launchMidPos = (start + axis * (distance / 2)).ClampY(Math.Clamp(2 * distance, LowestLaunch, HighestLaunch));
        launchEndPos = (start + axis * distance).ClampY(LaunchEndHeight);
        launchTimer = 0;
        launching = true;

        Visuals.Rotate(new Vector3(0, 90, 0));
        smokeEffect.SceneObject.SetActive(true);
        smokeEffect.Play();
        VfxObject.Spawn(vfxHandle, "death", start.ClampY(1.2f), timeoutSeconds: 5);
    }

    private void Tumble(Vector3 axis)
    {
        Vector3 pivot = Transform.Position.AddY(TumbleHeight);
        Quaternion turn = Rotations.AngleAxis(Time.DeltaTime * TumbleDegreesPerSecond, axis);
        // Turning the offset from the pivot as well as the rotation makes the body spin about its
        // middle, not its feet.
        Visuals.Position = pivot + turn.Rotate(Visuals.Position - pivot);
        Visuals.Rotation = Quaternion.Normalize(turn * Visuals.Rotation);
    }

    private void Drown(Vector3 origin)
    {
        // Here the origin is taken as the place of drowning, and the player is moved to the cell
        // there.
        NextPosition = origin.ClampY(0).ToCell();
        Vector3 surface = NextPosition.ClampY(PlayerFalling.WaterDepth);
        Audio.Play3D(Audio.WATER_SPLASH, surface);
        VfxObject.Spawn(vfxHandle, SplashEffect, surface, timeoutSeconds: 2);
        deathTween = Tween.MoveY(Visuals, Visuals.Position.Y, DrownDepth, DrownSeconds)
            .SetEase(AnimationCurveDatabase.Get("drown-curve"))
            .SetTag(TweenTag)
            .SetOnComplete(Bubble);
    }

    private void Bubble()
    {
        if (MapUtility.GetCell(NextPosition.ClampY(0)) is { } cell)
        {
            VfxObject.Spawn(vfxHandle, "water-bubble", cell.Center, timeoutSeconds: 3);
        }
    }

    private void StopDeathSmoke()
    {
        smokeEffect.Stop();
        smokeEffect.SceneObject.SetActive(false);
    }

    private void EndTrajectories()
    {
        // Looks again after each interruption, and gives up with an error if one is still running
        // after eleven.
        for (int attempt = 0; Trajectory.TryGetTrajectory(this, out _); attempt++)
        {
            if (attempt == InterruptAttempts)
            {
                GameLog.Error("There were persisting trajectories");
                return;
            }

            Trajectory.InterruptAllTrajectories(this);
        }
    }
}
