/*
 * Keeps compiled shader programs for reuse: each accessor fills the fields its pass has no use for
 * with fixed values, and Get compiles a program at the first request for its key and returns that
 * one afterwards.
 */
namespace Tamblor.Desktop.Drawing;

/// <summary>Compiles a program for each combination in use, since a software renderer pays for a branch that is not taken.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    private readonly Dictionary<Variant, ShaderProgram> programs = [];

    /// <summary>
    /// The upper-cased member name is defined as a symbol in the shader source, so renaming a
    /// member changes what the shaders see.
    /// </summary>
    private enum Pass
    {
        Flat,
        Smoothing,
        Surface,
        Outline,
    }

    public ShaderProgram Flat(bool textured) => Get(new Variant(Pass.Flat, Shading.Unlit, textured, false));

    public ShaderProgram Smoothing => Get(new Variant(Pass.Smoothing, Shading.Unlit, true, false));

    public ShaderProgram Surface(Shading shading, bool textured, bool skinned) =>
        Get(new Variant(Pass.Surface, shading, textured, skinned));

    public ShaderProgram Outline(bool skinned) => Get(new Variant(Pass.Outline, Shading.Unlit, false, skinned));

    public void Dispose()
    {
        foreach (var program in programs.Values)
        {
            program.Dispose();
        }
    }

    /// <summary>
    /// Null symbols are dropped: a dissolving, textured, unskinned surface compiles "Mesh" with
    /// MAX_BONES, DISSOLVING, TOON, SURFACE and TEXTURED. A failed compile throws before anything
    /// is stored.
    /// </summary>
    private ShaderProgram Get(Variant variant) => programs.TryGetValue(variant, out var program)
        ? program
        : programs[variant] = new ShaderProgram(
            variant.Pass is Pass.Flat or Pass.Smoothing ? "Flat" : "Mesh",
            $"MAX_BONES {SkinnedMeshRenderer.MaxBones}",
            variant.Shading.ToString().ToUpperInvariant(),
            variant.Shading == Shading.Dissolving ? "TOON" : null,
            variant.Pass.ToString().ToUpperInvariant(),
            variant.Textured ? "TEXTURED" : null,
            variant.Skinned ? "SKINNED" : null);

    /// <summary>
    /// Compared by value, so equal combinations find the same program.
    /// </summary>
    private readonly record struct Variant(Pass Pass, Shading Shading, bool Textured, bool Skinned);
}
