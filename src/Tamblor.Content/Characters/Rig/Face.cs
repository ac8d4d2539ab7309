/*
 * Paints eyes, brows and mouth as patches and strokes on a head and a muzzle, giving one mesh per
 * expression. Mesh fixes an eye spot, draws the same eye twice with the second copy flipped, then
 * adds the mouth unless the smile is Hidden. Eye and Mouth both switch on the expression: Eye
 * picks between an open eye and closed lines, Mouth between filled shapes and lip strokes. The
 * properties hold an animal's own proportions, and since EyeSize and MouthSize multiply the points
 * written in the switches, those numbers are for a size of 1.
 */
using Tamblor.Client.Match;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Characters.Paint;

namespace Tamblor.Content.Characters;

internal enum Expression
{
    Calm,
    Blinking,
    Happy,
    Sad,
    Fierce,
    Asleep,
    Wincing,
    KnockedOut,
}

internal enum Smile
{
    /// <summary>Two curves that meet under the nose.</summary>
    Whiskered,
    Plain,
    Open,

    /// <summary>For beaks and moustaches.</summary>
    Hidden,
}

/// <summary>Paints an animal's eyes, brows and mouth in each expression. Measures are degrees on the ovoid that carries them.</summary>
internal sealed record Face
{
    private const uint Throat = 0x7A1F3D;
    private const uint Tongue = 0xFF7E95;
    /// <summary>
    /// An open eye stacks its patches from this layer to 4 above it, so it takes layers 3 to 7. The
    /// mouth starts lower, at layer 2.
    /// </summary>
    private const int EyeLayer = 3;
    private const float EyeWidth = 13;
    private const float EyeHeight = 18;
    private const float LineWidth = 4;

    public uint Iris { get; init; } = 0x8A4A22;

    /// <summary>The colour of closed eyes and brows, which must show on the fur around them.</summary>
    public uint Line { get; init; } = Ink;

    public float EyeYaw { get; init; } = 27;

    public float EyePitch { get; init; } = 6;

    public float EyeSize { get; init; } = 1;

    /// <summary>How far open the calm eye is: 1 is wide, 0 shows its lower half.</summary>
    public float Lid { get; init; } = 1;

    /// <summary>Positive lowers the calm lid towards the nose, for a tough look.</summary>
    public float Scowl { get; init; }

    public bool Lashes { get; init; }

    public bool Brows { get; init; } = true;

    /// <summary>What the right eye sits on, if not the head.</summary>
    public Ovoid? EyeBump { get; init; }

    public Smile Smile { get; init; }

    public float MouthPitch { get; init; } = -14;

    public float MouthSize { get; init; } = 1;

    public CharacterMesh Mesh(Expression expression, Ovoid head, Ovoid muzzle) => Sculpt(m =>
    {
        var eye = (EyeBump ?? head).Spot(EyeYaw, EyePitch, EyeLayer);
        m.Group(right => Eye(right, eye, expression, glintSide: 1));
        // The scale of -1 mirrors the glint along with the eye. A glintSide of -1 cancels that:
        // the offset of -3.4 comes out at +3.4, so both eyes shine on the same side.
        m.Group(left => Eye(left, eye, expression, glintSide: -1)).Scaled(-1, 1, 1);
        if (Smile != Smile.Hidden)
        {
            Mouth(m, muzzle.Spot(0, MouthPitch, layer: 2), expression);
        }
    });

    /// <summary>
    /// The shape function gets points already moved to the middle, so it can cut at heights
    /// measured from the spot and not from the oval's own centre.
    /// </summary>
    private static Vector2[] Oval(Vector2 middle, float width, float height, Func<Vector2, Vector2> shape) =>
        [.. Outlines.Oval(width, height).Select(point => shape(point + middle))];

    private void Eye(MeshBuilder m, Spot spot, Expression expression, float glintSide)
    {
        switch (expression)
        {
            case Expression.Calm:
                OpenEye(m, spot, Lid, Scowl, glintSide);
                // A wider eye pushes its brow up: a Lid of 1 puts it at 25, a Lid of 0 at 17.
                Brow(m, spot, 17 + (8 * Lid), Scowl);
                break;
            case Expression.Fierce:
                OpenEye(m, spot, 0.45f, 0.55f, glintSide);
                Brow(m, spot, 16, 0.6f);
                break;
            case Expression.Sad:
                OpenEye(m, spot, 0.5f, -0.45f, glintSide);
                Brow(m, spot, 19, -0.5f);
                break;
            case Expression.Happy:
                EyeLine(m, spot, V(-11, -4), V(-6, 4), V(0, 7), V(6, 4), V(11, -4));
                Brow(m, spot, 22, -0.15f);
                break;
            case Expression.Wincing:
                EyeLine(m, spot, V(10, 10), V(-10, 0));
                EyeLine(m, spot, V(11, -8), V(-10, 0));
                Brow(m, spot, 20, -0.4f);
                break;
            case Expression.KnockedOut:
                EyeLine(m, spot, V(-9, 10), V(9, -10));
                EyeLine(m, spot, V(9, 10), V(-9, -10));
                break;
            // Blinking and Asleep land here and share a closed eye whose line sags in the middle.
            default:
                EyeLine(m, spot, V(-12, -1), V(-6, -6), V(0, -7), V(6, -6), V(12, -1));
                Brow(m, spot, 20, 0);
                break;
        }
    }

