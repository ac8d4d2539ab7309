using System.Diagnostics;
using Raylib_cs;

namespace Tamblor.Desktop.Drawing;

/// <summary>
/// Without a graphics card, the driver turns each program into machine code anew for every combination of blending, depth, target
/// and texture that it is first drawn with, and that took a tenth of a second or more in the middle of a frame: the first portrait,
/// the first frames of the dive. This draws each combination that the game makes once, with a triangle of no size that leaves no
/// pixel, while a loading screen covers the window; the ones that the lobby needs come first.
/// </summary>
/// <param name="solidsOnly">
/// Only the solid meshes drawn into the window, which is all that the drawing thread draws: a context makes and keeps the code of
/// each program that it draws with, about a megabyte each.
/// </param>
internal sealed unsafe class StateWarmup(bool solidsOnly = false) : IDisposable
{
    /// <summary>A frame behind the loading screen spends about this much on it, and always one combination at least.</summary>
    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(12);

    private readonly Queue<Warming> left = new();
    private uint pictureTarget;
    private uint pictureColor;
    private uint meshArray;
    private uint meshVertices;
    private uint meshIndices;
    private uint powerOfTwo;
    private uint otherSize;

    /// <summary>Where a combination is drawn: the window or a picture, whose formats differ.</summary>
    public enum Target
    {
        Window,
        Picture,
    }

    /// <summary>What a combination samples; the driver tells apart sizes that are powers of two.</summary>
    public enum Sampled
    {
        None,
        PowerOfTwo,
        OtherSize,
    }

    /// <summary>
    /// Draws combinations until this frame's share is spent, one pass over them at most. While the screen stays covered the passes
    /// go round again: the driver keeps the code of only so many combinations and forgets those that it has not drawn with for the
    /// longest, so the portraits and pictures taken behind a loading screen push out the world's; one that it still knows costs next
    /// to nothing.
    /// </summary>
    public void Step(DrawSubmitter submitter)
    {
        if (left.Count == 0)
        {
            foreach (var warming in Plan())
            {
                if (!solidsOnly || warming is { Target: Target.Window, Mesh: true, Blends: false })
                {
                    left.Enqueue(warming);
                }
            }
        }

        var started = Stopwatch.GetTimestamp();
        var interrupted = Rlgl.GetActiveFramebuffer();
        MakeResources();
        submitter.BlendPremultiplied();
        do
        {
            var warming = left.Dequeue();
            BindTarget(warming.Target);
            submitter.Warm(warming, Texture(warming.Sampled), meshArray);
        }
        while (left.Count > 0 && Stopwatch.GetElapsedTime(started) < FrameBudget);

        Rlgl.EnableFramebuffer((uint)interrupted);
    }

    /// <summary>Whether it holds anything to let go of.</summary>
    public bool Holds => meshArray != 0 || left.Count > 0;

    /// <summary>Lets go of what it draws with once the screen is uncovered; a pass that was cut short starts afresh next time.</summary>
    public void Dispose()
    {
        left.Clear();
        if (meshArray == 0)
        {
            return;
        }

        // Unloading the frame buffer unloads its depth too.
        Rlgl.UnloadFramebuffer(pictureTarget);
        Rlgl.UnloadTexture(pictureColor);
        Rlgl.UnloadTexture(powerOfTwo);
        Rlgl.UnloadTexture(otherSize);
        Rlgl.UnloadVertexArray(meshArray);
        Rlgl.UnloadVertexBuffer(meshVertices);
        Rlgl.UnloadVertexBuffer(meshIndices);
        (pictureTarget, pictureColor, meshArray) = (0, 0, 0);
    }

