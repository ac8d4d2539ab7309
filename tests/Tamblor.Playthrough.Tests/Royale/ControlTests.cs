/*
 * Checks that input moves the local player as the server agrees, and that each control has its
 * effect. Two tests hook FrameLoop.Update and watch PredictionErrorRatio, where anything but zero
 * means that the client's own prediction was corrected; they wait for it to be zero before they
 * start counting. The third goes through dive, swing, emoji, bomb and charged swing in turn and
 * ends the match with the player's own bombs. Input goes through RawInput or the driver's keys and
 * mouse, so it takes the path of a player's hands.
 */
using Tamblor.Client.Match;
using Tamblor.Common.Game;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

public sealed class ControlTests
{
    [Fact]
    public Task Walking_and_sliding_along_walls_and_water_are_never_corrected() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby(Alone);
        game.PlayAndLand();
        game.WaitUntil(() => PlayerController.PredictionErrorRatio == 0);

        var (walked, slid, last) = (0f, 0, Me.NextPosition);
        // Runs in each frame from here on, so a correction fails at the spot where it happens and
        // not at the end.
        FrameLoop.Update += () =>
        {
            Assert.True(PlayerController.PredictionErrorRatio == 0, $"Corrected at {Me.NextPosition}.");
            // Arguments are evaluated from left to right: the first reads the old position before
            // the second overwrites it.
            walked += Vector3.Distance(last, last = Me.NextPosition);
            // A frame counts as sliding when the player moves more than about 37 degrees off the
            // input. Pushing diagonally into a wall and moving along it gives 0.71, which is below
            // 0.8. Standing still is left out first, as a zero vector has no direction.
            slid += Me.Velocity != Vector3.Zero && Vector3.Dot(Vector3.Normalize(Me.Velocity), LocalPlayerInput.MoveInput) < 0.8f ? 1 : 0;
        };

        Key[][] headings = [[Key.W], [Key.W, Key.D], [Key.S, Key.D], [Key.S], [Key.S, Key.A], [Key.A, Key.W], [Key.D], [Key.A]];
        foreach (var keys in headings)
        {
            Array.ForEach(keys, key => RawInput.QueueKey(key, down: true));
            game.Wait(1.2);
            Array.ForEach(keys, key => RawInput.QueueKey(key, down: false));
        }

        // None of these angles is a multiple of 45, so the stick gives headings that the keys
        // cannot.
        foreach (int degrees in (int[])[20, 100, 170, 250, 340])
        {
            // CosPi and SinPi take multiples of pi, hence the division by 180: 20 degrees gives
            // about (0.85, 0.31) after the scaling.
            RawInput.QueueGamepadStick(GamepadStick.Left, 0.9f * new Vector2(float.CosPi(degrees / 180f), float.SinPi(degrees / 180f)));
            game.Wait(1);
        }

