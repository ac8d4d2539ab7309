using Tamblor.Client.LocalGame;
using Tamblor.Client.Tutorial;

namespace Tamblor.Playthrough.Tests;

/// <summary>A new player. It looks at the level to decide, and acts through keys and the mouse alone, or through touches.</summary>
internal sealed class Pupil(GameDriver game, bool touches = false)
{
    /// <summary>
    /// Separate touch numbers let a button be tapped while the stick is held.
    /// </summary>
    private const int Thumb = 0;
    private const int Finger = 1;
    /// <summary>
    /// Serves both as the arrival distance and as the dead zone in Axis, so a walk can't stop
    /// steering before it counts as arrived.
    /// </summary>
    private const float Near = 0.15f;

    /// <summary>
    /// The direction last queued; zero means that nothing is held.
    /// </summary>
    private Vector2 heading;

    public static ICoreContext Level => LevelBootModule.Current!;

    public static Entity Player => Level.Only<LocalPlayerData>();

    public static Vector3 Position => Level.PositionOf(Player);

    public static Entity[] LivingBots => [.. Level.All<TutorialBotData>().Where(bot => !Level.Has<DeathData>(bot))];

    public static bool SeesPrompt => Scene.Find<TutorialInputPromptController>()!.holder.Pivot.Y < 0.01f;

    public void AcceptTermsAndWaitForLevel()
    {
        game.Click("terms-accept", seconds: 90);
        // A level that is still null compares as false, so the wait simply goes on.
        game.WaitUntil(() => LevelBootModule.Current?.GetEntityCount() > 0, seconds: 90);
        game.MaxSpeed = double.PositiveInfinity;
    }

    /// <summary>Until the player stands free on the spot where a lesson begins.</summary>
    public void WaitForLesson(float x, float z)
    {
        // The count is tested first, so Position is read only when there is one player.
        game.WaitUntil(() => Level.All<LocalPlayerData>().Length == 1 && Vector3.Distance(Position, new(x, 0, z)) < 1.5f);
        game.WaitUntil(() => Level.Has<TutorialGoalData>(Player));
    }

    public void WaitForPrompt(string fragment) => game.WaitUntil(() => SeesPrompt && Widgets.ShowsText(fragment));

    /// <summary>Walks along z and then along x. It stops early where a lesson takes over.</summary>
    public void WalkTo(float x, float z)
    {
        // Remembered so that the walk ends if another entity becomes the player.
        var player = Player;
        Steer(() => new Vector3(Position.X, 0, z), Arrived(() => z - Position.Z));
        Steer(() => new Vector3(x, 0, Position.Z), Arrived(() => x - Position.X));

        Func<bool> Arrived(Func<float> remaining) => () =>
            Player != player || MathF.Abs(remaining()) <= Near || Level.IsInState(player, ActorState.MovementImpaired);
    }

    public void WalkIntoPortal()
    {
        var portal = Level.PositionOf(Level.Only<PortalVisualData>());
        Steer(() => portal, () => !Level.Has<ShadowData>(Player));
    }

    /// <summary>
    /// The target is asked for only while more than `left` bots live, so index 0 exists, and it
    /// moves on to the next bot when one dies.
    /// </summary>
    public void ChaseBots(int left = 0) => Steer(() => Level.PositionOf(LivingBots[0]), () => LivingBots.Length <= left);

    public void Use(string action)
    {
        if (touches)
        {
            var button = Widgets.CentreOf(game.WaitFor(action));
            RawInput.QueueTouch(Finger, PointerPhase.Down, button);
            game.Wait(0.1);
            RawInput.QueueTouch(Finger, PointerPhase.Up, button);
        }
        else if (action == "ability")
        {
            game.Hold(Key.Space, 0.1);
        }
        else
        {
            game.Hold(action == "bomb" ? MouseButton.Right : MouseButton.Left, 0.1);
        }

        game.Wait(0.1);
    }

    public void WaitForLobby()
    {
        game.MaxSpeed = 3;
        game.WaitForLobby();
    }

    /// <summary>
    /// An offset of 2.4 gives 1, one of -2.4 gives -1 and one of 0.1 gives 0.
    /// </summary>
    private static float Axis(float offset) => MathF.Abs(offset) > Near ? MathF.Sign(offset) : 0;

    private void Steer(Func<Vector3> target, Func<bool> done)
    {
        game.WaitUntil(
            () =>
            {
                // Once done, the zero offset makes Head let go of the input in the same pass that
                // ends the wait.
                var offset = done() ? Vector3.Zero : target() - Position;
                Head(new Vector2(Axis(offset.X), Axis(offset.Z)));
                return done();
            },
            seconds: 60,
            what: $"a walk from {Position}");
        game.Wait(0.1);
    }

    private void Head(Vector2 direction)
    {
        if (direction == heading)
        {
            return;
        }

        if (touches)
        {
            var stick = Widgets.CentreOf(Widgets.FindAll("stick").First());
            // The old touch is lifted before a new one starts from the stick's centre, so a turn
            // is a fresh press and drag.
            if (heading != Vector2.Zero)
            {
                RawInput.QueueTouch(Thumb, PointerPhase.Up, stick);
            }

            if (direction != Vector2.Zero)
            {
                RawInput.QueueTouch(Thumb, PointerPhase.Down, stick);
                RawInput.QueueTouch(Thumb, PointerPhase.Move, stick + direction * 50);
            }
        }
        else
        {
            // All four keys are queued at each change, which also releases the old ones: (1, -1)
            // holds D and S and lets go of W and A.
            RawInput.QueueKey(Key.W, direction.Y > 0);
            RawInput.QueueKey(Key.S, direction.Y < 0);
            RawInput.QueueKey(Key.A, direction.X < 0);
            RawInput.QueueKey(Key.D, direction.X > 0);
        }

        heading = direction;
    }
}
