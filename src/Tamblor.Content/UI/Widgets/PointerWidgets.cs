namespace Tamblor.Content.UI;

/// <summary>The hands that show a new player where to click.</summary>
public static class PointerWidgets
{
    private const float HandSize = 128;

    /// <summary>The turn of a hand, which points up as drawn, for each side that it comes from.</summary>
    private static readonly (Direction Side, float Degrees)[] Turns =
    [
        (Direction.Bottom, 0), (Direction.BottomRight, 45), (Direction.Right, 90), (Direction.TopRight, 135),
        (Direction.Top, 180), (Direction.TopLeft, 225), (Direction.Left, 270), (Direction.BottomLeft, 315),
    ];

    /// <summary>A bobbing hand, hidden until it is given a target.</summary>
    public static SceneObject Pointer(out CallToActionPointer pointer)
    {
        PointerVisual[] visuals = [.. Turns.Select(turn => new PointerVisual(turn.Side, BobbingHand(turn.Side).Rect()))];
        return Point().Named("pointer").Pin(Align.Center).AsRect(out var rectangle).WithChildren(visuals.Select(visual => visual.rectangle.SceneObject))
            .With(new CallToActionPointer { visuals = visuals, rectangle = rectangle }, out pointer).Inactive();
    }

    /// <summary>Lies over a scroll view, and points at something in it or at the end beyond which that is.</summary>
    public static SceneObject OverScroll(out OutOfBoundsCallToAction pointers, bool horizontal)
    {
        SceneObject[] edges = horizontal
            ? [BobbingHand(Direction.Right).Pin(Align.Left), BobbingHand(Direction.Left).Pin(Align.Right)]
            : [BobbingHand(Direction.Bottom).Pin(Align.Top), BobbingHand(Direction.Top).Pin(Align.Bottom)];
        return Kit.Box().Fill().AsRect(out var view).WithChildren([Pointer(out var direct), .. edges])
            .With(new OutOfBoundsCallToAction { view = view, pointers = edges, targetPointer = direct }, out pointers);
    }

    internal static SceneObject TutorialOverlay()
    {
        var hand = Kit.Icon(out var image, "icon-hand", HandSize).Rotated(0, 0, -90);
        return Kit.Screen(
            CanvasOrder.Overlay - 1,
            Point().Named("tutorial-pointer").Inactive()
                .WithChildren(
                    Point().Pin(Align.Center, -HandSize * 0.85f, -12).WithChildren(hand),
                    Kit.Text(out var caption, TextLook.Heading).Sized(240, 64).Pin(Align.Center, -HandSize * 0.9f, 76))
                .With(new ClipPlayer(), out var player)
                .With(
                    new TutorialPointer
                    {
                        image = image,
                        actionText = caption,
                        animation = player,
                        tapAnim = Press(hand, Curve.Smooth((0, 0), (0.2f, 1), (0.45f, 0), (0.7f, 0))),
                        holdAnim = Press(hand, Curve.Smooth((0, 0), (0.25f, 1), (1.3f, 1), (1.6f, 0))),
                    },
                    out var pointer))
            .With(new TutorialPointerView { tutorialPointer = pointer });
    }

    /// <summary>A rectangle too small to matter, which holds things that are placed around it.</summary>
    private static SceneObject Point() => Kit.Box(1, 1);

    private static AnimationClip Press(SceneObject hand, Curve depth) => new("press", depth.Keys[^1].Time, (_, time) =>
    {
        hand.Transform.LocalPosition = new Vector3(32 * depth.Evaluate(time), 0, 0);
        hand.Transform.LocalScale = new Vector3(1 - 0.15f * depth.Evaluate(time));
    })
    { Loops = true };

    /// <summary>A hand that points at its own place from one side. It starts hidden.</summary>
    public static SceneObject BobbingHand(Direction side)
    {
        var hand = Kit.Icon("icon-hand", HandSize);
        var gap = Curve.Smooth((0, 24), (0.45f, 60), (0.9f, 24));

        // The finger is a little left of the drawing's middle.
        var bob = new AnimationClip("bob", 0.9f, (_, time) => hand.Rect().AnchoredPosition = new(12, -HandSize / 2 - gap.Evaluate(time)))
        {
            Loops = true,
        };
        return Point().Rotated(0, 0, Array.Find(Turns, turn => turn.Side == side).Degrees).WithChildren(hand)
            .With(new ClipPlayer { AutoPlay = bob }).Inactive();
    }
}
