using Tamblor.Client.Events;
using Tamblor.Client.MapMaker;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using static Tamblor.Playthrough.Tests.MapMakerRoadTests;

namespace Tamblor.Playthrough.Tests;

public sealed class MapMakerCameraTests
{
    private const byte Edge = 20;
    private const float StartZoom = 20;

    [Fact]
    public Task Two_fingers_pan_the_map_and_a_pinch_zooms_within_its_limits() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        RawInput.SetConnected(RawInput.Touchscreen, true);
        OpenNewMap(game, "Pinched", Edge);
        var rig = Scene.Find<MapMakerCamera>()!;
        var centre = Screen.Size / 2;

        // Spreading the fingers brings the camera nearer, and however far they go it stops at its limit.
        Touch(game, (1, PointerPhase.Down, centre - new Vector2(50, 0)), (2, PointerPhase.Down, centre + new Vector2(50, 0)));
        Spread(game, 20, 5);
        Assert.InRange(Zoom(rig), 5.01f, StartZoom - 0.5f);
        Spread(game, 60, 40);
        Assert.Equal(5, Zoom(rig), 3);

        // Lifting a finger is no pinch: the zoom stays, and the next pinch starts from nothing.
        Touch(game, (2, PointerPhase.Up, centre + new Vector2(50 + (60 * 40), 0)));
        Assert.Equal(5, Zoom(rig), 3);
        Touch(game, (1, PointerPhase.Up, centre));
        Touch(game, (1, PointerPhase.Down, centre - new Vector2(400, 0)), (2, PointerPhase.Down, centre + new Vector2(400, 0)));
        Assert.Equal(5, Zoom(rig), 3);
        Spread(game, -30, 5);
        float pinchedIn = Zoom(rig);
        Assert.True(pinchedIn > 5, $"closing the fingers took the camera back out, to {pinchedIn}");

        // Both fingers up the screen take the map with them, so the camera goes the other way; it stops at the map's reach.
        var before = rig.Transform.Position;
        for (int frame = 0; frame < 5; frame++)
        {
            Touch(game, (1, PointerPhase.Move, centre + new Vector2(0, 30 * frame)), (2, PointerPhase.Move, centre + new Vector2(0, 30 * frame)));
        }

        Assert.True(rig.Transform.Position.Z < before.Z, "the map followed the fingers");
        Assert.Equal(before.X, rig.Transform.Position.X, 3);
        for (int frame = 5; frame < 200; frame++)
        {
            Touch(game, (1, PointerPhase.Move, centre + new Vector2(0, 30 * frame)), (2, PointerPhase.Move, centre + new Vector2(0, 30 * frame)));
        }

        Assert.Equal(-Edge / 2.5f, rig.Transform.Position.Z, 3);

        // One finger alone stops the pan.
        Touch(game, (2, PointerPhase.Up, RawInput.Touchscreen.Touches[1].Position));
        var stopped = rig.Transform.Position;
        game.Step(5);
        Assert.Equal(stopped, rig.Transform.Position);
        Touch(game, (1, PointerPhase.Up, centre));
    });

    private static float Zoom(MapMakerCamera rig) => -rig.Camera.Transform.LocalPosition.Z;

    /// <summary>Moves the two fingers apart, each by <paramref name="step"/> pixels a frame, for that many frames.</summary>
    private static void Spread(GameDriver game, float step, int frames)
    {
        var centre = Screen.Size / 2;
        var fingers = RawInput.Touchscreen.Touches.ToArray();
        var (left, right) = (fingers[0].Position, fingers[1].Position);
        for (int frame = 1; frame <= frames; frame++)
        {
            var apart = new Vector2(step * frame, 0);
            Touch(game, (1, PointerPhase.Move, left - apart), (2, PointerPhase.Move, right + apart));
        }
    }

    private static void Touch(GameDriver game, params (int Finger, PointerPhase Phase, Vector2 Position)[] touches)
    {
        foreach (var (finger, phase, position) in touches)
        {
            RawInput.QueueTouch(finger, phase, position);
        }

        game.Step();
    }
}
