/*
 * Models crates and walls as scenery functions that add shapes to a mesh builder. Most methods
 * take colours and return the function, so nothing is modelled until ArenaContent's recipe runs
 * it; GoldenCrate is itself such a function and calls Crate. Crates also describe a second, much
 * simpler copy through AtAGlance, which repeats the full model's measurements as flat panels. A
 * change to a crate's shape must therefore be made in both, or the crate changes its look as it
 * shrinks on screen.
 */
using Tamblor.Content.Modelling;

namespace Tamblor.Content.Match;

/// <summary>Crates and walls, which themes paint. What breaks shows its planks and joints; what does not is one heavy piece.</summary>
internal static class Blocks
{
    /// <summary>
    /// Shared by the rails, the glance box and the golden star, so they move together when it
    /// changes. The posts, brace, bar and planks have heights of their own and do not follow.
    /// </summary>
    private const float CrateTop = 0.8f;
    private const float WallTop = 0.98f;

    /// <summary>How thick the panels of a crate's glance copy are: their backs lie inside its box.</summary>
    private const float GlancePanel = 0.01f;

    public static Scenery Crate(uint frame = 0xF2B45E, uint planks = 0xC47A35) => m =>
    {
        var (rim, wood) = (Color.Hex(frame), Color.Hex(planks));
        m.Slab(0.78f, 0.72f, 0, 0).Painted(wood.Darker(0.25f), wood.Darker(0.25f));
        m.Slab(0.88f, 0.15f, 0, 0).Tone(rim.Darker(0.08f));
        m.Box(0.14f, 0.56f, 0.14f, 0).At(0.365f, 0.4f, 0.365f).Tone(rim).WithoutUnderside().Around(4);
        // Rails are centred 0.075 below the top because they are 0.15 high, which brings their
        // upper face to exactly 0.8. Their inner edge, 0.37 - 0.07 = 0.3, bounds the square that
        // the glance copy's top fills.
        m.Box(0.88f, 0.15f, 0.14f, 0.025f).At(0, CrateTop - 0.075f, 0.37f).Tone(rim.Lighter(0.1f)).WithoutUnderside().Around(4);
        m.Box(0.8f, 0.12f, 0.04f, 0).Rotated(0, 0, 40).At(0, 0.4f, 0.4f).Tone(rim).Around(4);
        // The bar's top is at 0.77: above the planks at 0.73, yet still below the rails, so it
        // reads as lying inside the frame.
        m.Box(0.92f, 0.04f, 0.13f, 0).Rotated(0, 45, 0).At(0, 0.75f, 0).Painted(rim).WithoutUnderside();
        // Planks 0.18 wide at a spacing of 0.205 leave gaps of 0.025, centred on 0.1025 either
        // side of the middle. The glance copy draws its joints at those places.
        foreach (var z in (float[])[-0.205f, 0, 0.205f])
        {
            m.Plane(0.62f, 0.18f).At(0, 0.73f, z).Painted(wood);
        }

        // The frame's colour all over, and on each side the two panels that the brace leaves; on the top the diagonal bar
        // and the two halves of the planks on either side of it.
        m.AtAGlance(g =>
        {
            g.Slab(0.88f, CrateTop, 0, 0).Painted(rim.Darker(0.08f).Darker(0.16f), rim.Lighter(0.1f).Lighter(0.08f));
            // Corners come from the full model: 0.295 is the inner edge of a post, 0.15 and 0.65
            // are the edges of base and rail, and the slanted sides follow the brace's 40 degrees.
            // At x = 0.295 the brace's lower edge is 0.4 + 0.248 - 0.078, about 0.569. The second
            // triangle is the first turned half round.
            foreach (var panel in (Vector2[][])[[new(-0.205f, 0.15f), new(0.295f, 0.15f), new(0.295f, 0.569f)],
                [new(-0.295f, 0.231f), new(0.205f, 0.65f), new(-0.295f, 0.65f)]])
            {
                g.Leaf(panel, GlancePanel).At(0, 0, 0.44f).Painted(wood.Darker(0.25f)).NoOutline().Around(4);
            }

            // The bar runs corner to corner where x + z is near nought, within the frame's inner square.
            var (inner, bar) = (0.3f, 0.092f);
            // A bar 0.13 wide lying at 45 degrees spans 0.065 times the root of two, about 0.092,
            // to each side along an axis. The six corners cut that strip to the inner square.
            Vector2[] diagonal =
            [
                new(-inner, inner), new(-inner, inner - bar), new(inner - bar, -inner),
                new(inner, -inner), new(inner, bar - inner), new(bar - inner, inner),
            ];
            g.Leaf(diagonal, GlancePanel).Rotated(90, 0, 0).At(0, CrateTop, 0).Painted(rim).NoOutline();
            foreach (var corner in (float[])[-inner, inner])
            {
                // For corner -0.3, tip is 0.3 - 0.092 = 0.208 and edge is -0.092, so the
                // triangle's long side runs along x + z = -0.092 and meets the bar without a gap.
                // The other corner mirrors this.
                var (tip, edge) = (-corner + (MathF.Sign(corner) * bar), MathF.Sign(corner) * bar);
                g.Leaf([new(corner, corner), new(tip, corner), new(corner, tip)], GlancePanel).Rotated(90, 0, 0).At(0, CrateTop, 0)
                    .Painted(wood).NoOutline();

                // The joints between the planks, up to the bar.
                foreach (var joint in (float[])[-0.1025f, 0.1025f])
                {
                    var (near, far) = (joint - 0.0125f, joint + 0.0125f);
                    // The ends are slanted to stop at the bar: for corner -0.3 and the joint at
                    // -0.1025, they lie at x = 0.023 and -0.002. The lift of 0.002 keeps the
                    // joints from sharing a plane with the planks.
                    g.Leaf([new(corner, near), new(edge - near, near), new(edge - far, far), new(corner, far)], GlancePanel)
                        .Rotated(90, 0, 0).At(0, CrateTop + 0.002f, 0).Painted(wood.Darker(0.25f)).NoOutline();
                }
            }
        });
    };

