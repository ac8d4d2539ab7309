using Tamblor.Client.Match;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Modelling.Models;

namespace Tamblor.Content.Match;

internal static class MouseTrapModel
{
    // Larger than life, so that a trap in the grass is seen in time, at the look's finished scale.
    private const float TrapScale = 1.35f / 0.4f;

    // Wood, steel, and a purple that sets off the cheese.
    private static readonly Texture[] Woods = [Wood(0xE8B06A), Wood(0x7FA3D6), Wood(0xA763FF)];

    private static readonly Mesh Board = MeshBuilder.Make(m => m.Box(0.56f, 0.09f, 0.84f, 0.03f).At(0, 0.045f, 0).Tone(0xFFFFFF));

    private static readonly Mesh Heart = MeshBuilder.Make(m => m.Emblem(Outlines.Heart(0.13f)).At(0, 0.09f, -0.22f).Mark(0xFF4B55));

    // The spring lies on the bar's hinge, so it stays put while the bar swings.
    private static readonly Mesh Bar = MeshBuilder.Make(m =>
    {
        m.Cylinder(0.05f, 0.44f).Rotated(0, 0, 90).Tone(0xC7D1E0);
        m.Limb(new(0.22f, 0, 0), new(0.22f, 0, 0.35f), 0.022f).Tone(0xE3ECF7).Mirrored();
        m.Limb(new(-0.22f, 0, 0.35f), new(0.22f, 0, 0.35f), 0.022f).Tone(0xE3ECF7);
    });

    private static readonly Mesh Cheese =
        MeshBuilder.Make(m => m.Emblem(Outlines.Polygon(0.17f, 3), 0.14f).At(0, 0.17f, -0.22f).Tone(0xFFD23F));

    private static readonly AnimationClip Placing =
        new("placing", MouseTrap.ANIMATION_LENGHT, (bar, t) => bar.Rotated(-180 * (1 - Maths.SmoothStep(t)), 0, 0));

    public static SceneObject Build()
    {
        // Each trap fades on its own; the steel bar keeps its colour, fading with the heart.
        var (trapLook, heartLook) = (SeeThrough(), SeeThrough());
        var model = Model("Board", Board, trapLook).Scaled(TrapScale).WithChildren(
            Model("Bar", Bar, heartLook).At(0, 0.13f, 0).As(out var bar),
            Model("Heart", Heart, heartLook).As(out var heart),
            Model("Cheese", Cheese, Materials.Prop.Clone()).As(out var cheese));
        var animator = new Animator { Controller = new PlacingPose(bar, Placing) };
        var trap = new SceneObject("Mouse trap").WithChildren(model).With(animator);
        return trap.With(new MouseTrap
        {
            trapTextureVariations = [.. Woods],
            trapRenderer = model.Require<MeshRenderer>(),
            heartRenderer = heart.Require<MeshRenderer>(),
            cheeseRenderer = cheese.Require<MeshRenderer>(),
            animatorComp = animator,
        });
    }

    private static Material SeeThrough() => new() { Shading = Shading.Toon, Blending = Blending.Alpha, OutlineWidth = 0.02f };

    private static Texture Wood(uint colour) => ProceduralTexture.Paint(4, 4, _ => Color.Hex(colour));

    /// <summary>Swings the bar shut while the trap is placing, at the pace that the trap sets, and leaves it shut.</summary>
    private sealed class PlacingPose(SceneObject bar, AnimationClip clip) : IAnimatorController
    {
        private float time;

        public void Pose(Animator animator, float deltaTime)
        {
            if (!animator.GetBool("IsPlacing"))
            {
                time = 0;
                clip.Sample(bar, clip.Length);
                return;
            }

            time += deltaTime * animator.GetFloat("SpeedModifier", 1);
            clip.Sample(bar, time);
        }

        public void Restart() => time = 0;
    }
}
