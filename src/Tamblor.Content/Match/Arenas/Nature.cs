/*
 * Describes plants, rocks and flat litter as functions that draw into a MeshBuilder. A theme calls
 * a method here with its colours and gets back a Scenery; the pieces are added only when that
 * function is given a builder. Trees and rocks stand on height 0, while flat marks are lifted by
 * OnFloor above the tile's top, which Terrain draws at the same zero height. Blade is the
 * exception: it adds a leaf at once and returns it, for Tufts here and for Terrain's bushes.
 */
using Tamblor.Content.Modelling;

namespace Tamblor.Content.Match;

/// <summary>Plants, rocks and floor litter that several themes share, each in its own colours.</summary>
internal static class Nature
{
    /// <summary>
    /// Lifts flat marks off the floor plane, with which they would otherwise fight for the same
    /// depth and flicker.
    /// </summary>
    private const float OnFloor = 0.012f;

    /// <summary>A pointed leaf that stands on the origin, in twelve triangles, or four in a far mesh.</summary>
    public static Piece Blade(this MeshBuilder m, float width, float length, Color root, Color tip, bool edge = true) =>
        m.Leaf([new(0, 0), new(width / 2, length * 0.45f), new(0, length), new(-width / 2, length * 0.45f)], 0.015f, edge)
            .Painted(root, tip);

    public static Scenery RoundTree(uint leaves, uint? fruit = null) => m =>
    {
        m.Lathe(new(0.24f, 0), new(0.14f, 0.2f), new(0.12f, 0.7f)).Tone(0xA8693A).Detail(0.7f);
        m.Sphere(0.3f).At(0.25f, 0.85f, 0).Tone(Color.Hex(leaves).Darker(0.1f)).Detail(0.7f).Around(5);
        m.Sphere(0.37f).At(0, 1.15f, 0).Tone(Color.Hex(leaves).Lighter(0.1f)).Detail(0.8f);
        // Null leaves the tree bare, but 0 is a colour and gives black fruit.
        if (fruit is { } colour)
        {
            // The centre is about 0.41 from the crown's, whose radius is 0.37, so the fruit of
            // radius 0.075 sits partly sunk in the leaves.
            m.Sphere(0.075f).At(0.32f, 1.13f, 0.25f).Mark(colour).Around(5);
        }
    };

    public static Scenery Fir(uint needles, uint tips) => m =>
    {
        m.Drum(0.13f, 0.4f, 0, 0).Tone(0x8A5433);
        for (var tier = 0; tier < 3; tier++)
        {
            // Cones are placed by their middle, so the tiers span 0.29 to 0.91, 0.65 to 1.27 and
            // 1.01 to 1.63. The overlaps, and a trunk that reaches 0.4, leave no gap.
            m.Cone(0.52f - tier * 0.12f, 0.62f).At(0, 0.6f + tier * 0.36f, 0).Painted(Color.Hex(needles), Color.Hex(tips)).Detail(0.7f);
        }
    };

    public static Scenery Palm(uint leaves) => m =>
    {
        var green = Color.Hex(leaves);
        m.Tube([Vector3.Zero, new(0.08f, 0.6f, 0), new(0, 1.2f, 0)], 0.17f, 0.1f).Tone(0xC28A4E).Detail(0.7f);
        m.Sphere(0.1f).At(0.14f, 1.08f, 0).Tone(0x7A4A2A).Around(3);
        // Pitched about its own middle before it moves out, so the outer end droops and the inner
        // end still reaches the trunk's axis.
        m.Ellipsoid(0.15f, 0.045f, 0.36f).Rotated(18, 0, 0).At(0, 1.24f, 0.32f).Tone(green).Detail(0.55f).Around(6);
    };

    public static Scenery Mushroom(uint cap, uint spots = 0xFFF6E3) => m =>
    {
        m.Lathe(new(0.24f, 0), new(0.22f, 0.2f), new(0.15f, 0.52f)).Tone(0xFFEFD2);
        m.Dome(0.48f).Scaled(1, 0.8f, 1).At(0, 0.48f, 0).Tone(cap).Detail(0.85f);
        m.Disc(0.085f).Rotated(42, 0, 0).At(0, 0.755f, 0.345f).Mark(spots).Around(5);
        // The squashed cap peaks at 0.48 + 0.48 * 0.8 = 0.864, so this spot lies just above it.
        m.Disc(0.1f).At(0, 0.87f, 0).Mark(spots);
    };

