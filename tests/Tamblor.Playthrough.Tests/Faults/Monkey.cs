/*
 * Feeds a game random input, at most one action a frame. Play has Act queue something on RawInput
 * and then steps the driver, until the frames run out or the caller's condition holds. The seed
 * fixes the sequence of draws, though what an aimed click hits also depends on the controls on
 * screen at that moment. Pointer moves go through MoveTo, which keeps to the names given to the
 * current Play.
 */
namespace Tamblor.Playthrough.Tests;

/// <summary>Hands without a plan. Half of their clicks aim at a control, so that they get somewhere.</summary>
internal sealed class Monkey(GameDriver game, int seed)
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly Key[] UsefulKeys = [Key.W, Key.A, Key.S, Key.D, Key.Space, Key.Escape, Key.Enter, Key.Tab];
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right];
    private static readonly string[] Texts = ["a", "Zoë", "<color=", "<b>{0}</b>", "😀", " ", "123456", "a@b.se", new('W', 300)];
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (640, 360), (1024, 768), (2520, 1080), (640, 1200)];

    private readonly Random random = new(seed);
    private string[] sparedNames = [];

    /// <summary>Plays for at most that many frames, and lets go of everything.</summary>
    /// <param name="spared">The names of widgets that the pointer keeps off, so that the screen stays.</param>
    public void Play(int frames, Func<bool>? stop = null, params string[] spared)
    {
        // Replaces the last call's names, so a call without any spares nothing.
        sparedNames = spared;
        // The condition is asked before each frame; if it holds at the start, nothing is played,
        // but the release below still happens.
        for (var frame = 0; frame < frames && stop?.Invoke() != true; frame++)
        {
            Act();
            game.Step();
        }

        // Act can press a key or button and never let go, so all are released, held or not, and
        // the screen gets its default size back. The last step lets the game take this in before
        // the caller goes on.
        Array.ForEach(AllKeys, key => RawInput.QueueKey(key, down: false));
        Array.ForEach(Buttons, button => RawInput.QueueMouseButton(button, down: false));
        Screen.Resize(Screen.DefaultWidth, Screen.DefaultHeight);
        game.Step();
    }

    private void Act()
    {
        // Each range's width is its chance in percent: 10 for an aimed click, 1 for a resize.
        // Draws from 59 to 99 match no case, so 41 frames in 100 pass without input.
        switch (random.Next(100))
        {
            case < 10:
                var controls = Scene.FindAll<Control>().Select(control => control.SceneObject).Where(Widgets.IsClickable).ToArray();
                // With no control to click, any point will do; Pick would throw on an empty array.
                Click(controls.Length > 0 ? Widgets.CentreOf(Pick(controls)) : Anywhere());
                break;
            case < 20:
                Click(Anywhere());
                break;
            case < 28:
                MoveTo(Anywhere());
                break;
            case < 34:
                RawInput.QueueMouseButton(Pick(Buttons), down: random.Next(2) == 0);
                break;
            case < 44:
                RawInput.QueueKey(Pick(UsefulKeys), down: random.Next(2) == 0);
                break;
            case < 52:
                var key = Pick(AllKeys);
                RawInput.QueueKey(key, down: true);
                RawInput.QueueKey(key, down: false);
                break;
            case < 55:
                RawInput.QueueText(Pick(Texts));
                break;
            case < 58:
                // The upper bound is exclusive, so the wheel turns by -5 to 5, and 0 is possible.
                RawInput.QueueWheel(new Vector2(0, random.Next(-5, 6)));
                break;
            case < 59:
                var (width, height) = Pick(Sizes);
                Screen.Resize(width, height);
                break;
        }
    }

    private void MoveTo(Vector2 point)
    {
        var isSpared = sparedNames.SelectMany(Widgets.FindAll).Any(widget => ((RectTransform)widget.Transform).WorldRect.Contains(point));
        // A point on a spared widget becomes the screen's origin, so a click meant for it still
        // happens, but there.
        RawInput.QueueMouseMove(isSpared ? Vector2.Zero : point);
    }

    private void Click(Vector2 point)
    {
        MoveTo(point);
        RawInput.QueueMouseButton(MouseButton.Left, down: true);
        RawInput.QueueMouseButton(MouseButton.Left, down: false);
    }

    private Vector2 Anywhere() => new(random.Next(Screen.Width), random.Next(Screen.Height));

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];
}
