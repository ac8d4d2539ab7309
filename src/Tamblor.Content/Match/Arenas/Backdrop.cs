/*
 * Describes the surroundings of an arena as a sky colour, an optional foam colour and a function
 * that makes layer materials. Sea gives one water material, while Clouds, Stars and Grid go
 * through Painted, which puts a clear material first and a repeating picture second. Build makes
 * two large flat layers to match, the first just under sea level and the second far below.
 * Painters are functions from a point to a colour, with the picture spanning -1 to 1 on both axes,
 * so patterns must repeat every two units to join without seams.
 */
using Tamblor.Client.Match;
using Tamblor.Content.Modelling;

namespace Tamblor.Content.Match;

/// <summary>What surrounds an arena: a sea that its cliffs stand in, or a sky that it floats over.</summary>
internal sealed record Backdrop(Color Color, Color? Foam, Func<Material[]> Layers)
{
    public const float SeaLevel = -1.35f;

    /// <summary>Depth is coarse on a plane this large, so foam needs room above it.</summary>
    private const float FoamClearance = 0.1f;

    /// <summary>
    /// Height in the world of the lower layer, where painted skies lie. Build subtracts the
    /// holder's height from it.
    /// </summary>
    private const float SkyLevel = -14;
    private const float Extent = 700;
    /// <summary>
    /// World units that one copy of the picture covers. A layer 700 units wide thus shows about
    /// 19.4 copies side by side.
    /// </summary>
    private const float PictureSpan = 36;
    private const int PictureSize = 512;

    /// <summary>
    /// Stands in the first place of a painted sky's list, and is also what a layer's renderer holds
    /// when it is built.
    /// </summary>
    private static readonly Material Nothing = new() { Color = Color.Clear };

    public Sky Sky => new(Color, Color.Lighter(0.5f), Color);

    /// <summary>
    /// The foam colour is kept only for seas; painted skies leave it null, so readers of Foam must
    /// allow for that.
    /// </summary>
    public static Backdrop Sea(uint water, uint foam = 0xF2FDFF) =>
        new(Color.Hex(water), Color.Hex(foam), () => [Materials.Water.Colored(Color.Hex(water))]);

    public static Backdrop Clouds(uint sky, uint cloud) => Painted(sky, () => CloudPainter(Color.Hex(sky), Color.Hex(cloud)));

    public static Backdrop Stars(uint night, uint haze) => Painted(night, () => StarPainter(Color.Hex(night), Color.Hex(haze)));

    public static Backdrop Grid(uint night, uint line) => Painted(night, () => point =>
    {
        // Multiplying by 12 and wrapping at two units gives 12 lines each way across the picture.
        // The factor must stay a whole number, or the grid breaks where copies meet.
        var fromLine = Vector2.Abs(Wrap(point * 12));
        // Brightness is 1 on a line and falls steeply beside it: at a wrapped distance of 0.1 it
        // is 0.9 to the ninth power, about 0.39. Taking the smaller distance lets lines of both
        // directions show.
        var glow = MathF.Pow(1 - MathF.Min(fromLine.X, fromLine.Y), 9);
        return Color.Lerp(Color.Hex(night), Color.Hex(line), glow * 0.7f);
    });

    /// <summary>
    /// The layers, which take their materials from the map's theme. They hang from the sea's own height, so that however wide the
    /// window makes the skybox, the sea still meets the foam of the cliffs.
    /// </summary>
    public static SceneObject Build()
    {
        const float Holder = SeaLevel - FoamClearance;
        // The holder sits at -1.35 - 0.1 = -1.45, so the second layer's local height is -14 + 1.45
        // = -12.55, which brings it back to -14 in the world.
        var skybox = new SceneObject("Skybox").With(new GameParallax()).WithChildren(Layer(0), Layer(SkyLevel - Holder));
        return new SceneObject("Skybox holder").At(0, Holder, 0).WithChildren(skybox);
    }

    private static SceneObject Layer(float height)
    {
        Vertex[] corners = [Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1)];
        // Starts switched off and clear, so a layer shows nothing until a material is set and it
        // is enabled.
        var renderer = new MeshRenderer(new Mesh(corners, [0, 1, 2, 0, 2, 3]), Nothing) { Enabled = false, SortingOrder = 1 };
        return new SceneObject("Layer").At(0, height, 0).With(renderer);