    /// <summary>
    /// The combinations that <see cref="DrawSubmitter"/> makes: the interface first, then the portraits' pictures, then the world.
    /// </summary>
    public static IEnumerable<Warming> Plan()
    {
        const Target Window = Target.Window;
        foreach (var sampled in (Sampled[])[Sampled.PowerOfTwo, Sampled.OtherSize, Sampled.None])
        {
            yield return Warming.Flat(Window, sampled, blends: true, depthTest: false);
        }

        yield return Warming.Flat(Window, Sampled.None, blends: false, depthTest: true);

        foreach (var target in (Target[])[Target.Picture, Window])
        {
            foreach (var skinned in (bool[])[true, false])
            {
                yield return Warming.Solid(target, Shading.Toon, skinned);
                yield return Warming.Outlined(target, skinned);
            }

            yield return Warming.Solid(target, Shading.Matte, skinned: false);
            yield return Warming.Solid(target, Shading.Unlit, skinned: false);
        }

        yield return Warming.Solid(Window, Shading.Water, skinned: false);
        yield return Warming.Solid(Window, Shading.Dissolving, skinned: true);
        foreach (var sampled in (Sampled[])[Sampled.PowerOfTwo, Sampled.OtherSize])
        {
            yield return Warming.Flat(Window, sampled, blends: true, depthTest: true);
            yield return Warming.SeeThrough(Shading.Unlit, sampled, skinned: false);
            yield return Warming.SeeThrough(Shading.RadialFill, sampled, skinned: false);
            yield return Warming.SeeThrough(Shading.LinearFill, sampled, skinned: false);
        }

        yield return Warming.SeeThrough(Shading.Unlit, Sampled.None, skinned: false);
        yield return Warming.SeeThrough(Shading.Toon, Sampled.None, skinned: false);
        yield return Warming.SeeThrough(Shading.Matte, Sampled.None, skinned: false);
        yield return Warming.SeeThrough(Shading.Toon, Sampled.None, skinned: true);
        yield return Warming.SeeThrough(Shading.Dissolving, Sampled.None, skinned: true);
    }

    private static uint MakeTexture(int width, int height)
    {
        const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
        var pixels = stackalloc byte[width * height * 4];
        var id = Rlgl.LoadTexture(pixels, width, height, Format, 1);
        Rlgl.TextureParameters(id, Gl.MinFilter, Gl.Linear);
        Rlgl.TextureParameters(id, Gl.MagFilter, Gl.Linear);
        Rlgl.TextureParameters(id, Gl.WrapS, Gl.ClampToEdge);
        Rlgl.TextureParameters(id, Gl.WrapT, Gl.ClampToEdge);
        return id;
    }

    private uint Texture(Sampled sampled) => sampled switch
    {
        Sampled.PowerOfTwo => powerOfTwo,
        Sampled.OtherSize => otherSize,
        _ => 0,
    };

    private void BindTarget(Target target)
    {
        if (target == Target.Window)
        {
            Rlgl.DisableFramebuffer();
        }
        else
        {
            Rlgl.EnableFramebuffer(pictureTarget);
        }

        Rlgl.Viewport(0, 0, 1, 1);
    }

    private void MakeResources()
    {
        if (meshArray != 0)
        {
            return;
        }

        // A picture is made as any target is, so that its colour and depth have the same formats.
        var interrupted = Rlgl.GetActiveFramebuffer();
        pictureColor = MakeTexture(1, 1);
        pictureTarget = Rlgl.LoadFramebuffer();
        var pictureDepth = Rlgl.LoadTextureDepth(1, 1, true);
        Rlgl.FramebufferAttach(pictureTarget, pictureColor, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(pictureTarget, pictureDepth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.EnableFramebuffer((uint)interrupted);

        powerOfTwo = MakeTexture(4, 4);
        otherSize = MakeTexture(3, 3);

        // Three corners on one point: the triangle has no area and fills nothing.
        meshArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(meshArray);
        var corners = stackalloc Vertex[3];
        new Span<Vertex>(corners, 3).Clear();
        meshVertices = Rlgl.LoadVertexBuffer(corners, 3 * sizeof(Vertex), false);
        VertexLayout.Mesh.Apply(sizeof(Vertex));
        var indices = stackalloc ushort[3];
        new Span<ushort>(indices, 3).Clear();
        meshIndices = Rlgl.LoadVertexBufferElement(indices, 3 * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>One combination of program, state, texture and target.</summary>
    internal readonly record struct Warming(
        Target Target, Shading Shading, bool Mesh, bool Outline, bool Skinned, Sampled Sampled, bool Blends, bool DepthTest,
        bool WritesDepth, bool Culls)
    {
        public static Warming Flat(Target target, Sampled sampled, bool blends, bool depthTest) =>
            new(target, Shading.Unlit, false, false, false, sampled, blends, depthTest, false, false);

        public static Warming Solid(Target target, Shading shading, bool skinned) =>
            new(target, shading, true, false, skinned, Sampled.None, false, true, true, true);

        public static Warming Outlined(Target target, bool skinned) =>
            new(target, Shading.Unlit, true, true, skinned, Sampled.None, false, true, true, true);

        /// <summary>As <see cref="DrawSubmitter"/> draws a see-through surface in the world.</summary>
        public static Warming SeeThrough(Shading shading, Sampled sampled, bool skinned)
        {
            var lit = shading is Shading.Toon or Shading.Matte or Shading.Dissolving;
            return new(Target.Window, shading, true, false, skinned, sampled, true, true, skinned && lit, lit);
        }
    }
}
