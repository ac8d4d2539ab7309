/*
 * Registers the effects of the arena itself, from explosions and broken blocks to splashes,
 * landings and portals. Simple ones are lists of styles at a height, and those with several parts
 * or a behaviour are built by functions that return a SceneObject. DustRing is the common base for
 * dust on the ground, and Confetti and Decal are open to other classes. Decals lie slightly above
 * the ground and are stacked by small differences in height, so those offsets matter when one is
 * added.
 */
using Tamblor.Client.Match;
using Tamblor.Content.Effects;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Effects.Particles;
using static Tamblor.Content.Match.EffectCatalog;
using static Tamblor.Content.Modelling.Models;

namespace Tamblor.Content.Match;

/// <summary>What happens to the arena: blasts, breakage, splashes and landings.</summary>
internal static class ArenaEffects
{
    /// <summary>
    /// Has to stay above DustRing: static fields are initialised in the order they are written, and
    /// DustRing copies this colour as it is created.
    /// </summary>
    private static readonly Color Dust = Color.Hex(0xF7EEDC);

    /// <summary>
    /// The negative gravity lets the dust lift as it spreads, while the drag soon slows its outward
    /// rush. Entries below override the burst, speed or size and inherit the rest.
    /// </summary>
    private static readonly ParticleStyle DustRing = Smoke with
    {
        Shape = EmitterShape.Ring,
        Burst = 10,
        Speed = (3, 4),
        Size = (0.35f, 0.55f),
        Lifetime = (0.4f, 0.58f),
        Gravity = -1,
        Drag = 4.5f,
        Color = Dust,
    };

    public static void Register()
    {
        // The object spawns half a unit up, so its scorch glow at -0.47 lies 0.03 above the
        // ground. The layers are timed to hand over: a flash of 0.1 seconds, a white-hot core of
        // up to 0.4, smoke that starts after 0.2, and a scorch that fades out over 1.5.
        Add("explosion", Explosion, amount: 48);
        // Because the result is doubled in use, the inner scale of 0.55 becomes 1.1, and the
        // burst's height of 0.2 becomes 0.4. Judge changes to these numbers at twice their size.
        Add("destruction", Destruction, amount: 12);
        Add("hit_bomb", 0.2f, [Flash with { Size = 1.3f }, Sparks with { Burst = 8 }], amount: 6);
        // The last two arguments are the amount and the family, here three in the PerPlayer
        // family. The puff is cut to two small, slow particles because steps come in quick
        // succession.
        Add("footsteps", 0.06f, [DustRing with { Burst = 2, Radius = 0.1f, Size = (0.18f, 0.28f), Speed = 0.3f }], 3, PerPlayer);
        // The palette is white and a near-white, leaving the real colour to BushLeaves, which
        // tints the emitter to match the bushes.
        Add("bush-leaf", () => new SceneObject("Leaves").WithChildren(
            (Leaves with { Palette = [Color.White, Color.Hex(0xC8D8C8)] }).Emitter(out var leaves).At(0, 0.7f, 0))
                .With(new BushLeaves { leaves = leaves }), amount: 4);
        // The parts are stacked, with the ring lowest at 0.24, the drops at 0.3 and the pale mist
        // at 0.35.
        Add("water_splash", () => new SceneObject("Splash").WithChildren(
            (Ring with { Size = 1.9f, Lifetime = 0.7f, Rate = 7, Duration = 0.3f }).Emitter().At(0, 0.24f, 0),
            (Splash with { Burst = 18 }).Emitter().At(0, 0.3f, 0),
            (Smoke with { Burst = 4, Size = (0.35f, 0.5f), Lifetime = 0.4f, Color = Color.Hex(0xE6FAFF) }).Emitter().At(0, 0.35f, 0)),
                amount: 3);
        Add("water-bubble", 0.2f,
            [Twinkles.Showing(ParticlePicture.Ring) with { Burst = 1, Rate = 12, Duration = 0.8f, Radius = 0.35f }]);
        Add("launchpad-launch", 0, [Ring, DustRing, Sparks with { Shape = EmitterShape.Cone, Speed = (6, 11) }]);
        Add("ffa-landing", 0.1f, [Ring, DustRing]);
        Add("falling_impact", 0.1f, [Ring with { Size = 4 }, Flash, Debris with { Color = Color.Hex(0xBFA27E) }]);
        Add("land-dust", 0.1f, [DustRing with { Burst = 14, Speed = (4, 6), Size = (0.5f, 0.8f), Lifetime = (0.6f, 0.9f) }]);
        Add("trap-activate", 0, [Flash with { Size = 1.4f, Color = Color.Hex(0xFF6A5C) }, Sparks]);
        Add("trap-finish-building", 0.1f, [DustRing with { Speed = 2, Size = 0.3f }, Twinkles]);
        Add("trap-finish-building-rim", 0, [Ring with { Size = 1.6f }]);
        // Turns the single puff of Confetti into a lasting shower. The burst of 30 is not
        // overridden, so it comes on top of the rate of 45.
        Add("confetti", 1, [Confetti with { Rate = 45, Loops = true, Duration = 2.5f, Speed = (3, 6), Size = (0.09f, 0.15f) }]);
        Add("mapobject-respawn-indicator", RespawnIndicator);
        Add("tutorial-portal", Portal);
    }

    /// <summary>
    /// Drag of 2.6 against gravity of 2.2 makes the scraps slow down and flutter instead of
    /// dropping like debris. Also the base of a confetti effect in AbilityEffects, so a change here
    /// shows there too.
    /// </summary>
    public static ParticleStyle Confetti { get; } = Debris with
    {
        Burst = 30,
        Angle = 70,
        Radius = 0.2f,
        Speed = (1.5f, 3.5f),
        Size = (0.05f, 0.085f),
        Lifetime = (1.4f, 2.2f),
        Gravity = 2.2f,
        Drag = 2.6f,
        Color = Color.White,
        Palette = [Color.Hex(0xFF4B6E), Color.Hex(0xFFD23F), Color.Hex(0x45D4FF), Color.Hex(0x6FE86A), Color.Hex(0xC07BFF)],
    };

