using Raylib_cs;

namespace Tamblor.Desktop.Drawing;

/// <summary>
/// Turns the draws of a list into OpenGL calls on whatever target is bound. One submitter serves the window's context; another,
/// made by <see cref="Beside"/>, draws the same lists from a second context on the drawing thread.
/// </summary>
internal sealed unsafe class DrawSubmitter : IDisposable
{
    /// <summary>Water's clock wraps here, where all of its waves are back at their start, before a float grows too coarse.</summary>
    private const float WavePeriod = 100;

    /// <summary>The ground counts as this much farther off, or it would cut away the outline of the feet that stand on it.</summary>
    private const float GroundRecess = 0.06f;

    private static readonly LooseVertex[] CoveringTriangle =
        [new(new(-1, 1, 0), new(0, 0), 0), new(new(3, 1, 0), new(2, 0), 0), new(new(-1, -3, 0), new(0, 2), 0)];

    private readonly DeviceCopies copies;
    private readonly Rasterizer rasterizer;
    private readonly ShaderLibrary shaders = new();
    private readonly StreamBuffer<MeshInstance> instances;
    private readonly StreamBuffer<LooseVertex> triangles;

    /// <summary>
    /// The second context's own vertex arrays, which contexts do not share, for the meshes that the window's context uploaded;
    /// none on the window's context, where each mesh has its own.
    /// </summary>
    private readonly Dictionary<DeviceMesh, MeshArray>? arrays;
    private readonly List<ShaderProgram> runPrograms = [];
    private readonly List<(ShaderProgram Surface, ShaderProgram? Outline)> runPasses = [];
    private readonly uint looseArray = Rlgl.LoadVertexArray();
    private (int DrawCalls, int Triangles) counts;
    private VertexLayout.Pointing loosePointed;

    public DrawSubmitter(DeviceCopies copies, Rasterizer rasterizer)
    {
        (this.copies, this.rasterizer) = (copies, rasterizer);
        (instances, triangles) = (new(), new());
    }

    private DrawSubmitter(DrawSubmitter window)
    {
        (copies, rasterizer) = (window.copies, new Rasterizer(drawsOnProcessor: true));
        (instances, triangles, arrays) = (window.instances, window.triangles, []);
    }

    /// <summary>The triangles that a list draws, to tell the large lists apart.</summary>
    public static int TrianglesOf(DrawList list)
    {
        var triangles = 0;
        foreach (ref readonly var draw in list.Draws)
        {
            triangles += TrianglesOf(draw);
        }

        return triangles;
    }

    private static int TrianglesOf(in Draw draw) => draw.Mesh switch
    {
        null => draw.Count / 3,
        { IsLines: true } => 0,
        var mesh => mesh.SurfaceIndexCount / 3 * draw.Count,
    };

    /// <summary>
    /// A submitter for a second context that shares this one's objects, to be made on the thread where that context is current.
    /// It draws what this one has readied, and uploads nothing itself.
    /// </summary>
    public DrawSubmitter Beside() => new(this);

    /// <summary>A texture is drawn upside down as OpenGL sees it, so that its top row comes first like any other's.</summary>
    public void Submit(DrawList list, bool topRowFirst)
    {
        instances.Upload(list.Instances);
        triangles.Upload(list.Triangles);
        Draw(list, topRowFirst);
    }

    /// <summary>
    /// Uploads all that a list draws with, its meshes and textures too, so that another context can draw it while this one does.
    /// </summary>
    public void Ready(DrawList list)
    {
        instances.Upload(list.Instances);
        triangles.Upload(list.Triangles);
        foreach (ref readonly var draw in list.Draws)
        {
            if (draw.State.Texture is { IsDisposed: false } texture)
            {
                copies.Of(texture).Bind(texture);
                (texture as RenderTexture)?.ShownInFrame = Time.FrameCount;
            }

            if (draw.Mesh is { } mesh)
            {
                copies.Of(mesh);
            }
        }
    }

    /// <summary>
    /// The run of solid draws of one queue with the most triangles, and the draw at which to part it so that the part before has
    /// about <paramref name="share"/> of them: the two parts can be drawn in either order, or at once.
    /// </summary>
    public static (int First, int Middle, int End, int Triangles) LargestSolidRun(DrawList list, float share)
    {
        var draws = list.Draws;
        var (first, end, most) = (0, 0, 0);
        for (var at = 0; at < draws.Length; at++)
        {
            if (!IsSolid(draws[at]))
            {
                continue;
            }

            var (runEnd, triangles) = (at, 0);
            for (; runEnd < draws.Length && IsSolid(draws[runEnd]) && draws[runEnd].State.Queue == draws[at].State.Queue; runEnd++)
            {
                triangles += TrianglesOf(draws[runEnd]);
            }

            if (triangles > most)
            {
                (first, end, most) = (at, runEnd, triangles);
            }

            at = runEnd - 1;
        }

        var (middle, before) = (first, 0);
        while (middle < end && before + (TrianglesOf(draws[middle]) / 2) < share * most)
        {
            before += TrianglesOf(draws[middle++]);
        }

        return (first, middle, end, most);
    }

