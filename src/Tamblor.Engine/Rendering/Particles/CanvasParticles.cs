/*
 * Turns a particle system's live particles into quads in a canvas mesh. The constructor marks the
 * system as on a canvas, which keeps its particles in local space and out of the bounds query; the
 * system still moves them in its own late frame, and this class only redraws the result.
 */
namespace Tamblor.Engine;

/// <summary>Draws a particle system on its canvas, in sibling order and under its masks like any other graphic.</summary>
public sealed class CanvasParticles : Graphic
{
    private readonly ParticleSystem system;
    private bool hadParticles;

    public CanvasParticles(ParticleSystem system)
    {
        this.system = system;
        system.IsOnCanvas = system.UsesUnscaledTime = true;
        RaycastTarget = false;
        Additive = system.SharedMaterial.Blending == Blending.Additive;
    }

    /// <summary>How many canvas units one unit of the particle style is.</summary>
    public float UnitSize { get; set; } = 120;

    protected override void EachLateFrame()
    {
        // The flag holds the previous frame's state, so one more rebuild follows the end of play
        // and drops the last quads from the mesh.
        if (hadParticles || system.IsPlaying)
        {
            SetDirty();
        }

        hadParticles = system.IsPlaying;
    }

    protected override void BuildMesh(GraphicMesh mesh)
    {
        var (style, uv, tint) = (system.Style, system.Style.Picture, Color * system.SharedMaterial.Color);
        foreach (ref var particle in system.Particles)
        {
            var (right, up) = particle.AxesIn(style, particle.Velocity.AsVector2());
            var (center, color) = (particle.Position.AsVector2(), particle.ColorIn(style) * tint);
            // The corners on the up side take the picture's smallest v, those opposite its
            // largest.
            mesh.AddQuad(
                new((center - right - up) * UnitSize, new(uv.X, uv.Max.Y), color),
                new((center - right + up) * UnitSize, uv.Min, color),
                new((center + right + up) * UnitSize, new(uv.Max.X, uv.Y), color),
                new((center + right - up) * UnitSize, uv.Max, color),
                system.SharedMaterial.Texture);
        }
    }
}
