using Tamblor.Client.Match;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Modelling.Models;

namespace Tamblor.Content.Match;

internal static class MouseTrapModel
{
    // Wood, steel, and a purple that sets off the cheese.
    private const float TrapScale = 1.35f;
    private const float BuildingAlpha = 0.5f;

    private static readonly Mesh[] Boards = [Board(0xE8B06A), Board(0x7FA3D6), Board(0xA763FF)];

    private static readonly Mesh Bar = MeshBuilder.Make(m =>
    {
        m.Limb(new(0.22f, 0, 0), new(0.22f, 0, 0.35f), 0.022f).Tone(0xE3ECF7).Mirrored();
        m.Limb(new(-0.22f, 0, 0.35f), new(0.22f, 0, 0.35f), 0.022f).Tone(0xE3ECF7);
    });

    private static readonly Mesh Cheese =
        MeshBuilder.Make(m => m.Emblem(Outlines.Polygon(0.17f, 3), 0.14f).At(0, 0.17f, -0.22f).Tone(0xFFD23F));

    private static readonly AnimationClip Placing = new("placing", 1, (bar, t) => bar.Rotated(-180 * (1 - Maths.SmoothStep(t)), 0, 0));

    public static SceneObject Build()
    {
        // Larger than life, so that a trap in the grass is seen in time; the look's own scale is its building up.
        var model = Model("Board", Boards[0], Materials.Prop).Scaled(TrapScale).WithChildren(
            Model("Bar", Bar, Materials.Prop).At(0, 0.13f, 0).With(new ClipPlayer(), out var player).As(out var bar),
            Model("Cheese", Cheese, Materials.Prop).As(out var cheese));
        var trap = new SceneObject("Mouse trap").WithChildren(model);

        // The board and its bar are half there while they are built; the cheese is whole from the start.
        return trap.With(new MouseTrap
        {
            renderers = [model.Require<MeshRenderer>(), bar.Require<MeshRenderer>()],
            buildingMaterial = Materials.Glass.Colored(Color.White.WithAlpha(BuildingAlpha)),
            finishedMaterial = Materials.Prop,
            board = model.Require<MeshRenderer>(),
            boardVariations = Boards,
            cheese = cheese,
            animator = player,
            placing = Placing,
        });
    }

    private static Mesh Board(uint colour) => MeshBuilder.Make(m =>
    {
        m.Box(0.56f, 0.09f, 0.84f, 0.03f).At(0, 0.045f, 0).Tone(colour);
        m.Cylinder(0.05f, 0.44f).Rotated(0, 0, 90).At(0, 0.13f, 0).Tone(0xC7D1E0);
        m.Emblem(Outlines.Heart(0.13f)).At(0, 0.09f, -0.22f).Mark(0xFF4B55);
    });
}
