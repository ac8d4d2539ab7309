/*
 * Models the theme-independent floor tiles, pads and markers. The plain ones only add shapes to a
 * mesh builder, on a base from Plate or Pad in most cases, and ArenaContent wraps them in a
 * material. Damage, Spikes and Launchpad have moving or burning parts, so they prepare meshes,
 * curves and clips once and return a function that assembles a new object from them on each call.
 * Whatever is made before that return is shared between tiles; whatever is made inside it belongs
 * to one tile.
 */
using Tamblor.Client.Match;
using Tamblor.Content.Effects;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Modelling.Models;

namespace Tamblor.Content.Match;

/// <summary>The tiles and markers that look the same in every theme, so that a player knows them anywhere.</summary>
internal static class FloorTiles
{
    /// <summary>
    /// Used both for painting tiles and for the ally and enemy materials of powerup and spawn
    /// entities, so a change here reaches all of them.
    /// </summary>
    public static readonly Color Red = Color.Hex(0xFF4B55);
    public static readonly Color Blue = Color.Hex(0x3F9CFF);

    /// <summary>
    /// Height of the tiles' and pads' coloured face. Markings are placed at or just above it, and
    /// the bases end 0.01 below it.
    /// </summary>
    private const float Top = 0.07f;
    private const uint Steel = 0x56608C;

    /// <summary>
    /// Outline of an arrowhead pointing along positive y, listed in order round its edge. Emblem
    /// lays it on the tile.
    /// </summary>
    private static readonly Vector2[] Chevron =
        [new(0, 0.16f), new(-0.27f, -0.04f), new(-0.27f, -0.18f), new(0, 0), new(0.27f, -0.18f), new(0.27f, -0.04f)];

    public static void Health(MeshBuilder m)
    {
        Plate(m, 0xE8FFF0, 0x35C96A);
        m.Box(0.5f, 0.04f, 0.17f, 0).At(0, Top, 0).Lit(0xFFFFFF);
        m.Box(0.17f, 0.04f, 0.5f, 0).At(0, Top, 0).Lit(0xFFFFFF);
    }

    public static void Speed(MeshBuilder m)
    {
        Plate(m, 0xDDF3FF, 0x2A8CF0);
        m.Emblem(Chevron).At(0, Top, 0.15f).Lit(0xFFFFFF);
        m.Emblem(Chevron).At(0, Top, -0.12f).Lit(0x9CE8FF);
    }

    public static void Powerup(MeshBuilder m)
    {
        Pad(m, Color.Hex(0x9B5CF2));
        m.Emblem(Outlines.Star(0.25f, 0.09f, 4)).At(0, Top, 0).Lit(0xFFE066);
    }

    /// <summary>
    /// The colour is painted into the mesh. For the team pads ArenaContent passes a mid grey here
    /// and lets the material's colour supply the red or blue.
    /// </summary>
    public static Scenery Spawn(Color colour) => m =>
    {
        Pad(m, colour);
        m.Emblem(Chevron).Scaled(0.75f).At(0, Top, 0).Lit(0xFFFFFF);
    };

    public static Scenery Flag(Color colour) => m =>
    {
        Pad(m, colour);
        m.Drum(0.035f, 1.2f).Tone(0xF2F5FF);
        m.Sphere(0.07f).At(0, 1.24f, 0).Tone(0xFFD23F);
        // The outline starts at the pole and is notched at its free end. Placed at x = 0.02,
        // within the pole's radius of 0.035, the cloth shows no gap.
        m.Extrude([new(0, 0), new(0.55f, 0.05f), new(0.42f, 0.22f), new(0.55f, 0.4f), new(0, 0.45f)], 0.04f, 0)
            .At(0.02f, 0.7f, 0).Tone(colour);
    };

    public static void Zone(MeshBuilder m)
    {
        Pad(m, Color.Hex(0xFFB62E));
        m.Torus(0.2f, 0.03f).At(0, Top, 0).Lit(0xFFFFFF);
        m.Disc(0.08f).At(0, Top + 0.01f, 0).Lit(0xFFFFFF);
    }