        static Vertex Corner(float x, float z) =>
            new(new Vector3(x, 0, z) * Extent / 2, Vector3.UnitY, Color.White, new Vector2(x, -z) * Extent / 2 / PictureSpan);
    }

    private static Backdrop Painted(uint colour, Func<Func<Vector2, Color>> painter)
    {
        // Painting 512 by 512 points is put off until the layers are first asked for, and the
        // texture is then kept for this backdrop. The painter factory runs once per picture, so
        // its tables are not rebuilt for each point.
        var picture = new Lazy<Texture>(() => ProceduralTexture.Paint(PictureSize, PictureSize, painter(), repeats: true));
        return new(Color.Hex(colour), null, () =>
            [Nothing, new() { Shading = Shading.Unlit, Queue = RenderQueue.Ground, Texture = picture.Value }]);
    }

    /// <summary>The nearest copy of a point in a picture that repeats every two units.</summary>
    private static Vector2 Wrap(Vector2 point) => point - 2 * Vector2.Round(point / 2);

    private static Func<Vector2, Color> CloudPainter(Color sky, Color cloud)
    {
        // X and Y are a cloud's centre and Z its scale. The lobes below use the same layout with a
        // radius as Z, measured in the cloud's own scale.
        Vector3[] clouds = [new(-0.7f, 0.7f, 1.2f), new(0.15f, 0.8f, 0.7f), new(0.65f, 0.35f, 1.1f), new(-0.2f, 0.15f, 0.9f),
            new(-0.8f, -0.25f, 0.7f), new(0.3f, -0.35f, 1.3f), new(-0.35f, -0.7f, 1), new(0.85f, -0.8f, 0.8f)];
        Vector3[] lobes =
            [new(0, 0.025f, 0.085f), new(-0.1f, -0.01f, 0.06f), new(0.095f, 0, 0.068f), new(0.17f, -0.025f, 0.04f), new(0, -0.03f, 0.06f)];
        return point =>
        {
            // The second sample is the same cloud shape shifted slightly. Where the shifted copy
            // does not reach, the body takes on 35% of the sky's colour, which gives the cloud a
            // shaded edge.
            var (outside, outsideLit) = (Distance(point), Distance(point - new Vector2(-0.008f, 0.03f)));
            var body = Color.Lerp(Color.Lerp(cloud, sky, 0.35f), cloud, Maths.Clamp01(0.5f - outsideLit * 70));
            var air = Color.Lerp(sky, cloud, 0.14f * Maths.Clamp01(1 - outside * 6));
            // The edge blends over 1/170 of a unit, about one and a half pixels of the picture,
            // which keeps it smooth.
            return Color.Lerp(air, body, Maths.Clamp01(0.5f - outside * 170));
        };

        // Signed distance to the nearest lobe: negative inside a cloud, and 1 when none is close.
        float Distance(Vector2 point)
        {
            var nearest = 1f;
            foreach (var centre in clouds)
            {
                var local = Wrap(point - centre.AsVector2()) / centre.Z;
                // Skips clouds whose centre is over half a local unit away. Lobes reach about
                // 0.21, and the glow of 1/6 adds 0.24 at the smallest scale of 0.7, so nothing
                // visible is cut. A scale below about 0.58 would clip the glow.
                for (var i = 0; i < lobes.Length && local.LengthSquared() < 0.25f; i++)
                {
                    nearest = MathF.Min(nearest, (Vector2.Distance(local, lobes[i].AsVector2()) - lobes[i].Z) * centre.Z);
                }
            }

            return nearest;
        }
    }

    private static Func<Vector2, Color> StarPainter(Color night, Color haze)
    {
        const int Across = 16;
        // The fixed seed makes the sky repeatable. Changing the order or number of random draws
        // moves the stars.
        var random = new Random(7);
        Vector3[] stars = [.. Enumerable.Range(0, Across * Across).Select(_ => new Vector3(Offset(), Offset(), random.NextSingle()))];
        return point =>
        {
            // Maps -1 to 1 onto 0 to 16, whose whole part picks the cell. A point must stay below
            // 1 on both axes, since 1 itself would index past the grid.
            var inGrid = (point + Vector2.One) * Across / 2;
            var star = stars[(int)inGrid.Y * Across + (int)inGrid.X];
            var away = Vector2.Distance(inGrid - Vector2.Truncate(inGrid), star.AsVector2());
            var swirl = MathF.Sin(MathF.PI * (point.X + point.Y) + 1.3f * MathF.Sin(MathF.Tau * point.Y)) * 0.5f + 0.5f;
            var shine = Maths.Clamp01((0.03f + 0.06f * star.Z * star.Z - away) * 28);
            return Color.Lerp(Color.Lerp(night, haze, swirl * swirl), Color.White, shine);
        };

        // Keeps a star between 0.15 and 0.85 of its cell. Its radius is at most 0.09, so it never
        // crosses into a neighbour, where it would be cut off because only a point's own cell is
        // looked up.
        float Offset() => 0.15f + 0.7f * random.NextSingle();
    }
}