    public static Scenery Gift(uint paper, uint ribbon) => m =>
    {
        m.Slab(0.8f, 0.6f, 0, 0.03f).Tone(Color.Hex(paper).Darker(0.06f));
        m.Slab(0.88f, 0.2f, 0.55f, 0.04f).Tone(paper);
        // The ribbons differ in height by 0.005, so their tops do not lie in one plane where they
        // cross. At 0.9 long they stand 0.01 out from the lid on each side.
        m.Box(0.18f, 0.77f, 0.9f, 0).At(0, 0.385f, 0).Tone(ribbon).WithoutUnderside();
        m.Box(0.9f, 0.765f, 0.18f, 0).At(0, 0.385f, 0).Tone(ribbon).WithoutUnderside();
        m.Group(bow => bow.Ellipsoid(0.16f, 0.08f, 0.1f).Rotated(0, 0, 22).At(0.14f, 0.85f, 0).Tone(ribbon).Detail(0.6f).Mirrored())
            .Rotated(0, 35, 0);
    };

    public static void GoldenCrate(MeshBuilder m)
    {
        Crate(0xFFE14D, 0xF5A316)(m);
        Star(m);
        // The star is added to the glance copy as well, since that copy has its own shapes;
        // without this a distant golden crate would lose it.
        m.AtAGlance(Star);

        static void Star(MeshBuilder m) => m.Emblem(Outlines.Star(0.3f, 0.15f), 0.08f).At(0, CrateTop, 0).Lit(0xFFFBE0);
    }

    /// <summary>A dressed stone with a plinth and a cap.</summary>
    public static Scenery Stone(uint body, uint cap, Scenery? crest = null) => m =>
    {
        var stone = Color.Hex(body);
        m.Slab(0.98f, 0.84f, -0.06f, 0.07f).Painted(stone.Darker(0.28f), stone);
        m.Slab(1, 0.28f, 0.64f, 0.075f).Tone(cap);
        m.Slab(0.66f, 0.12f, WallTop - 0.14f, 0.045f).Painted(Color.Hex(cap).Darker(0.12f), Color.Hex(cap).Lighter(0.25f));
        // The group's origin is on top of the cap, 0.84 + 0.12 = 0.96, so a crest is modelled as
        // if standing on the floor. With no crest the group stays empty.
        m.Group(top => crest?.Invoke(top)).At(0, WallTop - 0.02f, 0);
    };

