/*
 * Registers ability effects by name, either as a list of particle styles shown at a given height
 * or as a function that builds a whole object. Styles are values altered through with-expressions,
 * so an entry starts from a shared style, keeps what it does not mention and leaves the shared one
 * unchanged. Register is the way in, while Blowpipe and Gust build a bamboo pipe and the wind that
 * goes with it, and hand their inner parts to the behaviours that drive them.
 */
using Tamblor.Client.Match;
using Tamblor.Content.Effects;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Effects.Particles;
using static Tamblor.Content.Match.EffectCatalog;
using static Tamblor.Content.Match.PlayerEffects;
using static Tamblor.Content.Modelling.Models;

namespace Tamblor.Content.Match;

/// <summary>The effects of the characters' special abilities.</summary>
internal static class AbilityEffects
{
    /// <summary>
    /// Goes on the boulder and not on its root, so it shrinks the children too: the flame trail,
    /// placed at 0.3, ends up 0.075 above the rock's origin.
    /// </summary>
    private const float ThrownRockScale = 0.25f;

    public static void Register()
    {
        var dream = Color.Hex(0xC4A3FF);
        var rock = Debris with { Color = Color.Hex(0x8A7080) };
        // Sets the flashes on a ring of radius 0.55 instead of a single spot, so that they crackle
        // round the body.
        var crackle = Flash with { Shape = EmitterShape.Ring, Radius = 0.55f, Size = (0.6f, 1), Color = Blue.Lighter(0.5f) };
        Add("high-voltage-player-effect", Chest, [crackle.Looping(36), (Sparks with { ColorOverLife = [Color.White, Blue] }).Looping(24)]);
        Add("hyper-paw-dissapear", Chest, [Ring with { Color = dream }, Smoke with { Burst = 8, Color = dream }, Twinkles]);
        Add("blimpy-confetti", Chest, [Ring, ArenaEffects.Confetti with { Size = (0.14f, 0.22f), Speed = (5, 9), Gravity = 5 }]);
        Add("hyper-snoozey-hit", OverHead, [(Smoke with { Size = (0.2f, 0.32f), Speed = 0.4f, Color = dream }).Looping(7)]);
        Add("hyper-snoozey-sleep", OverHead,
            [(Of(ParticlePicture.Ring) with { Size = (0.2f, 0.4f), Speed = 0.3f, Gravity = -1.2f, Color = dream }).Looping(3)]);
        Add("hyper-snoozey-wakeup", OverHead, [Flash with { Size = 1.2f }, Twinkles with { Speed = 3, Color = dream }]);
        Add("hyperpon-rock-spawn-effect", 0.2f, [Fireball with { Burst = 3 }, rock]);
        Add("hyperpon-rock-slam-effect", 0.1f, [Ring with { Size = 2, Color = Red }, Smoke, rock]);
        Add("hyperpon-ground-crack-explode", 0.3f, [Ring, Fireball, rock with { Burst = 14 }]);
        // Built when the first rock is made and then shared, so later rocks cost no modelling.
        var boulder = new Lazy<Mesh>(() => MeshBuilder.Make(m => Nature.Boulders(0x7A6072)(m)));
        // A thrown rock grows to its root's full size, and falls off the map at it too, so the boulder is made small within.
        Add("fissure-rock", () => new SceneObject("Rock").WithChildren(
            Model("Boulder", boulder.Value).WithShadow(0.45f).WithChildren(FlameTrail()).Scaled(ThrownRockScale)));
        Add("bamboo-blow", Gust);
        Add(ClientBambooBlowerAbility.BlowerEffect, Blowpipe);

        static SceneObject FlameTrail() => (Fireball with { Size = (0.3f, 0.45f), Speed = 0.2f }).Looping(18).Emitter().At(0, 0.3f, 0);
    }

    // A length of bamboo held to the muzzle, looking where Konnie looks; the gust leaves from its far end.
    private static SceneObject Blowpipe()
    {
        const float length = 0.62f;
        // Modelled about its centre, with the cylinders turned to lie along z. The collar at half
        // the length therefore marks the far end.
        var pipe = MeshBuilder.Make(m =>
        {
            m.Cylinder(0.055f, length).Rotated(90, 0, 0).Tone(0x8BD05F);
            foreach (float knot in (ReadOnlySpan<float>)[-0.12f, 0.12f])
            {
                m.Cylinder(0.064f, 0.035f).Rotated(90, 0, 0).At(0, 0, knot).Tone(0x5E9E42);
            }

            m.Cylinder(0.068f, 0.05f).Rotated(90, 0, 0).At(0, 0, length / 2).Tone(0x4F8A38);
        });
        // With its centre at z 0.51 the pipe runs from 0.2 to 0.82, and the mouth sits 0.05 beyond
        // the far end. The mouth is captured while the children are made, before With reads it.
        return new SceneObject("Blowpipe").WithChildren(
            Model("Pipe", pipe, Materials.Prop).At(0, -0.1f, 0.2f + length / 2)
                .WithChildren(new SceneObject("Mouth").At(0, 0, length / 2 + 0.05f).As(out var mouth)))
            .With(new BambooBlowerObject { edge = mouth.Transform });
    }

    // A gust thick with bamboo leaves, that bursts green where it strikes, so that the shot reads from across the arena.
    private static SceneObject Gust()
    {
        var bamboo = Color.Hex(0x8EE06A);
        // Without gravity or drag the streaks hold the speed that BambooBlowEffect declares, so
        // the wind keeps a straight line at that pace. Change the speed there, not here.
        var wind = Sparks with
        {
            Shape = EmitterShape.Cone,
            Direction = Vector3.UnitZ,
            Angle = 4,
            Radius = 0.25f,
            Rate = 140,
            Speed = BambooBlowEffect.speed,
            Size = (0.14f, 0.24f),
            Gravity = 0,
            Drag = 0,
            ColorOverLife = [Color.White, bamboo],
        };
        // Loops with no opening burst, giving a steady stream, and shares the wind's speed so that
        // leaves and streaks travel together. The cone is a little wider, 6 degrees against 4.
        var leaves = Leaves with
        {
            Shape = EmitterShape.Cone,
            Direction = Vector3.UnitZ,
            Angle = 6,
            Radius = 0.3f,
            Rate = 45,
            Loops = true,
            Burst = 0,
            Speed = BambooBlowEffect.speed,
            Size = (0.2f, 0.32f),
            Gravity = 0,
            Drag = 0,
        };
        // The wind and leaves start active, while the four impact emitters are made inactive so
        // that they do not play at the muzzle. BambooBlowEffect receives the two sets separately,
        // and a new emitter has to be put in the right one.
        return new SceneObject("Gust")
            .WithChildren(
                wind.Emitter(out var streaks),
                leaves.Emitter(out var blown),
                (Smoke with { Burst = 12, Size = (0.55f, 0.9f), Color = bamboo.Lighter(0.3f) }).Emitter(out var puff).Inactive(),
                (Leaves with { Burst = 18, Speed = (3, 6) }).Emitter(out var scattered).Inactive(),
                (Flash with { Color = bamboo.Lighter(0.5f), Size = 1.8f }).Emitter(out var flash).Inactive(),
                (Ring with { Color = bamboo, Size = 2.2f, Lifetime = 0.7f }).Emitter(out var ring).Inactive())
            .With(new BambooBlowEffect { windEffect = [streaks, blown], impactEffect = [puff, scattered, flash, ring] });
    }
}