    /// <summary>Draws a list whose buffers hold what it draws: uploaded by <see cref="Submit"/> or <see cref="Ready"/>.</summary>
    public void Draw(DrawList list, bool topRowFirst) => Draw(list, topRowFirst, 0, list.Draws.Length);

    /// <summary>Draws the draws of a list from <paramref name="first"/> up to <paramref name="end"/>, and hands them over.</summary>
    public void Draw(DrawList list, bool topRowFirst, int first, int end)
    {
        ForgetUnloadedArrays();
        BlendPremultiplied();
        var flip = topRowFirst ? -1 : 1;
        var lens = list.Lens with { Y = list.Lens.Y * flip };
        var worldToClip = list.WorldToView * new Matrix4x4(lens.X, 0, 0, 0, 0, lens.Y, 0, 0, 0, 0, lens.Z, 1, 0, 0, lens.W, 0);
        var draws = list.Draws[..end];
        for (var at = first; at < draws.Length; at++)
        {
            ref readonly var draw = ref draws[at];
            if (IsSolid(draw) && !SolidDraws.KeepListOrder)
            {
                var runEnd = at + 1;
                while (runEnd < draws.Length && IsSolid(draws[runEnd]) && draws[runEnd].State.Queue == draw.State.Queue)
                {
                    runEnd++;
                }

                DrawSolids(list, draws[at..runEnd], lens, topRowFirst);
                at = runEnd - 1;
            }
            else if (draw.State.Texture is { IsDisposed: true })
            {
                continue;
            }
            else if (draw.Mesh is null)
            {
                var toClip = draw.Kind == DrawKind.Screen ? Matrix4x4.CreateScale(1, flip, 1) : worldToClip;
                DrawLoose(draw, shaders.Flat(draw.State.Texture is not null), toClip);
            }
            else
            {
                DrawMesh(list, draw, lens, reversed: draw.Mirrored != topRowFirst);
            }
        }

        rasterizer.HandOver();
    }

    /// <summary>Covers the target with a picture, smoothing its edges.</summary>
    public void Stretch(Texture picture)
    {
        triangles.Upload(CoveringTriangle);
        var state = new DrawState(Shading.Unlit, Blending.Opaque, RenderQueue.Overlay, picture, 0);
        DrawLoose(new Draw(DrawKind.Screen, state, null, 0, 3), shaders.Smoothing, Matrix4x4.Identity);
    }

    /// <summary>
    /// The window library keeps the blend mode that it last set, for its own context; the second context is given this one once,
    /// as it starts, and keeps it.
    /// </summary>
    public void BlendPremultiplied()
    {
        if (arrays is null)
        {
            Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        }
    }

    public (int DrawCalls, int Triangles) TakeCounts()
    {
        (var taken, counts) = (counts, default);
        return taken;
    }

    /// <summary>
    /// Compiles the programs that the states warmed behind a loading screen draw with. Each that is linked holds about a megabyte of
    /// the driver's memory for good, so one that no warmed state draws with is compiled only if a material ever asks for it.
    /// </summary>
    public void WarmUpShaders()
    {
        foreach (var warming in StateWarmup.Plan())
        {
            _ = ProgramOf(warming);
        }

        // A world drawn smaller than the window is smoothed into it, which a slow match may come to in the middle of play.
        _ = shaders.Smoothing;
    }

    /// <summary>Draws nothing with one combination of program and state, so that the driver has made its code for it.</summary>
    public void Warm(in StateWarmup.Warming warming, uint texture, uint meshArray)
    {
        Switch(warming.Blends, &Rlgl.EnableColorBlend, &Rlgl.DisableColorBlend);
        Switch(warming.DepthTest, &Rlgl.EnableDepthTest, &Rlgl.DisableDepthTest);
        Switch(warming.WritesDepth, &Rlgl.EnableDepthMask, &Rlgl.DisableDepthMask);
        Switch(warming.Culls, &Rlgl.EnableBackfaceCulling, &Rlgl.DisableBackfaceCulling);
        Rlgl.SetCullFace(warming.Outline ? Gl.CullClockwise : Gl.CullCounterClockwise);
        if (texture != 0)
        {
            Rlgl.EnableTexture(texture);
        }

        ProgramOf(warming).Use();
        if (!warming.Mesh)
        {
            Rlgl.EnableVertexArray(looseArray);
            triangles.Upload(stackalloc LooseVertex[3]);
            triangles.Bind(VertexLayout.Loose, ref loosePointed);
            Rlgl.DrawVertexArray(0, 3);
        }
        else
        {
            Rlgl.EnableVertexArray(meshArray);
            instances.Upload(stackalloc MeshInstance[1]);
            instances.Bind(VertexLayout.Instance);
            Rlgl.DrawVertexArrayElementsInstanced(0, 3, null, 1);
        }

        Rlgl.DisableVertexArray();
    }