    public static Scenery Boulders(uint rock) => m =>
    {
        m.Box(0.66f, 0.7f, 0.62f, 0.2f).Rotated(8, 25, 10).At(-0.06f, 0.3f, 0.08f).Tone(rock).Detail(0.6f);
        m.Box(0.38f, 0.34f, 0.36f, 0.11f).Rotated(0, 60, 12).At(0.27f, 0.14f, -0.24f).Tone(Color.Hex(rock).Lighter(0.12f)).Detail(0.6f);
    };

    public static Scenery Crystals(uint gem, uint rock) => m =>
    {
        m.Dome(0.42f).Scaled(1, 0.5f, 1).Tone(rock).Detail(0.6f);
        Shard(1.25f).Rotated(0, 0, 6);
        Shard(0.7f).Rotated(0, 0, -30).At(0.14f, 0, -0.1f).Around(3);

        // The profile closes at height 1, so size is the shard's length; the caller leans and
        // places the piece it gets back.
        Piece Shard(float size) => m.Lathe(new(0.11f, 0), new(0.17f, 0.7f), new(0, 1)).Scaled(size)
            .Painted(Color.Hex(gem).Darker(0.2f), Color.Hex(gem).Lighter(0.6f)).Glowing(0.35f).Detail(0.4f);
    };

    public static Scenery Tufts(uint colour) => m =>
    {
        Tuft().At(-0.18f, 0, 0.12f);
        Tuft().Scaled(0.7f).At(0.2f, 0, -0.2f);

        Piece Tuft() => m.Group(tuft =>
        {
            // The lean fans the blades out, then the second turn tips the whole fan towards +z.
            // The middle blade ends 0.2 * cos 50° = 0.13 high.
            foreach (var lean in (float[])[-35, 0, 35])
            {
                // The grass glows in its one colour, so its blades' edges would show only as a pixel more where one is seen
                // edge on; a tile with tufts costs a third of the triangles without them.
                tuft.Blade(0.07f, 0.2f, Color.Hex(colour), Color.Hex(colour), edge: false).Rotated(0, 0, lean).Rotated(50, 0, 0)
                    .Glowing();
            }
        });
    };

    /// <summary>
    /// The group keeps the petals' ring about the flower's own centre; the final move then shifts
    /// the whole flower off the tile's middle.
    /// </summary>
    public static Scenery Flower(uint petals, uint heart = 0xFFD23F) => m => m.Group(flower =>
    {
        flower.Disc(0.045f).At(0.06f, OnFloor, 0).Mark(petals).Around(5);
        flower.Disc(0.04f).At(0, OnFloor * 2, 0).Mark(heart);
    }).At(0.16f, 0, 0.14f);

    public static Scenery Specks(uint colour) => m =>
    {
        m.Disc(0.09f).At(-0.2f, OnFloor, -0.15f).Mark(colour).Detail(1.5f);
        m.Disc(0.055f).At(0, OnFloor, -0.26f).Mark(colour).Detail(1.5f);
        m.Disc(0.045f).At(0.24f, OnFloor, 0.22f).Mark(colour).Detail(1.5f);
    };

    public static Scenery Starlet(uint colour, int points = 5) => m =>
        m.Emblem(Outlines.Star(0.15f, 0.065f, points), OnFloor * 2).Rotated(0, 20, 0).At(-0.14f, 0, 0.12f).Mark(colour);

    public static Scenery Sprinkles(params uint[] colours) => m =>
    {
        foreach (var (i, colour) in colours.Index())
        {
            // Steps of 2.4 radians, about 137.5 degrees, spread the strips round a circle: 0,
            // 137.5, 275, then 52.5 degrees. There is one strip for each colour, and none for an
            // empty list.
            var (sin, cos) = MathF.SinCos(i * 2.4f);
            m.Plane(0.17f, 0.055f).Rotated(0, i * 70, 0).At(sin * 0.25f, OnFloor, cos * 0.25f).Mark(colour);
        }
    };
}