        // Without this the test could pass with a player that hardly moved or never touched a
        // wall.
        Assert.True(walked > 15 && slid > 30, $"It walked {walked} cells, and slid for {slid} frames.");
    });

    // Nothing draws a diver off blocks and water: whoever comes down on one bounces off it, and the client has to make the same move.
    [Theory]
    [InlineData("a wall")]
    [InlineData("water")]
    public Task A_dive_steered_onto_a_blocked_spot_bounces_off_it_without_a_correction(string onto) => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby(Alone);
        game.Click("play");
        game.WaitForDive();
        game.WaitUntil(() => PlayerController.PredictionErrorRatio == 0);

        Func<MapCell, bool> blocked = onto == "water" ? cell => cell.IsWater() : cell => cell.ContainsIndestructibleBlocker();
        var start = Me.NextPosition;
        // The nearest blocked cell is the one that the dive has the best chance to reach before it
        // ends.
        var target = MapUtility.GetPlane().allCells.Where(blocked).MinBy(cell => CommonMath.LinearDistance(cell.Center, start))!.Center;
        var (corrections, bounces, landedOn) = (0, 0, (MapCell?)null);
        Me.onBlockBounce.AddListener(up => bounces += up ? 1 : 0);
        FrameLoop.Update += () =>
        {
            corrections += PlayerController.PredictionErrorRatio == 0 ? 0 : 1;
            // Stays null while the dive lasts, then keeps the cell of the first frame after it.
            // Later frames must not replace it, since the bounce carries the player on.
            landedOn ??= Me.diving ? null : MapUtility.GetCell(Me.NextPosition);

            // Full tilt all the way down, and hands off once down.
            var way = new Vector2(target.X - Me.NextPosition.X, target.Z - Me.NextPosition.Z);
            // Close above the target the stick is let go, which also keeps a zero vector out of
            // Normalize.
            RawInput.QueueGamepadStick(GamepadStick.Left, Me.diving && way.Length() > 0.05f ? Vector2.Normalize(way) : Vector2.Zero);
        };

        game.WaitForLanding();
        game.Wait(1.5);
        Assert.True(landedOn is not null && blocked(landedOn), $"It landed on {landedOn?.Center}, not on {onto} at {target}.");
        Assert.True(bounces > 0, $"It never bounced off {onto}.");
        // Only a wall demands walkable ground at the end; for water the resting place is left
        // open.
        Assert.True(onto == "water" || MapUtility.GetCell(Me.NextPosition)!.IsWalkableGround(), $"It stands at {Me.NextPosition}.");
        Assert.True(corrections == 0, $"Corrected in {corrections} frames.");
    });

    [Fact]
    public Task Every_control_reaches_the_server_and_a_lone_fall_is_a_draw() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby(Alone);
        game.Click("play");
        game.WaitForDive();
        var start = Me.NextPosition;
        game.Flick(MouseButton.Left);
        game.Hold(Key.D, 0.5);
        // The click during the dive must not begin a charge, while the key must already steer.
        Assert.True(Me.NextPosition.X > start.X + 1 && !Me.IsCharging);
        game.WaitForLanding();
        Assert.Equal((3, 0f), (Me.Abilities.Count, Me.NextPosition.Y));
        Assert.NotSame(Me.MeleeAbility, Me.SpecialAbility);

        int swings = 0;
        Me.onWeaponSwingEvent.AddListener(() => swings++);
        game.Flick(MouseButton.Left);
        // The next inputs count only once the first swing is over and the player may act and move
        // again.
        game.WaitUntil(() => swings == 1 && Me.MeleeAbility.CanActivate && Me.CanMove);
        game.Press(Key.Digit1);
        game.WaitFor("emoji-bubble");

        game.Flick(MouseButton.Right);
        game.WaitUntil(() => LitBombs().Any(), seconds: 1);
        var bomb = LitBombs().Single();
        var placed = bomb.NextPosition;

        // The swing bats the bomb along the aim, which points where the bomb has room to roll.
        Vector3[] ways = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
        // Takes the first direction whose next two cells are both open; with none, First throws
        // and the test fails here.
        var way = ways.First(way => Enumerable.Range(1, 2).All(step => MapUtility.GetCell(placed + way * step) is { IsOpen: true }));
        RawInput.QueueGamepadStick(GamepadStick.Right, new Vector2(way.X, way.Z));
        RawInput.QueueGamepadButton(GamepadButton.ButtonWest, 1);
        game.Wait(0.7);
        game.Screenshot("royale-charging");
        RawInput.QueueGamepadButton(GamepadButton.ButtonWest, 0);
        // The dot product measures only the way along the aim, so a bomb pushed sideways does not
        // count.
        game.WaitUntil(() => swings == 2 && Vector3.Dot(bomb.NextPosition - placed, way) > 0.5f, seconds: 2);

        game.SitOnOwnBombs();
        game.WaitFor("DRAW");
        game.Wait(1);
        game.Screenshot("royale-draw");
        Assert.Equal(MatchResultCode.Draw, game.OpenResult().gameResult.result);
    });
}