    private ShaderProgram ProgramOf(in StateWarmup.Warming warming)
    {
        var textured = warming.Sampled != StateWarmup.Sampled.None;
        return !warming.Mesh ? shaders.Flat(textured)
            : warming.Outline ? shaders.Outline(warming.Skinned)
            : shaders.Surface(warming.Shading, textured, warming.Skinned);
    }

    public void Dispose()
    {
        shaders.Dispose();
        Rlgl.UnloadVertexArray(looseArray);
        if (arrays is null)
        {
            instances.Dispose();
            triangles.Dispose();
            return;
        }

        // The buffers are the window's submitter's.
        foreach (var array in arrays.Values)
        {
            Rlgl.UnloadVertexArray(array.Id);
        }
    }

    private static void Switch(bool on, delegate*<void> enable, delegate*<void> disable) => (on ? enable : disable)();

    private void Apply(in DrawState state, bool writesDepth, bool culls)
    {
        if (state.Texture is { } texture && arrays is null)
        {
            copies.Of(texture).Bind(texture);
            (texture as RenderTexture)?.ShownInFrame = Time.FrameCount;
        }
        else if (state.Texture is { } readied)
        {
            // Readied by the window's context, which uploads whatever has changed.
            Rlgl.EnableTexture(((DeviceTexture)readied.DeviceCopy!).Id);
        }

        Switch(state.Blending != Blending.Opaque, &Rlgl.EnableColorBlend, &Rlgl.DisableColorBlend);
        Switch(state.Queue != RenderQueue.Overlay, &Rlgl.EnableDepthTest, &Rlgl.DisableDepthTest);
        Switch(writesDepth, &Rlgl.EnableDepthMask, &Rlgl.DisableDepthMask);
        Switch(culls, &Rlgl.EnableBackfaceCulling, &Rlgl.DisableBackfaceCulling);
    }

    private void DrawLoose(in Draw draw, ShaderProgram program, in Matrix4x4 toClip)
    {
        Apply(draw.State, writesDepth: false, culls: false);
        program.Use();
        program.Set("toClip", toClip);
        Rlgl.EnableVertexArray(looseArray);
        triangles.Bind(VertexLayout.Loose, ref loosePointed);
        Rlgl.DrawVertexArray(draw.First, draw.Count);
        Count(draw.Count);
    }

    /// <summary>A solid mesh hides and is hidden by depth alone, so that its place among other solid ones changes nothing drawn.</summary>
    private static bool IsSolid(in Draw draw) => draw.Mesh is not null && draw.State.Blending == Blending.Opaque;

    private static bool IsOutlined(in Draw draw) => draw.State.OutlineWidth > 0 && draw.Mesh!.OutlinedIndexCount > 0;

    private void DrawMesh(DrawList list, in Draw draw, Vector4 lens, bool reversed)
    {
        DrawSurface(list, draw, lens, reversed, SurfaceOf(draw));
        if (IsSolid(draw) && IsOutlined(draw))
        {
            DrawOutline(list, draw, lens, reversed, shaders.Outline(draw.Kind == DrawKind.Skinned));
        }
    }

    /// <summary>
    /// Draws a run of solid meshes of one queue program by program, each program's draws in the run's order: the driver takes in
    /// a program's inputs and uniforms anew whenever it changes, and a mesh's surface and its outline are drawn with two.
    /// </summary>
    private void DrawSolids(DrawList list, ReadOnlySpan<Draw> run, Vector4 lens, bool topRowFirst)
    {
        runPrograms.Clear();
        runPasses.Clear();
        foreach (ref readonly var draw in run)
        {
            var pass = (Surface: SurfaceOf(draw), Outline: IsOutlined(draw) ? shaders.Outline(draw.Kind == DrawKind.Skinned) : null);
            runPasses.Add(pass);
            foreach (var program in (ReadOnlySpan<ShaderProgram?>)[pass.Surface, pass.Outline])
            {
                if (program is not null && !runPrograms.Contains(program))
                {
                    runPrograms.Add(program);
                }
            }
        }

        foreach (var program in runPrograms)
        {
            for (var at = 0; at < run.Length; at++)
            {
                ref readonly var draw = ref run[at];
                if (draw.State.Texture is { IsDisposed: true })
                {
                    continue;
                }

                var reversed = draw.Mirrored != topRowFirst;
                if (runPasses[at].Surface == program)
                {
                    DrawSurface(list, draw, lens, reversed, program);
                }
                else if (runPasses[at].Outline == program)
                {
                    DrawOutline(list, draw, lens, reversed, program);
                }
            }
        }
    }

