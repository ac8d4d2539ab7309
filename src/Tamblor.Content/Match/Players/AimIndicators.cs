/*
 * Builds the ground shapes for aiming and warning out of scene objects, painted textures and the
 * client components that drive them. Register hands the builder methods over as factories: one
 * controller goes into every game with a line, cone, circle and arc under a single holder, and
 * three effects are catalogued under their own keys. The lazy materials and textures are made on
 * first use and then shared. Strip and the longer Line overload do the laying out, so the white
 * aim line and the red danger line keep the same geometry.
 */
using Tamblor.Client.Match;
using Tamblor.Content.Effects;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Modelling.Models;

namespace Tamblor.Content.Match;

/// <summary>The shapes on the ground that show where the user's ability will reach. They are white: red is kept for danger.</summary>
internal static class AimIndicators
{
    /// <summary>
    /// Lifts the shapes off the ground. Warning uses half of it, 0.025, so a warning and an aim
    /// shape over the same spot do not share a plane.
    /// </summary>
    private const float Height = 0.05f;

    // A line begins this far out, so that it does not hide the player's feet.
    private const float LineStart = 0.25f;
    private const float TipLength = 0.5f;

    /// <summary>
    /// Depth is 0 at the sides, where |X| is 1, and 1 along the middle. Edged raises opacity over
    /// the first 0.05 of depth, then lowers its second factor from 0.95 at depth 0.14 to 0.36 at
    /// 0.2, so the rim takes a fifth of each half.
    /// </summary>
    private static readonly Lazy<Material> Band = new(() => Decal(Paint(uv => Edged(1 - MathF.Abs(uv.X)))));
    /// <summary>
    /// The last factor runs from 0 at Y = -1 to 1 at Y = 1, so the strip fades in along its length.
    /// </summary>
    private static readonly Lazy<Material> Tail = new(() => Decal(Paint(uv => Edged(1 - MathF.Abs(uv.X)) * (1 + uv.Y) / 2)));
    /// <summary>
    /// The half-width left at each Y is (1 - Y) / 2: 1 at Y = -1, 0.5 at Y = 0 and nothing at Y =
    /// 1. That makes a triangle with a rim on its slanted sides but none along its base.
    /// </summary>
    private static readonly Lazy<Material> Tip = new(() => Decal(Paint(uv => Edged((1 - uv.Y) / 2 - MathF.Abs(uv.X)))));
    /// <summary>
    /// Tripling the distance from the edge narrows the rim: depth 0.2 is reached at a length of
    /// about 0.93. This is a texture and not a material because the cone draws it with another
    /// shading than the circle and the landing mark.
    /// </summary>
    private static readonly Lazy<Texture> Disc = new(() => Paint(uv => Edged(3 * (1 - uv.Length()))));
    private static readonly Lazy<Material> Danger = new(() => Materials.Decal(EffectTextures.Zone, Color.Hex(0xFF3040, 0.85f)));
    /// <summary>
    /// Tints a copy, so Danger itself stays red.
    /// </summary>
    private static readonly Lazy<Material> Friendly = new(() => Danger.Value.Colored(Color.Hex(0x4FB4FF, 0.85f)));

    public static void Register()
    {
        ArenaTemplates.AddToEveryGame("ability-indicators", Controller);
        EffectCatalog.Add(TrajectoryRenderer.EffectKey, ThrowArc);
        EffectCatalog.Add("red-circle-indicator", Warning);
        EffectCatalog.Add(ClientBambooBlowerAbility.LineEffect, DangerLine);
    }

    /// <summary>
    /// The holder must have its children before GetAllInChildren runs. WithChildren sets and fills
    /// it, and With reads it afterwards, so keep that order.
    /// </summary>
    private static SceneObject Controller() => new SceneObject("Ability indicators")
        .WithChildren(new SceneObject("Holder").At(0, Height, 0).As(out var holder).WithChildren(Line(), Cone(), Circle(), Arc()))
        .With(new LocalAbilityIndicatorController { holder = holder, indicators = [.. holder.GetAllInChildren<AbilityIndicator>()] });

    private static SceneObject Line() => Line(Tail.Value, Band.Value, Tip.Value).Inactive();

