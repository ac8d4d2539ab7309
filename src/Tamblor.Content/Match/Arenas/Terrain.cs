using Tamblor.Client.Match;
using Tamblor.Content.Modelling;

namespace Tamblor.Content.Match;

/// <summary>The floor of an arena: ground, water and bushes. A floor cell's object stands one unit below its surface.</summary>
internal static class Terrain
{
    private const float Surface = 1;
    private const float WaterLevel = -0.3f;
    private const float JustBelow = -0.012f;
    private const float LipBevel = 0.05f;

    /// <summary>
    /// The tops are drawn before the rest of the ground: they hide the lips and rocks below them and the neighbours' lips that reach
    /// under them, whose pixels the depth test then turns away before they are shaded.
    /// </summary>
    private const int TopsFirst = -1;

    /// <summary>
    /// No ground that the match's camera shows lies this far from it along its line of sight: only the dive and the wider views
    /// see a cliff from farther, where its far mesh stands in for it.
    /// </summary>
    private const float BeyondMatchView = 20;

    private static readonly Material Leaves = Materials.Block;
    private static readonly Material ThinLeaves =
        new() { Shading = Shading.Matte, Blending = Blending.Alpha, Color = Color.White.WithAlpha(0.38f) };

    private static readonly AnimationClip Sway = new("sway", 0.6f, (bush, t) =>
    {
        var swing = MathF.Sin(t * MathF.Tau * 2.5f) * (1 - t);
        bush.Transform.LocalEulerAngles = new Vector3(0, 0, swing * 11);
        bush.Transform.LocalScale = new Vector3(1 + swing * 0.08f, 1 - swing * 0.1f, 1 + swing * 0.08f) * Bush.RestScale;
    });

    private static readonly AnimationClip Shrink =
        new("shrink", 1, (bush, t) => bush.Transform.LocalScale = new Vector3((1 - t * t) * Bush.RestScale));

    public static Func<SceneObject> Ground(ArenaTheme theme)
    {
        Color[] squares = [Color.Hex(theme.Ground.Light), Color.Hex(theme.Ground.Dark)];
        Mesh[] tops = [.. from litter in theme.Litter.Prepend(_ => { }) from square in squares select Top(square, litter)];
        var cliff = SquareBeyondMatchView(rounded => m => Cliff(m, theme, rounded));
        var bank = SquareBeyondMatchView(rounded => m => Bank(m, theme, rounded));
        return () => Tile("Ground", tops, Materials.Ground, cliff, bank);
    }

    public static Func<SceneObject> Water(ArenaTheme theme)
    {
        var water = Color.Hex(theme.Ground.Water);
        Mesh[] tops = [MeshBuilder.Make(m => m.Plane(1, 1).At(0, WaterLevel, 0).Painted(water))];
        var fall = MeshBuilder.Make(m =>
            m.Slab(1, 2, WaterLevel + JustBelow - 2, 0).Painted(theme.Backdrop.Foam ?? theme.Backdrop.Color, water));
        return () => Tile("Water", tops, Materials.Water, fall, null);
    }

    public static Func<SceneObject> Shrub(ArenaTheme theme)
    {
        var green = Color.Hex(theme.Bush);
        var mesh = MeshBuilder.MakeWithFar(m =>
        {
            m.Dome(0.36f).Scaled(1, 1.5f, 1).At(0.23f, 0, 0.23f).Painted(green.Darker(0.45f), green)
                .WithoutUnderside().Detail(0.6f).Around(4);
            m.Dome(0.33f).Scaled(1, 1.3f, 1).At(0, 0.32f, 0).Painted(green.Darker(0.15f), green.Lighter(0.2f))
                .WithoutUnderside().Detail(0.6f);
            m.Group(leaf => leaf.Blade(0.2f, 0.42f, green, green.Lighter(0.42f))).Rotated(48, 0, 0).At(0, 0.42f, 0.24f).Around(7);
            m.Group(leaf => leaf.Blade(0.18f, 0.34f, green.Lighter(0.1f), green.Lighter(0.5f)))
                .Rotated(40, 25, 0).At(0, 0.68f, 0.04f).Around(3);
        });
        return () => new SceneObject("Bush").WithShadow(0.72f).WithChildren(
                new SceneObject("Sway").Scaled(Bush.RestScale).With(new ClipPlayer(), out var player).WithChildren(
                    new SceneObject("Leaves").Scaled(1 / Bush.RestScale).With(new MeshRenderer(mesh, Leaves), out var leaves)))
            .With(new Bush
            {
                grassRenderer = leaves,
                opaqueMaterial = Leaves,
                transparentMaterial = ThinLeaves,
                animation = player,
                swayAnim = Sway,
                shrinkAnim = Shrink,
                color = green,
            });
    }

