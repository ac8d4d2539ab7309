/*
 * Builds in code the scene that the window tests draw: tiled ground over a sea, props, particle
 * effects and an animated figure. `Island` makes each mesh once, hands it to the objects that show
 * it, and sets a `Figure` among them; the tests also call `Figure` by itself for portraits and
 * crowds. The mesh functions work in the space of the object that carries them, with the ground at
 * height 0. `Cub` ties parts of its mesh to bones by index, so it has to agree with the transforms
 * that `Figure` gives the renderer.
 */
using Tamblor.Content.Effects;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Modelling.Models;

namespace Tamblor.Playthrough.Tests;

/// <summary>A small island that uses every kind of shape, material and renderer.</summary>
internal static class SampleScene
{
    /// <summary>
    /// Places in the list of transforms that `Figure` gives the skinned renderer, where 0 is the
    /// figure itself. Reordering that list without these would turn the wrong parts.
    /// </summary>
    private const int Head = 1;
    private const int RightArm = 2;
    private const int LeftArm = 3;

    private static readonly Color Fur = Color.Hex(0xFF9433);
    private static readonly Color Cream = Color.Hex(0xFFF3DC);
    private static readonly Color Ink = Color.Hex(0x241A3A);

    public static SceneObject Island()
    {
        // Sunk by half its height of 0.8, so that its top lies at 0, where the props stand.
        var tile = MeshBuilder.Make(m => m.Box(1, 0.8f, 1, 0.04f).At(0, -0.4f, 0).Painted(Color.Hex(0x9A7A58), Color.White));
        var wall = MeshBuilder.Make(m =>
            m.Box(0.96f, 0.9f, 0.96f, 0.12f).At(0, 0.45f, 0).Painted(Color.Hex(0x8794BD), Color.Hex(0xD3DCF2)));
        var sea = MeshBuilder.Make(m => m.Disc(12).Painted(Color.Hex(0x35B5F0)));
        var bomb = MeshBuilder.Make(Bomb, MeshBuilder.CloseUp);
        var star = MeshBuilder.Make(m => m.Extrude(Outlines.Star(0.34f, 0.18f), 0.16f, 0.05f).Painted(Color.Hex(0xFFD52E)).Glossy());
        var tree = MeshBuilder.Make(Tree, 1.5f);
        // Seven by four tiles, x from -3 to 3 and z from -1 to 2. The remainder of a negative odd
        // sum is -1, not 1, so only the comparison with 0 keeps the chequer regular: -3 + 0 gives
        // the second green.
        var cells = from x in Enumerable.Range(-3, 7)
                    from z in Enumerable.Range(-1, 4)
                    select Model("Tile", tile, Materials.Ground.Colored(Color.Hex((x + z) % 2 == 0 ? 0x8FD957u : 0x82CE4Eu))).At(x, 0, z);

        // Heights and offsets depend on each other: the sea at -0.5 cuts the tiles' sides, the
        // danger mark floats 0.02 above the ground it would otherwise coincide with, and the
        // sparks sit on the fuse's tip, the bomb's (1.4, 0, -0.4) plus (0.16, 0.92, 0).
        return new SceneObject("Island").WithChildren(cells).WithChildren(
            Model("Sea", sea, Materials.Water).At(0, -0.5f, 0),
            Model("Wall", wall, Materials.Block).At(-3, 0, 2).WithShadow(0.8f),
            Model("Wall", wall, Materials.Block).At(-2, 0, 2).WithShadow(0.8f),
            Model("Tree", tree, Materials.Prop).At(2.8f, 0, 2).WithShadow(0.75f),
            Model("Star", star).At(-1.4f, 0.7f, -0.4f).Rotated(0, 25, 10).WithShadow(0.35f),
            Model("Danger", Mesh.GroundQuad, Decal()).At(1.4f, 0.02f, -0.4f).Scaled(1.4f),
            Model("Bomb", bomb).At(1.4f, 0, -0.4f).WithShadow(0.42f),
            (Particles.Sparks with { Speed = (1.5f, 3), Size = (0.04f, 0.07f) }).Looping(60).Emitter().At(1.56f, 0.92f, -0.4f),
            Particles.Fireball.Emitter().At(1.4f, 0.5f, 1.7f),
            Particles.Debris.Emitter().At(1.4f, 0.5f, 1.7f),
            Particles.Ring.Emitter().At(1.4f, 0.03f, 1.7f),
            Particles.Smoke.Emitter().At(-2.6f, 0.3f, 0.2f),
            Particles.Stars.Emitter().At(-2.4f, 1.5f, 2),
            Particles.Leaves.Emitter().At(2.8f, 1.6f, 1.6f),
            Particles.Splash.Emitter().At(-4.3f, -0.5f, 1),
            Figure().At(0, 0, -0.3f).Rotated(0, 195, 0));

        static Material Decal()
        {
            var decal = Materials.Decal(EffectTextures.Zone, Color.Hex(0xFF3040), Shading.RadialFill);
            decal.SetFloat("_Fill", 0.75f);
            return decal;
        }
    }

