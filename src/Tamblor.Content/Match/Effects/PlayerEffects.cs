/*
 * Registers, under string keys, the pooled effects that show on a player. Register and
 * RegisterBuffs hand EffectCatalog either particle styles with a height or a function that builds
 * the scene object. EffectCatalog.Database lists what has been added when it is called, so
 * registration has to come first. Spinning, Lightning and Slash build what particles alone do not
 * draw, and the last two move a model with a clip that Replay restarts when a pooled copy is
 * enabled. The public colours and Chest are also used by the slam and strike effects.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Content.Effects;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Effects.Particles;
using static Tamblor.Content.Match.EffectCatalog;
using static Tamblor.Content.Modelling.Models;

namespace Tamblor.Content.Match;

/// <summary>What happens to a player: blows, stuns, buffs and defeat. Each is spawned at the feet unless it says otherwise.</summary>
internal static class PlayerEffects
{
    public const float Chest = 0.6f;
    public const float OverHead = 1.6f;

    public static readonly Color Red = Color.Hex(0xFF4B45);
    private static readonly Color Green = Color.Hex(0x5FF07A);
    public static readonly Color Blue = Color.Hex(0x45D4FF);
    private static readonly Color Gold = Color.Hex(0xFFD93B);

    /// <summary>
    /// An Angle of 0 and no gravity keep the particles in a straight column, and FollowsEmitter
    /// keeps that column with a moving player. The colour ramp is emptied here because each buff
    /// sets its own Color.
    /// </summary>
    public static readonly ParticleStyle Rising = Sparks with
    {
        Shape = EmitterShape.Cone,
        Angle = 0,
        Radius = 0.55f,
        Speed = (2.5f, 5),
        Lifetime = (0.35f, 0.6f),
        Gravity = 0,
        ColorOverLife = [],
        FollowsEmitter = true,
    };

    // The models are made when a match first needs them, not when the game registers its content at launch.
    private static readonly Lazy<Mesh> Halo = new(() => MeshBuilder.Make(m =>
        m.Extrude(Outlines.Star(0.14f, 0.07f), 0.05f, 0.015f).Rotated(70, 0, 0).At(0, 0, 0.38f)
            .Painted(Gold).Glowing(0.7f).Outlined(0.6f).Around(4)));

    /// <summary>
    /// The five points are one tilted cone, moved 0.18 off the axis before Around(5) repeats it
    /// round the band.
    /// </summary>
    private static readonly Lazy<Mesh> Crown = new(() => MeshBuilder.Make(m =>
    {
        m.Cone(0.19f, 0.14f, 0.22f).Tone(Gold).Glossy();
        m.Cone(0.075f, 0.2f).Rotated(14, 0, 0).At(0, 0.15f, 0.18f).Tone(Gold).Around(5);
        m.Dome(0.16f).At(0, 0.04f, 0).Mark(Red);
    }));

    /// <summary>
    /// The outline climbs from the origin to its tip at height 8 and comes back down the other
    /// side. Its foot is at the origin, so the bolt stays on the ground while Lightning narrows it.
    /// </summary>
    private static readonly Lazy<Mesh> Bolt = new(() => MeshBuilder.Make(m => m.Extrude(
        [new(0, 0), new(0.5f, 1.9f), new(0.12f, 1.8f), new(0.7f, 4), new(0.3f, 3.9f),
            new(0.9f, 8), new(-0.2f, 3.4f), new(0.15f, 3.5f), new(-0.35f, 1.4f), new(0.05f, 1.5f)],
        0.1f,
        0).Painted(Color.White, Gold)));

    /// <summary>
    /// Keys must be unique over all the effect classes, since a later Add with the same key
    /// replaces the earlier entry.
    /// </summary>
    public static void Register()
    {
        Add("slash", Slash, amount: 12);
        Add("death", 0, [Flash with { Size = 2.6f }, Smoke with { Burst = 8, Speed = (2, 3.5f) },
            Stars with { Burst = 8, Speed = (5, 7) }], 1, PerPlayer);
        Add("poof", Chest, [Smoke with { Burst = 10, Speed = (1.5f, 2.5f) }]);
        Add("respawn", Chest, [Ring with { Color = Blue, FollowsEmitter = true }, Flash with { Size = 2 }]);
        Add("smoke-puffs", Chest, [(Smoke with { Speed = 0.3f }).Looping(22)]);
        Add("starpickup", Chest, [Ring with { Color = Gold, FollowsEmitter = true }, Stars with { Burst = 9, FollowsEmitter = true }]);
        Add("stunexplosion", Chest, [Flash with { Size = 1.5f }, Stars with { Burst = 5 }], amount: 2);
        // Halo.Value is read inside the function, so registering does not build the mesh. Read
        // outside it, the mesh would be made at launch.
        Add("stunned_stars", () => Spinning(Halo.Value, OverHead, 320), amount: 2);
        Add("kill-leader", () => Spinning(Crown.Value, OverHead + 0.1f, 70)
            .WithChildren((Twinkles with { Radius = 0.3f, Size = 0.2f, Color = Gold }).Looping(3).Emitter().At(0, OverHead, 0)));
        Add("kill-lightning", Lightning);
        RegisterBuffs();
    }

    private static void RegisterBuffs()
    {
        // The names become the keys "red_buff" to "yellow_buff", so renaming one here changes the
        // key that the effect is spawned by.
        foreach (var (name, colour) in (ReadOnlySpan<(string, Color)>)[("red", Red), ("green", Green), ("blue", Blue), ("yellow", Gold)])
        {
            Add($"{name}_buff", 0.1f, [Ring with { Size = 1.9f, Color = colour, FollowsEmitter = true }, Rising with { Color = colour }],
                amount: 2);
        }

        // Index counts from 0, so the keys end in tier0, tier1 and tier2. The largest size grows
        // from 0.3 to 0.42 and the Looping argument from 14 to 30.
        foreach (var (tier, colour) in ((Color[])[Blue, Color.Hex(0xC07BFF), Gold]).Index())
        {
            var streak = Twinkles with { Radius = 0.3f, Size = (0.2f, 0.3f + 0.06f * tier), Lifetime = 0.45f, Gravity = 0, Color = colour };
            Add($"powerup-speed-tier{tier}", 0.25f, [streak.Looping(14 + 8 * tier)]);
        }

        var flame = Fireball with { Shape = EmitterShape.Ring, Radius = 0.36f, Speed = 0.1f, Size = (0.22f, 0.36f), Gravity = -7 };
        Add("enrage_effect", 0.15f, [(flame with { ColorOverLife = [Gold, Red, Color.Hex(0xA01848)] }).Looping(20)]);
        Add("blazing-spin-dot-effect", -0.3f, [(flame with { Radius = 0.5f, Size = (0.4f, 0.62f) }).Looping(34)]);
        var heart = Twinkles.Showing(ParticlePicture.Heart) with { Color = Green, Gravity = -5, Lifetime = (0.6f, 0.85f) };
        // The with applies to the copy that Looping returns, so Burst and Duration here win over
        // whatever Looping set.
        Add("ability-snoozey-heal", Chest, [heart.Looping(6) with { Burst = 2, Duration = 2 }], amount: 2);
    }

    /// <summary>
    /// Only the inner model is raised and turned, while the root stays still. That is why the
    /// twinkles added to the root of "kill-leader" do not turn with the crown. At 320 degrees per
    /// second the stars take 1.125 seconds for a full turn.
    /// </summary>
    private static SceneObject Spinning(Mesh mesh, float height, float degreesPerSecond) => new SceneObject("Marker")
        .WithChildren(Model("Model", mesh).At(0, height, 0).With(new Rotate { rotation = new Vector3(0, degreesPerSecond, 0) }));

    private static SceneObject Lightning()
    {
        // Width and depth shrink to 0 at t = 1 while the height stays at 1, so the bolt thins out
        // instead of sinking. The sine makes the width flicker nearly five times: at t = 0.5 it is
        // 0.5 * (1.2 + 0.4 * 0.65), about 0.73.
        var strike = new AnimationClip("strike", 0.35f, (bolt, t) =>
            bolt.Transform.LocalScale = new Vector3((1 - t) * (1.2f + 0.4f * MathF.Sin(t * 30)), 1, 1 - t));
        return new SceneObject("Lightning").WithChildren(
            Model("Bolt", Bolt.Value, Materials.Transparent).With(new Replay { clip = strike }),
            (Ring with { Color = Gold }).Emitter().At(0, 0.04f, 0),
            Flash.Emitter().At(0, Chest, 0),
            Sparks.Emitter().At(0, Chest, 0));
    }

    // The crescent's outer edge on its unit quad, and how much of its full size it starts its sweep at.
    private const float CrescentRadius = 0.48f;
    private const float SweepStart = 0.76f;

    /// <summary>A crescent that sweeps round the front of whoever swings.</summary>
    private static SceneObject Slash() => new SceneObject("Slash").WithChildren(
        Model("Crescent", Mesh.GroundQuad, Crescent).At(0, 0.45f, 0).With(new Replay { clip = Sweep }));

    /// <summary>
    /// Painted on first use and then kept, so the texture is made once and every crescent is built
    /// with the same material.
    /// </summary>
    private static Material Crescent => field ??= new()
    {
        Shading = Shading.Unlit,
        Blending = Blending.Alpha,
        Texture = ProceduralTexture.Paint(160, 160, point =>
        {
            // The angle is measured from +Y towards +X. Along runs from 0 at 1.7 radians, the
            // tail, to 1 at -1.1, the leading tip.
            var along = Maths.InverseLerp(1.7f, -1.1f, MathF.Atan2(point.X, point.Y));
            // Squaring along moves the widest place towards the leading tip: the width peaks at
            // 0.5 where along is about 0.71, and is 0 at both ends.
            var width = 0.5f * MathF.Sin(MathF.PI * along * along);
            // The distance inwards from the outer edge, negative outside it. CrescentRadius is
            // doubled because the painted points span twice the unit quad's measure.
            var depth = 2 * CrescentRadius - point.Length();
            // Opaque only between the outer edge and the width, with both borders softened over a
            // thin band. At along = 0.5 the width is about 0.35, so a depth of 0.2 is fully
            // opaque.
            var alpha = Maths.Clamp01(depth * 60) * Maths.Clamp01((width - depth) * 40);
            return Color.Lerp(Color.White, Color.Hex(0x9CE8FF), Maths.Clamp01(depth * 3.2f)).WithAlpha(alpha * Maths.Clamp01(along * 2));
        }),
    };

    private static AnimationClip Sweep { get; } = new("sweep", 0.26f, (crescent, t) =>
    {
        // Quick at first, then slowing. At t = 0.5 this gives 0.75, which is a turn of -7.5
        // degrees and 0.94 of the full size.
        var eased = 1 - (1 - t) * (1 - t);
        // Dividing by CrescentRadius makes the drawn outer edge, not the quad's border, end
        // exactly at SlashReach.
        crescent.Rotated(0, float.Lerp(60, -30, eased), 0).Scaled(float.Lerp(SweepStart, 1, eased) * ClientMeleeAbility.SlashReach / CrescentRadius);
        // The fourth power holds the crescent nearly solid until late: alpha is still 0.94 at t =
        // 0.5 and reaches 0 at t = 1.
        crescent.Require<Renderer>().Material.Color = Color.White.WithAlpha(1 - t * t * t * t);
    });

    /// <summary>Plays a clip from its start each time that the effect leaves its pool.</summary>
    private sealed class Replay : Behaviour
    {
        public required AnimationClip clip;

        private float started;

        /// <summary>
        /// The first pose is set at once, so a reused copy does not show the last pose of its
        /// previous run.
        /// </summary>
        protected override void WhenEnabled()
        {
            started = Time.Now;
            clip.Sample(SceneObject, 0);
        }

        /// <summary>
        /// The time is capped at the clip's length, so the last pose holds until the copy is
        /// disabled. Both clips end invisible, one at zero scale and the other at zero alpha.
        /// </summary>
        protected override void EachFrame() => clip.Sample(SceneObject, MathF.Min(Time.Now - started, clip.Length));
    }
}
