/*
 * Builds a cannon that turns on a pedestal and hands its moving parts to a FreeForAllSpawner.
 * Recipe makes the meshes once, and each call of the returned function builds new objects that
 * share them. Ring and barrel hang from one turning object, while the barrel keeps its own pivot
 * for pitching.
 */
using Tamblor.Client.Match;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Modelling.Models;

namespace Tamblor.Content.Match;

/// <summary>The free-for-all's respawn cannon: a pedestal, a turning ring, and a barrel with a lid that opens to fire.</summary>
internal static class SpawnerCannon
{
    private const uint Steel = 0x56608C;
    private const uint Candy = 0xFF8FC0;
    private const uint Gold = 0xFFD23F;
    private const float BarrelHeight = 0.75f;
    private const float BarrelLength = 0.7f;

    public static Func<SceneObject> Recipe()
    {
        var pedestal = MeshBuilder.Make(m =>
        {
            m.Slab(0.94f, 0.24f).Tone(Steel);
            m.Lathe(new(0.42f, 0.24f), new(0.36f, 0.5f), new(0, 0.5f)).Tone(0xDDE3F5);
        });
        // The tube spans 0.46 to 0.58, so it sinks a little into the pedestal's top at 0.5.
        var ring = MeshBuilder.Make(m => m.Torus(0.3f, 0.06f).At(0, 0.52f, 0).Tone(Gold));
        var barrel = MeshBuilder.Make(m =>
        {
            // The barrel lies along +z and starts behind its origin, so it pivots inside its own
            // length.
            m.Limb(new(0, 0, -0.2f), new(0, 0, BarrelLength), 0.2f, 0.24f).Tone(Candy);
            m.Torus(0.25f, 0.05f).Rotated(90, 0, 0).At(0, 0, BarrelLength).Tone(Gold);
        });
        var lid = MeshBuilder.Make(m => m.Disc(0.22f).Rotated(90, 0, 0).At(0, 0.22f, 0).Tone(0x3A2150));
        return () =>
        {
            // Needs no turn, as the barrel already points along +z. It is the lid's sibling, so
            // the lid's motion does not move it.
            var muzzle = new SceneObject("Fire point").At(0, 0, BarrelLength + 0.1f);
            var head = Model("Lid", lid, Materials.Prop).At(0, 0, BarrelLength);
            var cannon = Model("Barrel", barrel, Materials.Prop).WithChildren(head, muzzle);
            var turning = new SceneObject("Turning").WithChildren(Model("Ring", ring, Materials.Prop), cannon.At(0, BarrelHeight, 0));
            // The curve rises from 0 to 1 in its first quarter and is back at 0 at the end.
            return Model("FreeForAll_Spawner", pedestal, Materials.Prop).WithShadow(0.6f).WithChildren(turning)
                .With(new FreeForAllSpawner
                {
                    headParent = turning.Transform,
                    cannon = cannon.Transform,
                    head = head.Transform,
                    firePoint = muzzle.Transform,
                    animCurve = Curve.Smooth((0, 0), (0.25f, 1), (1, 0)),
                });
        };
    }
}