    public static SceneObject Figure()
    {
        // These are the pivots. The arms' equal the shoulder ends of the limbs in `Cub`, so a
        // turned arm stays attached to the body.
        var figure = new SceneObject("Figure").WithShadow(0.5f).WithChildren(
            new SceneObject("Head").At(0, 0.7f, 0).As(out var head),
            new SceneObject("Right arm").At(0.24f, 0.58f, 0).As(out var right),
            new SceneObject("Left arm").At(-0.24f, 0.58f, 0).As(out var left));
        var mesh = MeshBuilder.Make(Cub, MeshBuilder.CloseUp);
        return figure
            .With(new SkinnedMeshRenderer(mesh, Materials.Toon, figure.Transform, head.Transform, right.Transform, left.Transform))
            .With(new Animator { Controller = new Wave(head.Transform, right.Transform) });
    }

    private static void Cub(MeshBuilder m)
    {
        m.Capsule(0.26f, 0.62f).At(0, 0.44f, 0).Painted(Color.Hex(0x3F8CFF));
        m.Ellipsoid(0.12f, 0.1f, 0.16f).At(0.14f, 0.09f, 0.04f).Painted(Fur).Mirrored();
        m.Torus(0.2f, 0.06f).At(0, 0.68f, 0).Painted(Color.Hex(0xFF4B55));
        // The mirrored copy starts at x = -0.24, the left arm's pivot, and needs its own bone, or
        // it would swing with the right arm.
        m.Limb(new(0.24f, 0.58f, 0), new(0.44f, 0.38f, 0.05f), 0.075f, 0.1f).Painted(Fur).OnBone(RightArm).Mirrored(LeftArm);
        m.Tube([new(0, 0.25f, -0.2f), new(-0.35f, 0.25f, -0.4f), new(-0.55f, 0.65f, -0.4f)], 0.06f, 0.12f).Painted(Fur, Cream);
        // Measured from the head's centre, then raised as one. The underside, 1.04 - 0.38 = 0.66,
        // dips into the collar at 0.68 and hides the joint when the head tilts.
        m.Group(head =>
        {
            head.Ellipsoid(0.46f, 0.38f, 0.4f).Painted(Fur);
            head.Cone(0.17f, 0.32f, rounding: 0.04f).Rotated(0, 0, -25).At(0.3f, 0.4f, 0).Painted(Fur, Ink).Mirrored();
            head.Ellipsoid(0.19f, 0.12f, 0.12f).At(0, -0.12f, 0.32f).Painted(Cream).NoOutline();
            head.Ellipsoid(0.06f, 0.04f, 0.04f).At(0, -0.06f, 0.43f).Painted(Ink).NoOutline();
            head.Ellipsoid(0.07f, 0.1f, 0.05f).Rotated(0, 25, 0).At(0.19f, 0.05f, 0.34f).Painted(Ink).NoOutline().Mirrored();
            head.Sphere(0.028f).At(0.19f, 0.09f, 0.385f).Glowing().NoOutline().Mirrored();
        }).At(0, 1.04f, 0).OnBone(Head);
    }

    private static void Bomb(MeshBuilder m)
    {
        m.Sphere(0.34f).At(0, 0.34f, 0).Painted(Color.Hex(0x3C4270)).Glossy();
        m.Cylinder(0.11f, 0.1f).At(0, 0.7f, 0).Painted(Color.Hex(0xFFC83D));
        // The last point is where `Island` puts the sparks; move both together.
        m.Tube([new(0, 0.72f, 0), new(0.04f, 0.86f, 0), new(0.16f, 0.92f, 0)], 0.025f).Painted(Cream).Outlined(0.6f);
    }

    private static void Tree(MeshBuilder m)
    {
        // The trunk ends at 0.9, just inside the crown, whose lowest point is 1.35 - 0.46 = 0.89.
        m.Lathe(new(0.28f, 0), new(0.17f, 0.2f), new(0.13f, 0.9f)).Painted(Color.Hex(0xA8693A));
        m.Sphere(0.38f).At(0.34f, 1, 0).Around(5).Painted(Color.Hex(0x2E9E55), Color.Hex(0x55C653));
        m.Sphere(0.46f).At(0, 1.35f, 0).Painted(Color.Hex(0x45BA52), Color.Hex(0x8ADF5A));
    }

    /// <summary>
    /// Sets the same angles at each call and ignores the time passed, so the figure holds one pose
    /// and captures of different frames can be compared. The left arm keeps its rest position.
    /// </summary>
    private sealed class Wave(Transform head, Transform arm) : IAnimatorController
    {
        public void Pose(Animator animator, float deltaTime) =>
            (head.LocalEulerAngles, arm.LocalEulerAngles) = (new Vector3(-14, 0, 8), new Vector3(25, 0, 70));
    }
}