    private ShaderProgram SurfaceOf(in Draw draw) =>
        shaders.Surface(draw.State.Shading, draw.State.Texture is not null, draw.Kind == DrawKind.Skinned);

    private void DrawSurface(DrawList list, in Draw draw, Vector4 lens, bool reversed, ShaderProgram program)
    {
        Prepare(draw);
        Rlgl.SetCullFace(reversed ? Gl.CullClockwise : Gl.CullCounterClockwise);
        DrawPass(list, draw, lens, program, draw.Mesh!.FirstSurfaceIndex, draw.Mesh.SurfaceIndexCount);
    }

    /// <summary>The outline is the inside of a slightly swollen copy.</summary>
    private void DrawOutline(DrawList list, in Draw draw, Vector4 lens, bool reversed, ShaderProgram program)
    {
        Prepare(draw);
        Rlgl.SetCullFace(reversed ? Gl.CullCounterClockwise : Gl.CullClockwise);
        DrawPass(list, draw, lens, program, 0, draw.Mesh!.OutlinedIndexCount);
    }

    private void Prepare(in Draw draw)
    {
        var (state, skinned) = (draw.State, draw.Kind == DrawKind.Skinned);
        var solid = state.Blending == Blending.Opaque;
        var lit = state.Shading is Shading.Toon or Shading.Matte or Shading.Dissolving;

        // A see-through figure still hides its own far side, while a see-through sheet shows from both. A line has no side.
        Apply(state, writesDepth: solid || (skinned && lit), culls: (solid || lit) && !draw.Mesh!.IsLines);
        instances.Bind(VertexLayout.Instance, ref BindArray(draw.Mesh!), draw.First);
    }

    /// <summary>Binds the mesh's vertex array in this context, and says where it last read its instances from.</summary>
    private ref VertexLayout.Pointing BindArray(Engine.Mesh mesh)
    {
        if (arrays is null)
        {
            var device = copies.Of(mesh);
            device.Bind();
            return ref device.Instances;
        }

        var readied = (DeviceMesh)mesh.DeviceCopy!;
        if (!arrays.TryGetValue(readied, out var array))
        {
            arrays[readied] = array = new MeshArray(readied);
        }

        Rlgl.EnableVertexArray(array.Id);
        return ref array.Instances;
    }

    private void ForgetUnloadedArrays()
    {
        if (arrays is null)
        {
            return;
        }

        foreach (var (mesh, array) in arrays)
        {
            if (mesh.IsUnloaded)
            {
                Rlgl.UnloadVertexArray(array.Id);
                arrays.Remove(mesh);
            }
        }
    }

    private void DrawPass(DrawList list, in Draw draw, Vector4 lens, ShaderProgram program, int firstIndex, int indexCount)
    {
        program.Use();
        program.Set("view", new Placement(list.WorldToView));
        program.Set("lens", lens);
        if (draw.Kind == DrawKind.Skinned)
        {
            program.Set("bones", list.Bones[draw.Bones]);
            program.Set("tint", list.Instances[draw.First].Tint);
        }

        program.Set("outlineWidth", draw.State.OutlineWidth);
        program.Set("recess", draw.State.Queue == RenderQueue.Ground ? GroundRecess : 0);
        program.Set("coverage", draw.State.Blending == Blending.Additive ? 0f : 1f);
        program.Set("time", Time.Now % WavePeriod);
        if (draw.Mesh!.IsLines)
        {
            Gl.DrawElementsInstanced(Gl.Lines, indexCount, Gl.UnsignedShort, (void*)(firstIndex * sizeof(ushort)), draw.Count);
            CountLines(indexCount / 2 * draw.Count);
            return;
        }

        Rlgl.DrawVertexArrayElementsInstanced(firstIndex, indexCount, null, draw.Count);
        Count(indexCount * draw.Count);
    }

    private void Count(int corners)
    {
        counts = (counts.DrawCalls + 1, counts.Triangles + (corners / 3));
        rasterizer.Listed(corners / 3);
    }

    /// <summary>A line is a draw but no triangle; the rasterizer's batches are counted in triangles, and a line costs about one.</summary>
    private void CountLines(int segments)
    {
        counts = (counts.DrawCalls + 1, counts.Triangles);
        rasterizer.Listed(segments);
    }

    /// <summary>A vertex array of the second context, reading from the buffers of a mesh that the window's context uploaded.</summary>
    private sealed class MeshArray
    {
        public readonly uint Id = Rlgl.LoadVertexArray();
        public VertexLayout.Pointing Instances;

        public MeshArray(DeviceMesh mesh)
        {
            Rlgl.EnableVertexArray(Id);
            mesh.PointAtBuffers();
        }
    }
}
