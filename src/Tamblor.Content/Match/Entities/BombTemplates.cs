/*
 * Builds the scene objects for the bomb entities and registers a builder for each type with
 * ArenaTemplates. Most builders call Shell for a fuse and an empty contents object, then add the
 * entity component that refers to both. The mega bomb adds a body template to that, and the sudden
 * death bomb is put together by FallingBomb around its own mesh. Both of these bodies are modelled
 * by Spiked, and the bombs share the Swelling curve and the fuse styles.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Content.Effects;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Modelling.Models;

namespace Tamblor.Content.Match;

/// <summary>What every bomb has besides its cosmetic, and the two bombs with a body of their own.</summary>
public static class BombTemplates
{
    /// <summary>
    /// Spiked ends the fuse cord here, and the mega and falling bombs place their sparks by it.
    /// Keep it above the two meshes: static fields are set from top to bottom, and Spiked reads
    /// this one.
    /// </summary>
    private static readonly Vector3 FuseTip = new(0.14f, 0.98f, 0);
    private static readonly Mesh MegaBody = MeshBuilder.Make(m => Spiked(m, 0xE8334A), 1.4f);
    private static readonly Mesh SkyBody = MeshBuilder.Make(m => Spiked(m, 0x7A3FD1), 1.4f);

    /// <summary>A bomb's size from 0 to 1 of its fuse: it throbs ever faster, and swells just before it bursts.</summary>
    public static Curve Swelling { get; } = Curve.Smooth(
        (0, 0.85f), (0.14f, 0.93f), (0.28f, 0.85f), (0.4f, 0.96f), (0.51f, 0.87f), (0.6f, 1), (0.68f, 0.9f),
        (0.75f, 1.04f), (0.81f, 0.93f), (0.86f, 1.09f), (0.9f, 0.97f), (0.94f, 1.14f), (0.965f, 1.05f), (1, 1.3f));

    // Every bomb is built anew when it is laid, so its styles are made once here.
    private static readonly ParticleStyle FuseSparks =
        (Particles.Sparks with { Speed = (1.2f, 2.6f), Size = (0.04f, 0.07f), Lifetime = (0.15f, 0.3f) }).Looping(36);

    private static readonly ParticleStyle FuseGlow =
        (Particles.Flash with { Size = (0.3f, 0.45f), Color = Color.Hex(0xFFE14A), FollowsEmitter = true }).Looping(20);

    /// <summary>The sparks of a burning fuse.</summary>
    public static SceneObject Fuse() => new SceneObject("Fuse").WithChildren(FuseSparks.Emitter(), FuseGlow.Emitter());

    internal static void Register()
    {
        foreach (var type in (EntityType[])[EntityType.Bomb, EntityType.Bomb_Wobbet])
        {
            // The out variables live inside the function, so each bomb's component refers to its
            // own fuse and contents. Shell runs before With, so both are set by the time the
            // component is made.
            ArenaTemplates.RegisterEntity(type, () => Shell(out var fuse, out var contents)
                .With(new CommonBombEntity { fuseFX = fuse, bombContents = contents, explosionCurve = Swelling }));
        }

        ArenaTemplates.RegisterEntity(EntityType.Bomb_Team, () => Shell(out var fuse, out var contents)
            .With(new TeamBombEntity { fuseFX = fuse, bombContents = contents, explosionCurve = Swelling }));
        ArenaTemplates.RegisterEntity(EntityType.Bomb_Color, () => Shell(out var fuse, out var contents)
            .With(new PaintBombEntity { fuseFX = fuse, bombContents = contents, explosionCurve = Swelling }));

        // One template is made here and given to every mega bomb. The renderer is added first
        // because BombVariant needs a reference to it.
        var megaBody = new Template<BombVariant>(() => new SceneObject("Mega bomb")
            .With(new MeshRenderer(MegaBody, Materials.Toon), out var renderer)
            .With(new BombVariant { meshRenderer = renderer, fuseOffset = FuseTip }));
        ArenaTemplates.RegisterEntity(EntityType.Bomb_Mega, () => Shell(out var fuse, out var contents)
            .With(new MegaBombEntity { fuseFX = fuse, bombContents = contents, explosionCurve = Swelling, body = megaBody }));
        ArenaTemplates.RegisterEntity(EntityType.Bomb_SuddenDeath, FallingBomb);
    }

    internal static void Spiked(MeshBuilder m, uint colour)
    {
        m.Sphere(0.38f).At(0, 0.38f, 0).Tone(colour).Glossy();
        // One spike is tilted outwards and set off the axis, then Around(7) repeats it about every
        // 51 degrees.
        m.Cone(0.09f, 0.18f).Rotated(70, 0, 0).At(0, 0.53f, 0.41f).Tone(0xFFE9B8).Detail(0.6f).Around(7);
        m.Drum(0.12f, 0.12f, 0.72f).Tone(0xFFC83D);
        m.Tube([new(0, 0.8f, 0), new(0.03f, 0.92f, 0), FuseTip], 0.028f).Tone(0xFFF3DC).Outlined(0.6f).Detail(0.6f);
    }

    /// <summary>
    /// The fuse starts inactive, so no sparks show until it is switched on. It sits beside the
    /// contents, not under them, so scaling the contents leaves it alone.
    /// </summary>
    private static SceneObject Shell(out SceneObject fuse, out SceneObject contents) =>
        new SceneObject("Bomb").WithChildren(new SceneObject("Contents").As(out contents), Fuse().Inactive().As(out fuse));

    /// <summary>
    /// Unlike in Shell, the fuse is active from the start and hangs under the contents, so it moves
    /// and scales with the body. The fall goes from 18 to 0 at TIME_TO_LAND, and its slope steepens
    /// from -1 to -6, so the bomb gathers speed until it lands.
    /// </summary>
    private static SceneObject FallingBomb() => new SceneObject("Falling bomb")
        .WithChildren(Model("Contents", SkyBody).As(out var contents).WithChildren(Fuse().At(FuseTip.X, FuseTip.Y, 0).As(out var fuse)))
        .With(new SuddenDeathBomb
        {
            fuseFX = fuse,
            bombContents = contents,
            explosionCurve = Swelling,
            fallCurve = new Curve(new CurveKey(0, 18, -1, -1), new CurveKey(SuddenDeathBomb.TIME_TO_LAND, 0, -6, -6)),
        });
}