    /// <summary>
    /// The height of 0.03 keeps the quad from flickering against the ground. Callers that stack
    /// decals move the upper one higher.
    /// </summary>
    public static SceneObject Decal(Texture texture, Color colour, float size, Shading shading = Shading.Unlit) =>
        Model("Decal", Mesh.GroundQuad, Materials.Decal(texture, colour, shading)).At(0, 0.03f, 0).Scaled(size);

    /// <summary>One cell of a blast, spawned half a unit above the ground. A blast is many of these, so each has few particles.</summary>
    private static SceneObject Explosion() => new SceneObject("Explosion").WithChildren(
        (Of(ParticlePicture.Glow) with
        {
            Facing = ParticleFacing.Ground,
            Size = 1.6f,
            Lifetime = 1.5f,
            ColorOverLife = [Color.Hex(0xFF8A1E), Color.Hex(0x3A2438, 0.6f), Color.Hex(0x3A2438, 0.45f), Color.Hex(0x3A2438, 0)],
        }).Emitter().At(0, -0.47f, 0),
        (Smoke with
        {
            Burst = 2,
            StartDelay = 0.2f,
            Speed = (0.4f, 1),
            Size = (0.65f, 0.95f),
            ColorOverLife = [Color.Hex(0x7A6478), Color.Hex(0xD9D2DE), Color.White],
        }).Emitter().At(0, 0.15f, 0),
        (Fireball with
        {
            Burst = 3,
            Radius = 0.25f,
            Speed = (0.6f, 1.3f),
            Size = (1, 1.25f),
            ColorOverLife = [Color.Hex(0xFFD93B), Color.Hex(0xFF8F1F), Color.Hex(0xF5562B), Color.Hex(0xD9382E), Color.Hex(0x5C3A4A)],
        }).Emitter(),
        (Fireball with
        {
            Burst = 2,
            Radius = 0.15f,
            Speed = (0.3f, 0.8f),
            Size = (0.6f, 0.8f),
            Lifetime = (0.3f, 0.4f),
            ColorOverLife = [Color.White, Color.Hex(0xFFF7B8), Color.Hex(0xFFDD45), Color.Hex(0xFFA526)],
        }).Emitter().At(0, 0.3f, -0.2f),
        (Flash with { Size = 1.7f, Lifetime = 0.1f }).Emitter().At(0, 0.35f, -0.25f),
        (Sparks with { Burst = 4, Speed = (5, 9) }).Emitter().At(0, 0.4f, 0));

    /// <summary>Modelled at half size: a broken block doubles it.</summary>
    private static SceneObject Destruction() => new SceneObject("Destruction").WithChildren(
        new SceneObject("Burst").At(0, 0.2f, 0).Scaled(0.55f).WithChildren(
            (Smoke with { Burst = 4, Color = Dust }).Emitter(),
            (Debris with { Color = Color.White, Palette = [Color.Hex(0xF2B45E), Color.Hex(0xC47A35), Color.Hex(0xE0984A)] })
                .Emitter().At(0, 0.3f, 0)));

    /// <summary>
    /// The white disc lies above the dark zone and uses radial-fill shading. Its renderer goes to
    /// BoxRespawnIndicator as fillImage, which is why the object is captured before With runs.
    /// </summary>
    private static SceneObject RespawnIndicator() => new SceneObject("Respawn indicator")
        .WithChildren(
            Decal(EffectTextures.Zone, Color.Hex(0x241A3A, 0.35f), 0.62f),
            Decal(EffectTextures.Disc, Color.White.WithAlpha(0.8f), 0.5f, Shading.RadialFill).At(0, 0.04f, 0).As(out var fill))
        .With(new BoxRespawnIndicator { fillImage = fill.Require<Renderer>() });

    private static SceneObject Portal()
    {
        var light = Color.Hex(0x4FE3FF);
        // One material serves both rims: drawn as it is, and as the source of the version seen
        // through characters. The rims are 8 percent larger than the disc and lie 0.015 above it,
        // so the edge shows all round.
        var rim = Materials.Decal(EffectTextures.Zone, light);

        // Its rim is drawn faintly over whoever stands on it as well, so that a grown character does not hide where to go.
        return new SceneObject("Portal").WithChildren(
            Decal(EffectTextures.Disc, Color.Hex(0x2456E0, 0.85f), 1),
            Model("Rim", Mesh.GroundQuad, rim).At(0, 0.045f, 0).Scaled(1.08f),
            Model("Rim seen through", Mesh.GroundQuad, Materials.SeenThrough(rim)).At(0, 0.045f, 0).Scaled(1.08f),
            (Ring with { Size = 1.35f, Lifetime = 1.2f, Color = light.Lighter(0.5f) }).Looping(2.5f).Emitter().At(0, 0.06f, 0),
            (PlayerEffects.Rising with { Radius = 0.5f, Drag = 1.5f, ColorOverLife = [Color.White, light] }).Looping(22).Emitter(),
            Twinkles.Looping(5).Emitter().At(0, 0.6f, 0));
    }

    private sealed class BushLeaves : Behaviour
    {
        public required ParticleSystem leaves;

        /// <summary>
        /// The tint is read on enabling and not on building, so an instance that is switched on
        /// again takes the bush colour of that moment.
        /// </summary>
        protected override void WhenEnabled() => leaves.StartColor = Bush.ThemeColor.Lighter(0.25f);
    }
}