    /// <summary>A metal block with a lit band and a bolt in each corner.</summary>
    public static Scenery Plated(uint body, uint light) => m =>
    {
        var metal = Color.Hex(body);
        m.Slab(0.99f, 1, -0.08f, 0.075f).Painted(metal.Darker(0.3f), metal.Lighter(0.1f));
        m.Slab(1, 0.08f, 0.52f, 0).Lit(light);
        // Lies 0.01 above the body's top, and the raised plate of 0.44 covers its middle, leaving
        // a lit border 0.05 wide.
        m.Plane(0.54f, 0.54f).At(0, 0.93f, 0).Lit(light);
        m.Slab(0.44f, 0.08f, 0.9f, 0.03f).Tone(metal.Lighter(0.2f));
        m.Disc(0.045f).At(0.35f, 0.93f, 0.35f).Painted(metal.Darker(0.35f)).Around(4);
    };

    public static Scenery Column(uint body, uint trim) => m =>
    {
        m.Slab(0.98f, 0.3f, -0.06f, 0.06f).Tone(Color.Hex(body).Darker(0.12f));
        // Each pair is a radius and a height. The shaft begins at 0.24, where the base ends, and
        // runs 0.04 up into the trim so that no gap opens between them.
        m.Lathe(new(0.4f, 0.24f), new(0.38f, 0.74f)).Tone(body).Detail(0.7f);
        m.Lathe(new(0.38f, 0.7f), new(0.48f, 0.78f), new(0.48f, 0.94f), new(0.42f, 1), new(0, 1)).Tone(trim).Detail(0.7f);
        m.Dome(0.3f).Scaled(1, 0.5f, 1).At(0, 1, 0).Painted(Color.Hex(trim).Darker(0.15f), Color.Hex(trim).Lighter(0.3f))
            .WithoutUnderside().Detail(0.7f);
    };

    /// <summary>Loose bricks in three courses.</summary>
    public static Scenery Bricks(uint first, uint second) => m =>
    {
        // The half-turn copy completes the course, leaving a joint of 0.02 between the two bricks.
        // The next course lies crosswise, and each overlaps the one below by 0.005.
        m.Box(0.92f, 0.3f, 0.45f, 0.04f).At(0, 0.13f, 0.235f).Tone(second).WithoutUnderside().Around(2);
        m.Box(0.45f, 0.27f, 0.92f, 0.04f).At(0.235f, 0.41f, 0).Tone(first).WithoutUnderside().Around(2);
        m.Box(0.9f, 0.26f, 0.43f, 0.04f).At(0, 0.67f, 0.235f).Tone(second).WithoutUnderside();
        // Shorter than its neighbour and turned by 7 degrees, so the top course looks loose; this
        // is why that course is not made with Around.
        m.Box(0.5f, 0.26f, 0.42f, 0.04f).Rotated(0, 7, 0).At(-0.19f, 0.67f, -0.23f)
            .Tone(Color.Hex(first).Lighter(0.15f)).WithoutUnderside();
    };

    public static Scenery Barrel(uint staves, uint hoops) => m =>
    {
        // The last two points fold the profile over the rim and down the inside. The lid's radius
        // of 0.32 exceeds the inner 0.3, so its edge is hidden in the staves.
        m.Lathe(new(0.35f, 0), new(0.44f, 0.28f), new(0.44f, 0.54f), new(0.36f, 0.82f), new(0.3f, 0.82f), new(0.3f, 0.76f))
            .Tone(staves).Detail(0.8f);
        m.Disc(0.32f).At(0, 0.77f, 0).Painted(Color.Hex(staves).Darker(0.14f));
        m.Disc(0.06f).At(0.12f, 0.78f, 0.08f).Painted(Color.Hex(hoops));
        // Hoop radii must stay above the staves' at the same height: at 0.14 the staves measure
        // 0.395 and the hoop 0.41. Reshaping the barrel means recalculating both hoops.
        m.Lathe(new(0.41f, 0.14f), new(0.45f, 0.25f)).Tone(hoops).Detail(0.8f);
        m.Lathe(new(0.45f, 0.57f), new(0.415f, 0.68f)).Tone(hoops).Detail(0.8f);
    };
}
