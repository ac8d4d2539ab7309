/*
 * Registers how players and clones are made for a match, and assembles a player's scene object.
 * Register gives the arena a factory for each of the two entity types, then runs the aiming,
 * snowstorm and debug registrations. Player builds the effect objects first, hands them to the
 * caller's entity factory as attachments, and makes the animator around that entity last, so a
 * mode can supply its own entity and animator and keep the rest.
 */
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Content.Characters;
using Tamblor.Content.Effects;
using Tamblor.Content.Modelling;

namespace Tamblor.Content.Match;

/// <summary>The players of a match, their clones, and what they aim with.</summary>
public static class PlayerTemplates
{
    private const int RuneCount = 4;

    private static readonly Color RuneColor = Color.Hex(0x7DF3FF);
    private static readonly Material TrailMaterial =
        new() { Shading = Shading.Unlit, Blending = Blending.Alpha, Texture = EffectTextures.Ribbon };

    /// <summary>
    /// Built once, on first use, and shared by the rune shields of all players. The runes are moved
    /// out by 0.62, the radius of the torus, so that they sit on its tube; change both numbers
    /// together.
    /// </summary>
    private static readonly Lazy<Mesh> RuneRing = new(() => MeshBuilder.Make(model =>
    {
        model.Torus(0.62f, 0.015f).Painted(RuneColor).Glowing().NoOutline();
        model.Extrude(Outlines.Polygon(0.13f, 4), 0.05f).Scaled(0.8f, 1.3f, 1).At(0, 0, 0.62f).Around(RuneCount)
            .Painted(RuneColor, Color.White).Glowing(0.6f);
    }));

    public static void Register()
    {
        ArenaTemplates.RegisterEntity(EntityType.Player, () => Player(attachments =>
            new CommonPlayerEntity { attachments = attachments, widgetTemplate = OverheadWidgets.Plain }));
        // A clone starts as a bare entity, without the overlays, smoke and trails that Player
        // adds.
        ArenaTemplates.RegisterEntity(EntityType.Clone, () => new SceneObject("Clone").With(new CloneEntity()));
        AimIndicators.Register();
        SnowstormTemplate.Register();
        MatchDebugTemplates.Register();
    }

    /// <summary>A player's object around the entity that a mode makes for it. The character is added with the spawn record.</summary>
    public static SceneObject Player(
        Func<PlayerAttachments, CommonPlayerEntity> makeEntity, Func<PlayerEntity, PlayerAnimator>? makeAnimator = null)
    {
        var root = new SceneObject("Player").WithChildren(
            PlayerOverlays.Speed(out var speed),
            PlayerOverlays.Shield(out var shield),
            RuneShield().As(out var runeShield),
            (Particles.Smoke with { Size = (0.6f, 0.9f), Speed = 0.3f }).Looping(30).Emitter(out var smoke).At(0, 0.5f, 0).Inactive(),
            (Particles.Smoke with { Size = (0.25f, 0.4f), Speed = 0.3f, Lifetime = 0.4f }).Looping(24).Emitter(out var smallSmoke)
                .At(0, 0.3f, 0),
            Trail().As(out var leftTrail),
            Trail().As(out var rightTrail));
        // This emitter's object is not made inactive as the larger smoke's is, so without this
        // line it would start smoking as soon as the player appears.
        smallSmoke.PlaysWhenEnabled = false;
        // These arguments go by position, with the rune shield before the shield: the reverse of
        // their order as children.
        var player = makeEntity(new PlayerAttachments(speed, runeShield, shield, smoke, smallSmoke, [leftTrail, rightTrail]));
        return root.With(player).With(makeAnimator?.Invoke(player) ?? new CommonPlayerAnimator { player = player });
    }

    private static SceneObject Trail() => new SceneObject("Trail").Inactive().With(new TrailRenderer(TrailMaterial)
    {
        Width = 0.14f,
        Seconds = 0.35f,
        EndColor = Color.White.WithAlpha(0),
    });

    private static SceneObject RuneShield() => new SceneObject("Rune shield").Inactive().WithChildren(
        Models.Model("Runes", RuneRing.Value, Materials.Prop).At(0, 0.5f, 0)
            .With(new Client.Foundation.Rotate { rotation = new(0, 120, 0) }));
}
