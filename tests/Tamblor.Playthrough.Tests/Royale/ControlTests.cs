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
        FrameLoop.Update += () =>
        {
            Assert.True(PlayerController.PredictionErrorRatio == 0, $"Corrected at {Me.NextPosition}.");
            walked += Vector3.Distance(last, last = Me.NextPosition);
            slid += Me.Velocity != Vector3.Zero && Vector3.Dot(Vector3.Normalize(Me.Velocity), LocalPlayerInput.MoveInput) < 0.8f ? 1 : 0;
        };

        Key[][] headings = [[Key.W], [Key.W, Key.D], [Key.S, Key.D], [Key.S], [Key.S, Key.A], [Key.A, Key.W], [Key.D], [Key.A]];
        foreach (var keys in headings)
        {
            Array.ForEach(keys, key => RawInput.QueueKey(key, down: true));
            game.Wait(1.2);
            Array.ForEach(keys, key => RawInput.QueueKey(key, down: false));
        }

        foreach (int degrees in (int[])[20, 100, 170, 250, 340])
        {
            RawInput.QueueGamepadStick(GamepadStick.Left, 0.9f * new Vector2(float.CosPi(degrees / 180f), float.SinPi(degrees / 180f)));
            game.Wait(1);
        }

        Assert.True(walked > 15 && slid > 30, $"It walked {walked} cells, and slid for {slid} frames.");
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
        Assert.True(Me.NextPosition.X > start.X + 1 && !Me.IsCharging);
        game.WaitForLanding();
        Assert.Equal((2, 0f), (Me.Abilities.Length, Me.NextPosition.Y));
        Assert.Same(Me.MeleeAbility, Me.SpecialAbility);

        int swings = 0;
        Me.onWeaponSwingEvent.AddListener(() => swings++);
        game.Flick(MouseButton.Left);
        game.WaitUntil(() => swings == 1 && Me.MeleeAbility.CanActivate && Me.CanMove);
        game.Press(Key.Digit1);
        game.WaitFor("emoji-bubble");

        game.Flick(MouseButton.Right);
        game.WaitUntil(() => LitBombs().Any(), seconds: 1);
        var bomb = LitBombs().Single();
        var placed = bomb.NextPosition;
        RawInput.QueueGamepadStick(GamepadStick.Right, Vector2.UnitX);
        RawInput.QueueGamepadButton(GamepadButton.ButtonWest, 1);
        game.Wait(0.7);
        game.Screenshot("royale-charging");
        RawInput.QueueGamepadButton(GamepadButton.ButtonWest, 0);
        game.WaitUntil(() => swings == 2 && bomb.NextPosition.X > placed.X + 0.5f, seconds: 1);

        game.SitOnOwnBombs();
        game.WaitFor("DRAW");
        game.Wait(1);
        game.Screenshot("royale-draw");
        Assert.Equal(MatchResultCode.Draw, game.OpenResult().gameResult.result);
    });
}