    public static void Fountain(MeshBuilder m)
    {
        m.Slab(0.94f, 0.24f).Tone(Steel);
        m.Lathe(new(0.3f, 0.24f), new(0.2f, 0.45f), new(0.4f, 0.62f), new(0, 0.62f)).Tone(0xDDE3F5);
        m.Extrude(Outlines.Star(0.32f, 0.16f), 0.14f, 0.04f).Rotated(25, 0, 0).At(0, 0.95f, 0).Tone(0xFFD52E).Glossy();
    }

    public static Func<SceneObject> Damage()
    {
        var grate = MeshBuilder.Make(m =>
        {
            Plate(m, 0x4A3A52, 0xFF5A2B);
            // Bars 0.09 wide at a spacing of 0.22 leave slits of 0.13 through which the hot face
            // shows.
            foreach (var x in (float[])[-0.22f, 0, 0.22f])
            {
                m.Box(0.09f, 0.05f, 0.8f, 0).At(x, Top, 0).Tone(0x4A3A52);
            }
        });
        var flames = Particles.Fireball with { Shape = EmitterShape.Cone, Size = (0.4f, 0.6f), Speed = (1.5f, 3.5f) };
        // Flames do not start with the tile; they stay out until something plays the particle
        // system.
        return () => Model("Damage tile", grate, Materials.Block)
            .WithChildren(new SceneObject("Flames").At(0, 0.2f, 0).With(new ParticleSystem(flames) { PlaysWhenEnabled = false }));
    }

    public static Func<SceneObject> Spikes()
    {
        const float Sunk = -0.42f;
        var plate = MeshBuilder.Make(m =>
        {
            Plate(m, 0xF0454F, Steel);
            // The holes have the spikes' radius and positions, 0.13 at 0.2 by 0.2, so move or
            // resize both together.
            m.Disc(0.13f).At(0.2f, Top + 0.005f, 0.2f).Mark(0x241A3A).Around(4);
        });
        var spikes =
            MeshBuilder.Make(m => m.Cone(0.13f, 0.58f, 0, 0).At(0.2f, 0.29f, 0.2f).Painted(Color.Hex(0x9AA6CC), Color.White).Around(4));
        // Offsets are the heights of the spikes' base, with tips 0.58 higher. At -0.52 the tips
        // are at 0.06, just under the face; they stay there for 70% of the clip, then rise to 0.24
        // as a warning.
        var arm = Curve.Linear((0, Sunk - 0.1f), (0.7f, Sunk - 0.1f), (1, Sunk + 0.08f));
        // Shoots up past its resting height to 0.1, settles at 0, holds until 0.4 and sinks back
        // to -0.52, out of sight.
        var strike = Curve.Linear((0, Sunk), (0.06f, 0.1f), (0.12f, 0), (0.4f, 0), (1, Sunk - 0.1f));
        // The sideways shake is multiplied by t, so it grows from nothing to 0.012 by the end of
        // the clip.
        var ready = new AnimationClip("ready", 0.8f, (part, t) => part.At(MathF.Sin(t * 70) * 0.012f * t, arm.Evaluate(t), 0));
        var fire = new AnimationClip("fire", 1, (part, t) => part.At(0, strike.Evaluate(t), 0));
        return () => Model("Spike trap", plate, Materials.Block)
            .WithChildren(Model("Spikes", spikes, Materials.Prop).At(0, Sunk + 0.08f, 0).With(new ClipPlayer(), out var player))
            .With(new SpikeTrap { anim = player, readyAnimation = ready, fireAnimation = fire });
    }