    /// <summary>
    /// The tail covers z 0 to 0.25 and the band one unit from its pivot at 0.25, so scaling the
    /// pivot along z lengthens the band while its near end stays put. The tip lies behind the
    /// origin of End, from -0.75 to -0.25: with End at z = 5 it shows from 4.25 to 4.75.
    /// </summary>
    private static SceneObject Line(Material tail, Material band, Material tip) => new SceneObject("Line")
        .WithChildren(
            new SceneObject("Start").As(out var start).WithChildren(Strip(tail, 0, LineStart)),
            new SceneObject("Pivot").At(0, 0, LineStart).As(out var pivot).WithChildren(Strip(band, 0, 1)),
            new SceneObject("End").As(out var end).WithChildren(Strip(tip, -LineStart - TipLength, TipLength)))
        .With(new LineAbilityIndicator { start = start.Transform, pivot = pivot.Transform, end = end.Transform });

    /// <summary>Where another's shot is about to pass, in the red of danger, for everyone to see.</summary>
    private static SceneObject DangerLine()
    {
        Color red = Danger.Value.Color;
        return new SceneObject("Danger line")
            .WithChildren(Line(Tail.Value.Colored(red), Band.Value.Colored(red), Tip.Value.Colored(red)).At(0, Height, 0));
    }

    private static SceneObject Cone()
    {
        var fan = Model("Fan", Mesh.GroundQuad, Decal(Disc.Value, Shading.RadialFill));

        // Mirrored front to back, the fan's fill starts behind and runs the other way round.
        fan.Transform.LocalScale = new Vector3(1, 1, -1);
        return new SceneObject("Cone").Inactive().WithChildren(fan).With(new ConeAbilityIndicator { indicator = fan.Require<MeshRenderer>() });
    }

    private static SceneObject Circle() => new SceneObject("Circle").Inactive()
        .WithChildren(Model("Disc", Mesh.GroundQuad, Decal(Disc.Value)).As(out var disc))
        .With(new CircleAbilityIndicator { indicator = disc.Transform });

    private static SceneObject Arc() =>
        new SceneObject("Arc").Inactive().WithChildren(Strip(Tail.Value, 0, 1)).With(new ArcAbilityIndicator());

    /// <summary>
    /// The line renderer is added first because the trajectory renderer needs the reference that it
    /// puts out.
    /// </summary>
    private static SceneObject ThrowArc() => new SceneObject("Throw arc")
        .WithChildren(Model("Landing", Mesh.GroundQuad, Decal(Disc.Value)).Scaled(0.6f).As(out var landing))
        .With(new LineRenderer(new Material { Shading = Shading.Unlit, Blending = Blending.Alpha, Texture = EffectTextures.Ribbon })
        {
            Width = 0.2f,
            StartColor = Color.White.WithAlpha(0.2f),
        }, out var line)
        .With(new TrajectoryRenderer { lineRenderer = line, endEffect = landing });

    /// <summary>Where something is about to land: red unless it is a friend's.</summary>
    private static SceneObject Warning() => new SceneObject("Warning")
        .WithChildren(Model("Zone", Mesh.GroundQuad, Danger.Value).At(0, Height / 2, 0).As(out var zone))
        .With(new AbilityIndicatorVisuals
        {
            renderer = zone.Require<MeshRenderer>(),
            enemyMaterial = Danger.Value,
            selfAllyMaterial = Friendly.Value,
        });

    /// <summary>
    /// Lays a ground quad from z = from to from + length. The quad is centred on its origin, hence
    /// the shift by half the length: the tip, from -0.75 with length 0.5, is centred at -0.5.
    /// </summary>
    private static SceneObject Strip(Material material, float from, float length)
    {
        var strip = Model("Strip", Mesh.GroundQuad, material).At(0, 0, from + length / 2);
        strip.Transform.LocalScale = new Vector3(1, 1, length);
        return strip;
    }

    private static Material Decal(Texture texture, Shading shading = Shading.Unlit) => Materials.Decal(texture, Color.White, shading);

    /// <summary>
    /// Only the opacity is painted and the colour stays white, so one texture can take any tint
    /// from its material, as the danger line does.
    /// </summary>
    private static Texture Paint(Func<Vector2, float> opacityAt) =>
        ProceduralTexture.Paint(128, 128, uv => Color.White.WithAlpha(opacityAt(uv)));

    /// <summary>A bright rim around a faint middle, by how far inside the shape a point lies.</summary>
    private static float Edged(float depth) =>
        Maths.InverseLerp(0, 0.05f, depth) * Maths.Lerp(0.95f, 0.36f, Maths.InverseLerp(0.14f, 0.2f, depth));
}