    private void OpenEye(MeshBuilder m, Spot spot, float lid, float scowl, float glintSide)
    {
        // The gaze sinks as the lid drops, from -0.5 with a lid of 1 to -1.6 with a lid of 0.45.
        var gaze = V(-2, -0.5f - ((1 - lid) * 2));
        // The main glint sits 5.5 above the gaze until a low lid presses it down: 0.45 gives 0.45
        // * 18 - 4 = 4.1.
        var glint = gaze + V(3.4f * glintSide, MathF.Min(5.5f, (lid * EyeHeight) - 4));
        // The lidLift cuts this dark oval 3.4 higher than the white one over it, which leaves a
        // dark rim along the lid. With equal cuts a lowered lid would have no edge.
        Layer(0, V(0, 0.8f), EyeWidth + 1.5f, EyeHeight + 2.2f, Ink, lidLift: 3.4f);
        Layer(1, Vector2.Zero, EyeWidth, EyeHeight, White).Glowing(0.7f);
        Layer(2, gaze, 9.8f, 14, Iris).Painted(Color.Hex(Iris).Lighter(0.2f), Color.Hex(Iris).Darker(0.45f)).Glowing(0.6f);
        Layer(3, gaze + V(0, 0.8f), 6.4f, 9.6f, Ink);
        Layer(4, glint, 3.7f, 4.4f, White).Glowing();
        Layer(4, gaze + V(-3.6f * glintSide, -6.5f), 1.7f, 2, White).Glowing();
        if (Lashes)
        {
            var top = MathF.Min(11, lid * EyeHeight);
            m.Stroke(spot, Sized(V(5, top + 2), V(14, top), V(21, top + 6)), 5 * EyeSize, tapered: true).Painted(Ink);
            m.Stroke(spot, Sized(V(8, top - 4), V(15, top - 6), V(21, top - 3)), 4 * EyeSize, tapered: true).Painted(Ink);
        }

        // Pulls points above a slanted lid line straight down onto it. For Fierce, with a lid of
        // 0.45 and a scowl of 0.55, the white is cut at 8.1 - 7.15 = 0.95 where x is -13, by the
        // nose, and at 15.25 where x is 13.
        Piece Layer(int above, Vector2 middle, float width, float height, uint color, float lidLift = 0) => m.Patch(
            spot with { Layer = spot.Layer + above },
            Oval(middle, width, height, p => V(p.X, MathF.Min(p.Y, (lid * EyeHeight) + (scowl * p.X) + lidLift)) * EyeSize)).Painted(color);
    }

    private void EyeLine(MeshBuilder m, Spot spot, params Vector2[] path) =>
        m.Stroke(spot, Sized(path), 1.2f * LineWidth * EyeSize).Painted(Line);

    private void Brow(MeshBuilder m, Spot spot, float height, float slope)
    {
        if (Brows)
        {
            // A positive slope drops the end by the nose. Fierce passes 16 and 0.6, which gives
            // heights of 11.2, 18 and 19.8. The path grows with EyeSize but the stroke's width
            // does not.
            m.Stroke(spot, Sized(V(-8, height - (8 * slope)), V(0, height + 2), V(8, height + (8 * slope) - 1)), LineWidth).Painted(Line);
        }
    }

    private Vector2[] Sized(params Vector2[] path) => [.. path.Select(point => point * EyeSize)];

    private void Mouth(MeshBuilder m, Spot spot, Expression expression)
    {
        // Lines keep their width in the world, whatever the size of the muzzle under them.
        var lineWidth = 1.05f / spot.Ovoid.Radii.Y;
        // Expressions other than Calm and Blinking match whatever the Smile is, so the last two
        // cases serve just those two. Both get the same mouth, which keeps it still through a
        // blink.
        switch (expression, Smile)
        {
            case (Expression.Happy, _) or (Expression.Calm or Expression.Blinking, Smile.Open):
                var size = expression == Expression.Happy ? 1.15f : 0.85f;
                // The cut at 4 runs through the oval's middle, also at 4, so only the lower half
                // is left as an open mouth.
                Shape(0, V(0, 4), 28 * size, 36 * size, Throat, top: 4);
                Shape(1, V(0, 4 - (26 * size)), 15 * size, 9 * size, Tongue);
                break;
            case (Expression.Fierce, _):
                Shape(0, V(0, -2), 32, 22, Ink, top: 6);
                Shape(1, V(0, -2), 27, 15, White, top: 0);
                break;
            case (Expression.Wincing or Expression.KnockedOut, _):
                Shape(0, V(0, -10), 19, 19, Throat);
                Shape(1, V(0, expression == Expression.KnockedOut ? -26 : -19), 12, expression == Expression.KnockedOut ? 18 : 9, Tongue);
                break;
            case (Expression.Asleep, _):
                Shape(0, V(0, -8), 9, 12, Throat);
                break;
            case (Expression.Sad, _):
                Lips(V(-20, -16), V(0, -3), V(20, -16));
                break;
            case (_, Smile.Whiskered):
                // This is one half of the mouth. It starts at x = 0, so the mirrored copy joins it
                // there.
                Lips(V(0, 26), V(0, 8), V(9, -5), V(24, -6), V(35, 7)).Mirrored();
                break;
            default:
                Lips(V(-32, 8), V(-17, -4), V(0, -8), V(17, -4), V(32, 8));
                break;
        }

        Piece Lips(params Vector2[] path) => m.Stroke(spot, [.. path.Select(point => point * MouthSize)], lineWidth).Painted(Ink);

        // The cut comes before the bend, so a flat top edge turns into a curve with raised
        // corners: a point at x = 32 rises by 32 * 32 / 160 = 6.4. MouthSize is applied last and
        // so keeps these proportions.
        void Shape(int above, Vector2 middle, float width, float height, uint color, float top = float.MaxValue) => m.Patch(
            spot with { Layer = spot.Layer + above },
            Oval(middle, width, height, p => V(p.X, MathF.Min(p.Y, top) + (p.X * p.X / 160)) * MouthSize)).Painted(color);
    }
}