    private static SceneObject Tile(string name, Mesh[] tops, Material material, Mesh cliff, Mesh? bank) => new SceneObject(name)
        .WithChildren(
            new SceneObject("Top").At(0, Surface, 0).With(new MeshRenderer(tops[0], material) { SortingOrder = TopsFirst }, out var top),
            new SceneObject("Sides").At(0, Surface, 0).With(new MeshRenderer(cliff, Materials.Ground), out var sides))
        .With(new GroundTile { top = top, sides = sides, tops = tops, cliff = cliff, bank = bank });

    private static Mesh Top(Color square, Scenery litter) => MeshBuilder.MakeWithFar(
        m =>
        {
            m.Plane(1, 1).Painted(point => square.Lighter(0.035f * (point.Z + 0.5f)));
            litter(m);
        },
        opaque: true);

    private static void Lip(MeshBuilder m, ArenaTheme theme, float width, float bevel)
    {
        var turf = Color.Hex(theme.Ground.Dark);
        m.Slab(width, 0.2f, JustBelow - 0.2f, bevel).Painted(turf.Darker(0.22f), turf.Darker(0.12f));
    }

    /// <summary>A mesh whose far mesh, drawn only from farther than the match's camera ever is, has square edges.</summary>
    private static Mesh SquareBeyondMatchView(Func<bool, Action<MeshBuilder>> describe)
    {
        var mesh = MeshBuilder.Make(describe(true), opaque: true);
        mesh.Far = MeshBuilder.Make(describe(false), opaque: true);
        mesh.FarBelowShare = mesh.Radius / (MathF.Tan(float.DegreesToRadians(ArenaTemplates.FieldOfView / 2)) * BeyondMatchView) / 2;
        return mesh;
    }

    private static void Bank(MeshBuilder m, ArenaTheme theme, bool rounded)
    {
        Lip(m, theme, 1.1f, rounded ? LipBevel : 0);
        m.Slab(1.04f, 0.3f, -0.45f, 0).Tone(theme.Ground.Rock);
        m.Slab(1.28f, 0.2f, WaterLevel - 0.19f, 0).Painted(Color.Hex(theme.Ground.Water).Lighter(0.55f)).Glowing();
    }

    /// <summary>
    /// Without <paramref name="rounded"/>, the lip is square too, for a far mesh: from beyond the match's camera its rounding is a
    /// pixel or two. The rocks below it are square at every distance: the lip's light is what draws the coast's edge, and a
    /// rounded rock cost a whole coast three times the triangles of a square one. The foam keeps its round edge, which lines the
    /// whole coast.
    /// </summary>
    private static void Cliff(MeshBuilder m, ArenaTheme theme, bool rounded)
    {
        var rock = Color.Hex(theme.Ground.Rock);
        var (lip, slab, box) = (rounded ? LipBevel : 0, 0f, 0f);
        Lip(m, theme, 1.22f, lip);
        m.Slab(1.16f, 0.62f, -0.75f, slab).Rotated(0, 3, 0).Painted(rock, rock.Lighter(0.25f));
        if (theme.Backdrop.Foam is { } foam)
        {
            // The rock widens towards the sea, or a camera that looks down would never see its foot.
            m.Box(1.34f, 0.5f, 1.28f, box).At(0.04f, -0.88f, 0.02f).Rotated(0, -6, 0).Tone(rock.Lighter(0.1f)).WithoutUnderside();
            m.Box(1.5f, 0.5f, 1.42f, box).At(-0.05f, -1.3f, 0.04f).Rotated(0, 9, 0).Tone(rock).WithoutUnderside();
            m.Disc(1.05f).At(0.06f, Backdrop.SeaLevel + 0.04f, 0).Painted(foam).Glowing().Detail(0.7f);
            m.Disc(1.5f).At(-0.08f, Backdrop.SeaLevel + 0.02f, 0).Painted(Color.Lerp(theme.Backdrop.Color, foam, 0.3f))
                .Glowing().Detail(0.6f);
        }
        else
        {
            m.Box(1.34f, 0.7f, 1.26f, box).At(0.04f, -1.02f, 0.02f).Rotated(0, -7, 0).Tone(rock).WithoutUnderside();
            m.Cone(0.2f, 1.7f, 0.72f, 0).At(0.06f, -2.2f, 0).Painted(Color.Lerp(rock, theme.Backdrop.Color, 0.5f), rock).Detail(0.35f);
        }
    }
}