    public static Func<SceneObject> Launchpad()
    {
        const int LampCount = 5;
        var housing = MeshBuilder.Make(m => Plate(m, Steel, 0x241A3A));
        // Modelled wholly on the negative side of z, so its origin is the hinge at one edge.
        // Placed at z = 0.42, the board covers the tile and swings up about that edge; centring
        // the mesh would make it spin about its middle.
        var board = MeshBuilder.Make(m => m.Box(0.6f, 0.08f, 0.84f, 0.03f).At(0, 0, -0.42f).Tone(0xFFC83D));
        // One mesh holds a lamp on each side, so the five objects below make five pairs.
        var lamps = MeshBuilder.Make(m => m.Box(0.11f, 0.08f, 0.12f, 0).At(0.39f, 0, 0).Glowing(0.6f).Mirrored());
        var arrow = ProceduralTexture.Paint(96, 96, p =>
        {
            // Distance outside the arrow: the first part is the triangular head, the second the
            // shaft, and the minimum joins them. The factor 0.7, near one over the root of two,
            // turns the slanted edge's sum into a true distance, so its edge is as soft as the
            // others.
            var outside = MathF.Min(MathF.Max(-p.Y, (MathF.Abs(p.X) + p.Y - 0.9f) * 0.7f),
                MathF.Max(MathF.Abs(p.X) - 0.36f, MathF.Abs(p.Y + 0.35f) - 0.5f));
            return Color.White.WithAlpha(Maths.Clamp01(0.5f - outside * 40));
        });
        // Both use the same picture. The filling one lies 0.02 above the empty one with a higher
        // sorting order, so the charge covers the arrow beneath.
        var (empty, full) = (Materials.Decal(arrow, Color.Hex(0xE8452B)), Materials.Decal(arrow, Color.White, Shading.LinearFill));
        var kick = Curve.Smooth((0, 0), (0.35f, 68), (0.65f, 50), (1, 56));
        var launch = new AnimationClip("launch", 0.3f, (hinge, t) => hinge.Rotated(kick.Evaluate(t), 0, 0));
        // Starts from the angle where the launch ends, 56 degrees, so the board does not jump
        // between the clips. It falls slowly at first: halfway through it is still at 42.
        var retreat = new AnimationClip("retreat", 0.4f, (hinge, t) => hinge.Rotated(kick.Evaluate(1) * (1 - t * t), 0, 0));
        return () =>
        {
            // Made afresh for each pad, because the same objects are both attached to it and
            // handed to its Launchpad as renderers to recolour.
            SceneObject[] sideBlocks =
                [.. Enumerable.Range(0, LampCount).Select(i => Model("Lamp", lamps, Materials.Block).At(0, Top, -0.34f + i * 0.17f))];
            return Model("Launch pad", housing, Materials.Block).WithChildren(sideBlocks).WithChildren(
                    Model("Board", board, Materials.Block).At(0, Top + 0.02f, 0.42f).With(new ClipPlayer(), out var player).WithChildren(
                        Model("Arrow", Mesh.GroundQuad, empty).At(0, 0.05f, -0.42f).Scaled(0.6f).WithChildren(
                            new SceneObject("Charge").At(0, 0.02f, 0)
                                .With(new MeshRenderer(Mesh.GroundQuad, full) { SortingOrder = 1 }, out var charge))))
                .With(new Launchpad
                {
                    arrowRenderer = charge,
                    anim = player,
                    sideBlocks = [.. sideBlocks.Select(block => block.Require<Renderer>())],
                    brighterRed = Color.Hex(0xFF7A66),
                    darkerRed = Color.Hex(0xA02838),
                    launchAnim = launch,
                    retreatAnim = retreat,
                });
        };
    }

    private static void Plate(MeshBuilder m, uint rim, uint face)
    {
        // Reaches from -0.1 to 0.06, so the tile is partly sunk in the ground and the face lies
        // 0.01 clear of it.
        m.Slab(0.96f, 0.16f, Top - 0.17f, 0.04f).Tone(rim);
        m.Plane(0.76f, 0.76f).At(0, Top, 0).Mark(face);
    }

    private static void Pad(MeshBuilder m, Color face)
    {
        // The last point, at radius 0, closes the top. The coloured disc is 0.01 higher and
        // narrower, which leaves a pale ring round it.
        m.Lathe(new(0.48f, 0), new(0.44f, Top - 0.01f), new(0, Top - 0.01f)).Tone(0xF2F5FF).NoOutline().Detail(1.3f);
        m.Disc(0.37f).At(0, Top, 0).Mark(face).Detail(1.3f);
    }
}
