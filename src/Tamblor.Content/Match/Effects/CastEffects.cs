/*
 * Registers the trails, ground marks, shells and models that special abilities show, largely under
 * names held by the ability classes themselves. Register calls one method for each group, and
 * these give Add either a height with a list of styles or a function that builds the whole object.
 * Meshes and painted textures sit in Lazy fields, so they are made on first use and shared by
 * later copies, while tinted glass is cloned for the object that wears it. Trail, GroundMark and
 * Bubble hold the conventions for wakes, radii and shells that several effects rely on.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Content.Effects;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Effects.Particles;
using static Tamblor.Content.Match.EffectCatalog;
using static Tamblor.Content.Match.PlayerEffects;
using static Tamblor.Content.Modelling.Models;

namespace Tamblor.Content.Match;

/// <summary>What the thrown, leaping, singing and pulling specials show: trails, shells, marks on the ground and their bursts.</summary>
internal static class SpecialEffects
{
    /// <summary>
    /// Height for effects at ground level, above the 0.03 at which GroundMark lays its decal, so
    /// that particles start over the mark and not under it.
    /// </summary>
    private const float Feet = 0.1f;

    private static readonly Color Ice = Color.Hex(0x9FE9FF);
    private static readonly Color Dream = Color.Hex(0xE59BFF);
    private static readonly Color Mud = Color.Hex(0x8A5A32);
    private static readonly Color Leaf = Color.Hex(0x6FD64A);
    private static readonly Color Ember = Color.Hex(0xFF8A2A);
    private static readonly Color Spark = Color.Hex(0xFFE45C);
    private static readonly Color Tongue = Color.Hex(0xFF6F9A);

    public static void Register()
    {
        RegisterThrows();
        RegisterGrazing();
        RegisterIce();
        RegisterLullaby();
        RegisterLeaps();
        RegisterTrips();
        RegisterCharges();
        RegisterGlide();
        // Registered here directly because it is a jointed model and not a set of particles, with
        // an amount of one and a family of its own.
        Add(ClientTongueGrabAbility.TongueEffect, TongueModel, amount: 1, family: "ability-TongueGrab");
    }

    /// <summary>
    /// Particles stay where they were released instead of moving with the emitter, which is what
    /// draws the path behind a moving object. Any FollowsEmitter set on the style passed in is
    /// overridden.
    /// </summary>
    private static ParticleStyle Trail(ParticleStyle style, float rate) => (style with { FollowsEmitter = false }).Looping(rate);

    private static void RegisterThrows()
    {
        // A thrown weapon is small at the match camera's distance: a glow rides with it and a thick wake follows, so its path reads.
        var streak = Twinkles with { Size = (0.26f, 0.4f), Lifetime = 0.45f, Speed = 0.2f, Gravity = 0, ColorOverLife = [Color.White, Spark] };
        // Does the opposite of the streak: it follows the emitter, so the light stays on the
        // weapon while the wake is left behind.
        var glow = (Glow with { Size = 1.3f, Color = Spark, FollowsEmitter = true }).Looping(14);
        Add(ClientBoomerangAbility.TrailEffect, 0, [Trail(streak, 70), glow]);
        // Brings its own blade model, glow and wake, whereas the boomerang entry above adds light
        // and wake alone to something drawn elsewhere.
        Add(ClientHitzAbility.ThrownEffect, ThrownBlade);

        Add(ClientHitzAbility.HitEffect, 0, [
            Flash with { Size = 2.2f, Color = Spark }, Stars with { Burst = 10, Color = Spark, Speed = (2, 4) }, Ring with { Color = Spark, Size = 2.2f },
            Sparks with { Burst = 16, ColorOverLife = [Color.White, Spark] }]);
    }

    private static void RegisterGrazing()
    {
        // The first style repeats its small burst of four on a cycle of a third of a second. The
        // larger burst and the ring mark the start of the bite.
        Add(ClientGiroAbility.GrassEffect, 0, [
            Leaves with { Color = Leaf, Speed = (1.5f, 3), Burst = 4, Loops = true, Duration = 1 / 3f },
            Leaves with { Color = Leaf, Burst = 16, Size = (0.2f, 0.32f), Speed = (2.5f, 4.5f) },
            Ring with { Color = Leaf, Size = 1.8f }]);
        // Gravity of -4 sends the hearts upwards quickly, and their short life ends the climb
        // before they drift far.
        var hearts = Twinkles.Showing(ParticlePicture.Heart) with { Color = Leaf, Gravity = -4, Lifetime = (0.5f, 0.8f) };
        Add(ClientGiroAbility.EatingEffect, Chest, [Ring with { Color = Leaf, FollowsEmitter = true }, hearts with { Burst = 6 }]);
        Add(ClientGiroAbility.TrailEffect, Feet, [Trail(Leaves with { Color = Leaf, Size = (0.14f, 0.22f), Speed = 0.5f }, 14)]);
    }

    private static void RegisterIce()
    {
        // The shield, cube and break are functions because they need glass or a behaviour. The
        // other entries here are plain particles.
        Add(ClientIceShieldAbility.ShieldEffect, IceShell);
        Add(ClientIceShieldAbility.TrailEffect, Feet, [Trail(Twinkles with { Color = Ice, Size = (0.12f, 0.2f), Gravity = 0.5f }, 18)]);
        Add("metalexplosion", 0, [Flash with { Size = 1.1f, Color = Ice }, Sparks with { Burst = 12, ColorOverLife = [Color.White, Ice] }]);
        Add(ClientIceShieldAbility.IceCubeEffect, IceCube);
        Add(ClientIceShieldAbility.IceBreakEffect, IceBreak);
        Add("truffy-slow", Feet, [(Splash with { Color = Mud, Size = (0.1f, 0.16f), Speed = (0.5f, 1.2f) }).Looping(10)]);
    }

    private static void RegisterLullaby()
    {
        // Runs for each object made, so Bubble can clone its glass and the tint stays with that
        // one. The hearts are added to the finished bubble, at head height.
        Add(ClientLullabyAbility.ShieldEffect, () => Bubble(Dream, 0.35f).WithChildren(
            (Twinkles.Showing(ParticlePicture.Heart) with { Color = Dream, Gravity = -2 }).Looping(5).Emitter().At(0, OverHead, 0)));
        // The sparkles circle at radius 0.9, just inside the edge of the mark at 1. As children of
        // the same root they keep that proportion when the effect is scaled.
        Add(ClientLullabyAbility.AuraEffect, () => GroundMark("Aura", Dream.WithAlpha(0.45f), EffectTextures.Zone).WithChildren(
            (Twinkles with { Shape = EmitterShape.Ring, Radius = 0.9f, Color = Dream, Gravity = -0.6f }).Looping(14).Emitter().At(0, Feet, 0)));
        Add(ClientLullabyAbility.ShieldBreakEffect, Chest, [Ring with { Color = Dream, Size = 2.2f }, Twinkles with { Burst = 10, Color = Dream }]);
    }

    private static void RegisterLeaps()
    {
        // Shared by the two slams below, so a change alters both landings.
        var dust = Smoke with { Burst = 10, Speed = (2, 3.5f) };
        Add(ClientLeapAndSlam.SlamEffect, 0, [Flash with { Color = Spark }, Sparks with { Burst = 10, Color = Spark }]);
        Add(ClientLeapAndSlam.LandingEffect, 0, [Ring with { Size = 3.4f, Color = Spark }, dust, Debris with { Burst = 12 }]);
        // The embers rise from the inner half of the mark, radius 0.5 of 1, in a narrow cone of 10
        // degrees, so the edge of the danger area stays readable.
        Add(ClientSuperBonkAbility.LavaEffect, () => GroundMark("Lava", Ember.WithAlpha(0.85f), EffectTextures.Zone).WithChildren(
            (Fireball with { Shape = EmitterShape.Cone, Angle = 10, Radius = 0.5f, Size = (0.2f, 0.35f), Speed = 0.3f }).Looping(16).Emitter().At(0, Feet, 0)));
        Add(ClientSuperBonkAbility.SlamEffect, 0, [Ring with { Color = Ember, Size = 1.6f }, dust, Debris with { Burst = 10, Color = Color.Hex(0x8A7080) }]);
        Add(ClientSuperBonkAbility.TrailEffect, 0, [Trail(Fireball with { Size = (0.18f, 0.3f), Speed = 0.1f }, 26)]);
        Add(ClientMudSplatAbility.LandingEffect, () => GroundMark("Splat", Mud.WithAlpha(0.9f), EffectTextures.Disc).WithChildren(
            (Splash with { Burst = 16, Color = Mud, Speed = (3, 5) }).Emitter().At(0, Feet, 0)));
        // Calling Value inside the function puts off the modelling until a first ball of mud is
        // made. The drops are released into the world and fall behind the ball.
        Add(ClientMudSplatAbility.ProjectileEffect, () => Model("Mud", MudBall.Value).WithChildren(Trail(Splash with { Color = Mud }, 30).Emitter()));
        Add(ClientMudSplatAbility.HitEffect, Chest, [Splash with { Burst = 12, Color = Mud }, Smoke with { Burst = 4, Color = Mud }]);
    }

    private static void RegisterTrips()
    {
        var crackle = Sparks with { Size = (0.1f, 0.18f), Lifetime = 0.35f, ColorOverLife = [Color.White, Spark] };
        Add(ClientZappyAbility.TrailEffect, 0, [Trail(crackle, 70), (Glow with { Color = Spark, Size = 0.9f }).Looping(8)]);
        Add(ClientRainbowZenAbility.SpeedEffect, Chest, [Trail(Twinkles with { Size = (0.16f, 0.26f), Gravity = 0, ColorOverLife = [Dream, Ice, Spark] }, 30)]);
        // The ring of sparkles has radius 0.45, which is where the Rainbow texture starts to show,
        // so they rise from the inner edge of its band.
        Add(ClientRainbowZenAbility.PortalEffect, () => GroundMark("Portal", Color.White, Rainbow.Value).WithChildren(
            (Twinkles with { Shape = EmitterShape.Ring, Radius = 0.45f, Gravity = -1.5f, ColorOverLife = [Dream, Ice, Spark] }).Looping(12)
                .Emitter().At(0, Feet, 0)));
    }

    private static void RegisterCharges()
    {
        // The glow keeps to the body while the fire is left behind as a trail, so the charge reads
        // both as heat on the character and as movement.
        Add(ClientPinningBallAbility.HeadChargeEffect, Chest, [(Glow with { Color = Ember, Size = 1.1f }).Looping(10), Trail(Fireball with { Size = 0.25f }, 20)]);
        Add(ClientPinningBallAbility.RollEffect, Feet, [Trail(Smoke with { Size = (0.3f, 0.5f), Speed = 0.4f }, 24)]);
        Add(ClientPinningBallAbility.SpeedLineEffect, Chest, [Trail(Sparks with { Shape = EmitterShape.Ring, Radius = 0.8f, Gravity = 0 }, 30)]);
        Add(ClientPinningBallAbility.PinHitEffect, Chest, [Flash with { Size = 1.2f, Color = Spark }, Ring with { Color = Spark }, Debris with { Burst = 8 }]);
        Add(ClientPowerFistAbility.EndEffect, 0, [Ring with { Color = Red, Size = 2 }, Flash with { Size = 1.6f }]);
        Add(ClientPowerFistAbility.PoofEffect, Chest, [Smoke with { Burst = 8, Speed = (1.5f, 3) }]);
        Add(ClientPowerFistAbility.PowEffect, OverHead, [Flash with { Color = Spark, Size = 1.4f }, Stars with { Burst = 7, Color = Spark }]);

        // Gruff's charge kicks up a wake of dust, glows hot about the horns, and shows his own player the way it is heading.
        Add(ClientHeadChargeAbility.TrailEffect, Feet, [
            Trail(Smoke with { Size = (0.35f, 0.6f), Speed = (0.3f, 0.8f), Color = Color.Hex(0xE8D9BC) }, 30),
            Trail(Debris with { Size = (0.08f, 0.14f), Speed = (1, 2), Color = Color.Hex(0x9A7B55) }, 12)]);
        Add(ClientHeadChargeAbility.AuraEffect, Chest, [
            (Glow with { Color = Ember, Size = 1.5f }).Looping(10),
            Trail(Sparks with { Shape = EmitterShape.Ring, Radius = 0.7f, Gravity = 0, Speed = 0.2f, Color = Spark, Size = (0.1f, 0.16f) }, 40)]);
        // The quad is one unit wide, so at scale 1.4 and z 1.9 the arrow covers z 1.2 to 2.6 ahead
        // of the root. Being a child, it swings round as the root turns.
        Add(ClientHeadChargeAbility.IndicatorEffect, () => new SceneObject("Heading").WithChildren(
            Model("Arrow", Mesh.GroundQuad, Materials.Decal(Chevrons.Value, Ember.WithAlpha(0.85f))).At(0, 0.04f, 1.9f).Scaled(1.4f)));
    }

    private static void RegisterGlide()
    {
        // Wisps stream back from Popper's paws, with a leaf now and then, so that a glide reads from across the arena.
        var wisp = Twinkles with { Size = (0.3f, 0.48f), Lifetime = 0.6f, Speed = 0.1f, Gravity = 0.3f, ColorOverLife = [Color.White, Ice] };
        Add(CGliderZephorAbility.TrailEffect, 0, [
            Trail(wisp, 60),
            Trail(Smoke with { Size = (0.25f, 0.4f), Lifetime = 0.5f, Speed = 0.2f, Gravity = 0.5f }, 20),
            Trail(Leaves with { Size = (0.12f, 0.2f), Speed = (0.3f, 0.8f), Color = Color.Hex(0xE0923A), Gravity = 1.5f }, 6)]);
    }

    /// <summary>
    /// A star of three points, extruded and then turned by 90 degrees so that it lies flat. The
    /// colours are read when the mesh is made, not when this field is set.
    /// </summary>
    private static readonly Lazy<Mesh> Blade = new(() => MeshBuilder.Make(m =>
        m.Extrude(Outlines.Star(0.6f, 0.17f, 3), 0.1f, 0.03f).Rotated(90, 0, 0).Painted(Color.Hex(0xFFD93B), Spark).Glowing(0.4f).Outlined(0.6f)));

    private static readonly Lazy<Mesh> MudBall = new(() => MeshBuilder.Make(m => m.Sphere(0.22f).Painted(Mud).Glossy(0.5f)));

    // Two chevrons pointing ahead, as a path marked on the ground.
    private static readonly Lazy<Texture> Chevrons = new(() => ProceduralTexture.Paint(128, 128, point =>
    {
        // Points with the same value here form a V: for each unit of X away from the middle, Y
        // drops by 0.8. At X 0.5, Y -0.3 has the same value, -0.1, as Y 0.1 on the centre line.
        float ahead = -point.Y - MathF.Abs(point.X) * 0.8f;
        // Distance to the nearer of the two V lines, -0.1 and 0.55, whose tips on the centre line
        // are at Y 0.1 and -0.55.
        float nearest = MathF.Min(MathF.Abs(ahead + 0.1f), MathF.Abs(ahead - 0.55f));
        // The first factor is solid up to 0.11 from a line and gone at 0.16, which softens the
        // stroke. The second fades the arms out between X 0.77 and 0.85. Multiplying them means a
        // pixel must pass both.
        float edge = Maths.Clamp01((0.16f - nearest) * 20) * Maths.Clamp01((0.85f - MathF.Abs(point.X)) * 12);
        return Color.White.WithAlpha(edge);
    }));

    private static readonly Lazy<Texture> Rainbow = new(() => ProceduralTexture.Paint(128, 128, point =>
    {
        float distance = point.Length();
        // Zero up to distance 0.55, then rising with the radius: 0.5 near 0.775 and about 0.92 at
        // the outer edge.
        float band = Maths.Clamp01((distance - 0.55f) * 2.2f);
        // Squaring holds the last colour back. The ring begins as Dream, and halfway, where band
        // is 0.5, it is an even mix of Dream and Ice with a quarter of Spark. Towards the rim
        // Spark takes over.
        Color hue = Color.Lerp(Color.Lerp(Dream, Ice, band), Spark, band * band);
        // Two soft edges cut out the ring: the outer one fades between 0.94 and 0.97, and the
        // inner one between 0.45 and 0.53. The middle stays clear.
        return hue.WithAlpha(Maths.Clamp01((0.97f - distance) * 30) * Maths.Clamp01((distance - 0.45f) * 12));
    }));

    /// <summary>
    /// The glow follows the blade and the sparkles do not, so a bright head is seen at the end of
    /// its wake.
    /// </summary>
    private static SceneObject ThrownBlade() => new SceneObject("Blade")
        .WithChildren(
            Model("Blade", Blade.Value),
            (Glow with { Size = 1.5f, Color = Spark, FollowsEmitter = true }).Looping(14).Emitter(),
            Trail(Twinkles with { Color = Spark, Size = (0.24f, 0.36f), Lifetime = 0.45f }, 60).Emitter());

    // Two units across at scale 1, so that an effect's scale is the radius that it marks.
    private static SceneObject GroundMark(string name, Color color, Texture texture) => new SceneObject(name)
        .WithChildren(Model(name, Mesh.GroundQuad, Materials.Decal(texture, color)).At(0, 0.03f, 0).Scaled(2));

    private static SceneObject Bubble(Color color, float alpha)
    {
        // Cloned before it is coloured, because setting Color on the shared Glass material would
        // tint everything that uses it.
        var glass = Materials.Glass.Clone();
        glass.Color = color.WithAlpha(alpha);
        return new SceneObject("Bubble").WithChildren(Model("Shell", Shell.Value, glass).At(0, Chest, 0));
    }

    /// <summary>
    /// White and without an outline, so that the colour comes from the glass put on it. Both the
    /// lullaby bubble and the ice shield use this mesh.
    /// </summary>
    private static readonly Lazy<Mesh> Shell = new(() => MeshBuilder.Make(m => m.Sphere(0.75f).Painted(Color.White).NoOutline()));

    private static SceneObject IceShell()
    {
        var ice = Materials.Glass.Clone();
        ice.Color = Ice.WithAlpha(0.45f);
        // Kept apart from the sparkles, so that IceShield is given the shell alone as its parent
        // and the emitter is no child of it.
        var shell = Model("Shell", Shell.Value, ice).At(0, Chest, 0);
        return new SceneObject("Ice shield").WithChildren(shell, (Twinkles with { Radius = 0.7f, Color = Color.White }).Looping(6).Emitter().At(0, Chest, 0))
            .With(new IceShield { parent = shell, curve = Curve.Smooth((0, 0), (0.7f, 1.1f), (1, 1)), duration = 0.35f });
    }

    /// <summary>
    /// Raising the box by half its height of 1.6 puts its base at 0, so the cube stands on the
    /// ground at the object's origin.
    /// </summary>
    private static readonly Lazy<Mesh> Cube = new(() => MeshBuilder.Make(m => m.Box(1.3f, 1.6f, 1.3f, 0.18f).At(0, 0.8f, 0).Painted(Color.White).Glossy()));

    private static SceneObject IceCube()
    {
        var ice = Materials.Glass.Clone();
        // Denser than the shield, which has 0.45, so the frozen block looks more solid.
        ice.Color = Ice.WithAlpha(0.6f);
        return new SceneObject("Ice cube").WithChildren(Model("Cube", Cube.Value, ice), (Ring with { Color = Ice }).Emitter().At(0, Feet, 0));
    }

    /// <summary>
    /// The cracks are a looping style, the shards and mist single bursts. They are captured by name
    /// because IceCubeBreakVFX takes them in different roles, and swapping them would still
    /// compile.
    /// </summary>
    private static SceneObject IceBreak() => new SceneObject("Ice break")
        .WithChildren(
            (Sparks with { Color = Color.White, Radius = 0.6f, Gravity = 0 }).Looping(20).Emitter(out var cracks).At(0, Chest, 0),
            (Debris with { Burst = 16, Color = Ice, Speed = (3, 6) }).Emitter(out var shards).At(0, Chest, 0),
            (Smoke with { Burst = 6, Color = Ice.WithAlpha(0.8f) }).Emitter(out var mist).At(0, Chest, 0))
        .With(new IceCubeBreakVFX { iceCubeCracks = cracks, iceBreakParticles = shards, iceBreakSmoke = mist });

    /// <summary>
    /// Runs from the origin to exactly one unit along z, so a z scale on the body is its length in
    /// units. Keep that length if the shape is changed.
    /// </summary>
    private static readonly Lazy<Mesh> TongueBody = new(() => MeshBuilder.Make(m =>
        m.Limb(Vector3.Zero, Vector3.UnitZ, 0.09f, 0.07f).Painted(Tongue).Glossy(0.6f)));

    private static readonly Lazy<Mesh> TonguePush = new(() => MeshBuilder.Make(m => m.Ellipsoid(0.14f, 0.1f, 0.2f).Painted(Tongue).Glossy(0.7f)));

    /// <summary>
    /// The white bead sits off centre on the ball, at the upper front, and has no outline, so it
    /// reads as a highlight and not as a second part.
    /// </summary>
    private static readonly Lazy<Mesh> TonguePull = new(() => MeshBuilder.Make(m =>
    {
        m.Sphere(0.2f).Painted(Tongue).Glossy(0.7f);
        m.Sphere(0.08f).At(0.08f, 0.1f, 0.1f).Painted(Color.White).NoOutline();
    }));

    /// <summary>
    /// Body and Head are empty parents, so the behaviour can move or stretch them without touching
    /// the meshes inside. Both tips share the Head, and Pull begins inactive so that the pushing
    /// tip shows first. The objects are captured as the children are built, which has to come
    /// before With passes on their transforms.
    /// </summary>
    private static SceneObject TongueModel() => new SceneObject("Tongue")
        .WithChildren(
            new SceneObject("Body").As(out var body).WithChildren(Model("Body", TongueBody.Value)),
            new SceneObject("Head").As(out var head).WithChildren(
                Model("Push", TonguePush.Value).As(out var push),
                Model("Pull", TonguePull.Value).As(out var pull).Inactive()))
        .With(new IggyTongue { body = body.Transform, head = head.Transform, headPush = push.Transform, headPull = pull.Transform });
}
