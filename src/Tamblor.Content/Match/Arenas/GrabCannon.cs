/*
 * Builds a mortar-like cannon and wires its moving parts to a WobbetCannon component. Recipe makes
 * the meshes once, and the function it returns puts a new object tree around those same meshes at
 * every call. The tree decides what moves together: the head carries the tilt, the tilt carries
 * the barrel, and the barrel carries the muzzle and smoke. The target marker hangs from the
 * pedestal, so turning the head does not swing it round.
 */
using Tamblor.Client.Match;
using Tamblor.Content.Effects;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Modelling.Models;

namespace Tamblor.Content.Match;

/// <summary>The grab's wobbet cannon: a pedestal, a turning head, and a stubby mortar that tilts towards where it shoots.</summary>
internal static class GrabCannon
{
    private const uint Steel = 0x56608C;
    private const uint Candy = 0xFF8FC0;
    private const uint Gold = 0xFFD23F;
    /// <summary>
    /// The tilt pivots here and the barrel rests 0.2 above it, so an upright muzzle is at 0.62 +
    /// 0.2 + 0.7 + 0.1 = 1.62.
    /// </summary>
    private const float HingeHeight = 0.62f;
    private const float BarrelRest = 0.2f;
    private const float BarrelLength = 0.7f;

    public static Func<SceneObject> Recipe()
    {
        var pedestal = MeshBuilder.Make(m =>
        {
            m.Slab(0.94f, 0.24f).Tone(Steel);
            m.Lathe(new(0.44f, 0.24f), new(0.4f, 0.42f), new(0, 0.42f)).Tone(0xDDE3F5);
        });
        var head = MeshBuilder.Make(m =>
        {
            m.Drum(0.36f, 0.2f, 0.05f).At(0, 0.42f, 0).Tone(Gold);
            m.Box(0.1f, 0.3f, 0.3f).At(0.27f, 0.6f, 0).Tone(Steel).Mirrored();
        });
        var barrel = MeshBuilder.Make(m =>
        {
            m.Limb(new(0, -0.12f, 0), new(0, BarrelLength, 0), 0.27f, 0.22f).Tone(Candy);
            m.Torus(0.24f, 0.065f).At(0, BarrelLength, 0).Tone(Gold);
            m.Disc(0.2f).At(0, BarrelLength + 0.01f, 0).Mark(0x3A2150);
            m.Sphere(0.06f).At(0.14f, 0.3f, 0.2f).Lit(0xFFFFFF);
        });
        var marker = MeshBuilder.Make(m =>
        {
            m.Torus(0.34f, 0.05f).At(0, 0.03f, 0).Lit(Gold);
            foreach (float angle in (float[])[0, 90, 180, 270])
            {
                // Moved out before it is turned, so the angle carries the tick round the ring.
                m.Box(0.08f, 0.02f, 0.18f, 0.01f).At(0, 0.03f, 0.5f).Rotated(0, angle, 0).Lit(Gold);
            }
        });
        var puff = Particles.Smoke with { Burst = 12, Speed = (1.5f, 3.5f) };
        return () =>
        {
            // The barrel runs along its own +y; -90 degrees about x turns the muzzle's +z to
            // match.
            var muzzle = new SceneObject("Egg origin").At(0, BarrelLength + 0.1f, 0).Rotated(-90, 0, 0);
            var fire = puff.Emitter(out var fireParticles).At(0, BarrelLength + 0.1f, 0);
            // Otherwise the smoke would burst when the cannon is enabled, without a shot.
            fireParticles.PlaysWhenEnabled = false;
            var cannon = Model("Barrel", barrel, Materials.Prop).At(0, BarrelRest, 0).WithChildren(muzzle, fire);
            var tilt = new SceneObject("Tilt").At(0, HingeHeight, 0).WithChildren(cannon);
            var turning = Model("Head", head, Materials.Prop).WithChildren(tilt);
            var indicator = Model("Target", marker, Materials.Prop).Inactive();
            return Model("WobbetSpawner", pedestal, Materials.Prop).WithShadow(0.6f).WithChildren(turning, indicator)
                .With(new WobbetCannon
                {
                    head = turning.Transform,
                    cannonBase = tilt.Transform,
                    cannon = cannon.Transform,
                    eggOrigin = muzzle.Transform,
                    targetIndicator = indicator.Transform,
                    fireParticles = fireParticles,
                });
        };
    }
}
