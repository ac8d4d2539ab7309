using System.Runtime.InteropServices;

namespace Tamblor.Engine;

/// <summary>What one camera sees, culled, sorted and merged into as few draws as its order allows.</summary>
public sealed class DrawList
{
    private const int SkyBands = 12;
    private const float SkyDepth = 0.999999f;
    private const float WorldCanvasOverhang = 3;
    private const int QueueShift = 60;

    /// <summary>Sets far meshes apart from near ones in the sort, so that each kind still takes one draw.</summary>
    private const uint FarBatch = 0x9E3779B9;

    private readonly List<Seen> visible = [];
    private readonly List<Draw> draws = [];
    private readonly List<MeshInstance> instances = [];
    private readonly List<Placement> bones = [];
    private readonly List<LooseVertex> triangles = [];

    /// <summary>Room for <see cref="GatherDraws"/>, kept so that a list built in every frame makes no garbage.</summary>
    private readonly List<(DrawState State, Rect Bounds)> gathered = [];
    private readonly List<(int Group, int Draw)> joined = [];
    private readonly List<Draw> ungathered = [];
    private readonly List<LooseVertex> regathered = [];

    /// <summary>The view-space spheres of the renderers that a list drawn into a picture sees.</summary>
    private readonly List<Vector4> seenSpheres = [];
    private Matrix4x4 worldToView;
    private Vector2 edgeSlack;
    private float pictureHeight;

    public Camera Camera { get; private set; } = null!;

    public Matrix4x4 WorldToView => worldToView;

    /// <summary>Takes view space to clip space: x and y are multiplied by X and Y, and depth becomes depth * Z + W.</summary>
    public Vector4 Lens { get; private set; }

    public ReadOnlySpan<Draw> Draws => CollectionsMarshal.AsSpan(draws);

    public ReadOnlySpan<MeshInstance> Instances => CollectionsMarshal.AsSpan(instances);

    public ReadOnlySpan<Placement> Bones => CollectionsMarshal.AsSpan(bones);

    public ReadOnlySpan<LooseVertex> Triangles => CollectionsMarshal.AsSpan(triangles);

    /// <summary>
    /// Of a list drawn into a picture: the part of the picture, in fractions from its bottom left, outside which it leaves every
    /// pixel clear; null where that is not known.
    /// </summary>
    public Rect? PaintedArea { get; private set; }

    /// <summary>Of the interface: whether it hides the whole world.</summary>
    public bool CoversScreen { get; private set; }

    internal Vector3 Eye { get; private set; }

    internal Vector3 Right { get; private set; }

    internal Vector3 Up { get; private set; }

    public void Build(Camera camera)
    {
        Clear();
        LookThrough(camera);
        var mask = Camera.CullingMask;
        var active = CollectionsMarshal.AsSpan(Renderer.Active);
        var entries = CollectionsMarshal.AsSpan(Renderer.Culling);
        for (var slot = 0; slot < active.Length; slot++)
        {
            ref var entry = ref entries[slot];
            if (entry.IsStale)
            {
                Renderer.Refresh(ref entry, active[slot]);
            }

            if ((entry.Layers & mask) != 0 && entry.HasBounds && Sees(entry.Center, entry.Radius))
            {
                visible.Add(new Seen(SortKey(active[slot], entry.Center, entry.Radius), active[slot]));
                // A skinned figure's sphere leaves room for any pose: its bones tell where this pose puts it.
                if (camera.Target is not null && active[slot] is not SkinnedMeshRenderer)
                {
                    seenSpheres.Add(new Vector4(Vector3.Transform(entry.Center, worldToView), entry.Radius));
                }
            }
        }

        // Sorted as plain values, which compare without a call; a sort of keys beside a list of renderers took longer than the cull.
        var seen = CollectionsMarshal.AsSpan(visible);
        seen.Sort();
        var next = 0;
        for (; next < seen.Length && seen[next].Key >> QueueShift <= (ulong)RenderQueue.Ground; next++)
        {
            seen[next].Renderer.Emit(this);
        }

        // After what is solid, the sky costs only the pixels that are left.
        if (camera.Clear == CameraClear.Sky && Sky.Current is { } sky)
        {
            AddSky(sky);
        }

        for (; next < seen.Length; next++)
        {
            seen[next].Renderer.Emit(this);
        }

        if (camera.Target is not null)
        {
            AddWorldCanvases();
            PaintedArea = FindPaintedArea();
        }
    }

    /// <summary>
    /// Where a list drawn into a picture paints: the renderers' spheres, grown by the widest outline, and the loose triangles as they
    /// lie, projected as the camera draws them, with a margin for the smoothing of the edges and the texture's filtering, and rounded
    /// out to steps of the picture's pixels so that a figure that moves a little keeps its area. Null where anything else is drawn
    /// (a sky, a canvas, a ground colour), where nothing is, or where something comes near the camera.
    /// </summary>
    private Rect? FindPaintedArea()
    {
        const float MarginPixels = 3;
        const int Steps = 16;
        var transparent = Camera.Clear == CameraClear.DepthOnly || Camera.BackgroundColor.A == 0;
        if (!transparent)
        {
            return null;
        }

        var outline = 0f;
        foreach (ref readonly var draw in Draws)
        {
            if (draw.Kind == DrawKind.Screen)
            {
                return null;
            }

            outline = MathF.Max(outline, draw.State.OutlineWidth * (draw.Mesh?.LongestOutline ?? 0));
        }

        var nearest = MathF.Max(Camera.NearClip, Maths.Epsilon);
        var zoom = new Vector2(Lens.X, Lens.Y);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var sphere in CollectionsMarshal.AsSpan(seenSpheres))
        {
            if (!AddSphere(new Vector3(sphere.X, sphere.Y, sphere.Z), sphere.W))
            {
                return null;
            }
        }

        foreach (ref readonly var draw in Draws)
        {
            if (draw.Kind == DrawKind.Skinned)
            {
                var placements = Bones[draw.Bones];
                var spheres = draw.Mesh!.BoneSpheres;
                if (spheres.Length > placements.Length)
                {
                    return null;
                }

                for (var bone = 0; bone < spheres.Length; bone++)
                {
                    var (sphere, (x, y, z)) = (spheres[bone], placements[bone]);
                    if (sphere.W < 0)
                    {
                        continue;
                    }

                    var rest = new Vector4(sphere.X, sphere.Y, sphere.Z, 1);
                    var world = new Vector3(Vector4.Dot(x, rest), Vector4.Dot(y, rest), Vector4.Dot(z, rest));
                    var scale = MathF.Sqrt(MathF.Max(
                        MathF.Max((x.X * x.X) + (y.X * y.X) + (z.X * z.X), (x.Y * x.Y) + (y.Y * y.Y) + (z.Y * z.Y)),
                        (x.Z * x.Z) + (y.Z * y.Z) + (z.Z * z.Z)));
                    if (!AddSphere(Vector3.Transform(world, worldToView), sphere.W * scale))
                    {
                        return null;
                    }
                }
            }
            else if (draw.Kind == DrawKind.Triangles)
            {
                foreach (var corner in Triangles.Slice(draw.First, draw.Count))
                {
                    var view = Vector3.Transform(corner.Position, worldToView);
                    if (view.Z < nearest)
                    {
                        return null;
                    }

                    var seen = new Vector2(view.X, view.Y) * zoom / view.Z;
                    (low, high) = (Vector2.Min(low, seen), Vector2.Max(high, seen));
                }
            }
        }

        if (low.X > high.X)
        {
            return null;
        }

        // From -1 to 1 across the picture, to its pixels.
        var pixels = Camera.PixelSize;
        var (first, last) = (((low + Vector2.One) / 2 * pixels) - new Vector2(MarginPixels), ((high + Vector2.One) / 2 * pixels) + new Vector2(MarginPixels));
        first = Vector2.Clamp(new Vector2(MathF.Floor(first.X / Steps), MathF.Floor(first.Y / Steps)) * Steps, Vector2.Zero, pixels);
        last = Vector2.Clamp(new Vector2(MathF.Ceiling(last.X / Steps), MathF.Ceiling(last.Y / Steps)) * Steps, Vector2.Zero, pixels);
        return Rect.FromCorners(first / pixels, last / pixels);

        // Each point of a sphere lies within its box, and is seen along x / depth: greatest where the box is nearest.
        bool AddSphere(Vector3 center, float radius)
        {
            radius += outline;
            var (near, far) = (center.Z - radius, center.Z + radius);
            if (near < nearest)
            {
                return false;
            }

            var (least, most) = (new Vector2(center.X, center.Y) - new Vector2(radius), new Vector2(center.X, center.Y) + new Vector2(radius));
            var top = new Vector2(most.X / (most.X > 0 ? near : far), most.Y / (most.Y > 0 ? near : far));
            var bottom = new Vector2(least.X / (least.X < 0 ? near : far), least.Y / (least.Y < 0 ? near : far));
            (low, high) = (Vector2.Min(low, bottom * zoom), Vector2.Max(high, top * zoom));
            return true;
        }
    }

    /// <summary>
    /// Fills the list with the canvases on the screen instead. Those in the world are among them, to keep their text sharp.
    /// </summary>
    public void BuildInterface()
    {
        Clear();
        var screenMesh = Canvases.BuildScreenMesh();
        CoversScreen = screenMesh.CoversScreen;
        foreach (var camera in Camera.Active)
        {
            if (camera.Target is null && !CoversScreen)
            {
                LookThrough(camera);
                AddWorldCanvases();
            }
        }

        GatherDraws();

        var pixel = new Vector2(2) / Screen.Size;
        var toClip = Matrix4x4.CreateScale(pixel.X, pixel.Y, 1) * Matrix4x4.CreateTranslation(-1, -1, 0);
        AddCanvas(screenMesh, toClip);
    }

    /// <summary>
    /// Draws each of the interface's draws with the last earlier draw of the same state, where no draw between them overlaps it on
    /// the screen: the names and bars over the players take turns between the atlas and a portrait, a draw each, though they rarely
    /// cover one another. The interface is drawn without depth, one draw over the other, so what overlaps keeps its order and the
    /// picture stays the same to the pixel.
    /// </summary>
    private void GatherDraws()
    {
        if (draws.Count < 3)
        {
            return;
        }

        var corners = CollectionsMarshal.AsSpan(triangles);
        gathered.Clear();
        joined.Clear();
        for (var index = 0; index < draws.Count; index++)
        {
            var draw = draws[index];
            var bounds = BoundsOf(corners.Slice(draw.First, draw.Count));
            OverlapGathering.Add(gathered, joined, draw.State, bounds);
        }

        if (gathered.Count == draws.Count)
        {
            return;
        }

        // Each group's draws in their own order, one group after another.
        joined.Sort();
        ungathered.Clear();
        ungathered.AddRange(draws);
        regathered.Clear();
        draws.Clear();
        foreach (var (_, index) in joined)
        {
            var draw = ungathered[index];
            var first = regathered.Count;
            regathered.AddRange(corners.Slice(draw.First, draw.Count));
            Append(draw with { First = first });
        }

        CollectionsMarshal.AsSpan(regathered).CopyTo(corners);
    }

    private static Rect BoundsOf(ReadOnlySpan<LooseVertex> corners)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var position = new Vector2(corner.Position.X, corner.Position.Y);
            (min, max) = (Vector2.Min(min, position), Vector2.Max(max, position));
        }

        return Rect.FromCorners(min, max);
    }

    /// <summary>Equal for two lists that give the same picture.</summary>
    internal int Fingerprint()
    {
        var hash = new HashCode();
        hash.Add((worldToView, Lens, Camera.Clear, Camera.BackgroundColor));
        hash.AddBytes(MemoryMarshal.AsBytes(Instances));
        hash.AddBytes(MemoryMarshal.AsBytes(Bones));
        hash.AddBytes(MemoryMarshal.AsBytes(Triangles));
        foreach (ref readonly var draw in Draws)
        {
            var changesByItself = draw.State is { Shading: Shading.Water } or { Texture: RenderTexture or { ChangedArea: not null } };
            hash.Add((draw, changesByItself ? Time.FrameCount : 0));
        }

        return hash.ToHashCode();
    }

    /// <summary>
    /// The mesh, or its far mesh while its bounds are small on the screen, or that one's far mesh while smaller still; with the number
    /// of steps taken to it.
    /// </summary>
    internal (Mesh Mesh, uint Copies) ChooseDetail(Mesh mesh, Vector3 center, float radius)
    {
        var copies = 0u;
        for (; mesh.Far is { } far && LooksSmall(mesh, center, radius); mesh = far)
        {
            copies++;
        }

        return (mesh, copies);
    }

    internal void AddInstance(Mesh mesh, in DrawState state, in MeshInstance instance, bool mirrored)
    {
        instances.Add(instance);
        Append(new Draw(DrawKind.Instances, state, mesh, instances.Count - 1, 1, mirrored));
    }

    /// <summary>Adds a skinned draw and returns its bones for the caller to fill in.</summary>
    internal Span<Placement> AddSkinned(Mesh mesh, in DrawState state, in MeshInstance instance, bool mirrored, int boneCount)
    {
        var range = bones.Count..(bones.Count + boneCount);
        CollectionsMarshal.SetCount(bones, range.End.Value);
        instances.Add(instance);
        draws.Add(new Draw(DrawKind.Skinned, state, mesh, instances.Count - 1, 1, mirrored, range));
        return CollectionsMarshal.AsSpan(bones)[range];
    }

    /// <summary>Adds loose triangles and returns their corners for the caller to fill in.</summary>
    internal Span<LooseVertex> AddTriangles(Texture? texture, RenderQueue queue, int corners, DrawKind kind = DrawKind.Triangles)
    {
        var first = triangles.Count;
        CollectionsMarshal.SetCount(triangles, first + corners);
        var blending = queue <= RenderQueue.Ground ? Blending.Opaque : Blending.Alpha;
        Append(new Draw(kind, new DrawState(Shading.Unlit, blending, queue, texture, 0), null, first, corners));
        return CollectionsMarshal.AsSpan(triangles)[first..];
    }

    /// <summary>Adds a rectangle from its centre to <paramref name="right"/> and <paramref name="up"/> either way.</summary>
    internal void AddQuad(Material material, Vector3 center, Vector3 right, Vector3 up, Rect uv, uint color) => AddQuad(
        material,
        new(center - right - up, new(uv.X, uv.Max.Y), color),
        new(center - right + up, uv.Min, color),
        new(center + right + up, new(uv.Max.X, uv.Y), color),
        new(center + right - up, uv.Max, color));

    internal void AddQuad(Material material, in LooseVertex a, in LooseVertex b, in LooseVertex c, in LooseVertex d) =>
        ((ReadOnlySpan<LooseVertex>)[a, b, c, a, c, d]).CopyTo(AddTriangles(material.Texture, material.Queue, 6));

    private void Clear()
    {
        visible.Clear();
        seenSpheres.Clear();
        PaintedArea = null;
        draws.Clear();
        instances.Clear();
        bones.Clear();
        triangles.Clear();
    }

    private void LookThrough(Camera camera)
    {
        (Camera, worldToView) = (camera, camera.WorldToView);
        (Eye, Right, Up) = (camera.Transform.Position, camera.Transform.Right, camera.Transform.Up);
        var (near, far, zoom) = (camera.NearClip, camera.FarClip, camera.Zoom);
        Lens = new Vector4(zoom, (far + near) / (far - near), -2 * far * near / (far - near));
        edgeSlack = Vector2.SquareRoot((zoom * zoom) + Vector2.One);
        pictureHeight = camera.PixelSize.Y;
    }

    private bool Shows(int layer) => (Camera.CullingMask & Layers.Mask(layer)) != 0;

    private bool Sees(Vector3 center, float radius)
    {
        if (center.Y + radius < Camera.HiddenBelow && Eye.Y > Camera.HiddenBelow)
        {
            return false;
        }

        var view = Vector3.Transform(center, worldToView);
        return (MathF.Abs(view.X) * Lens.X) - view.Z <= radius * edgeSlack.X
            && (MathF.Abs(view.Y) * Lens.Y) - view.Z <= radius * edgeSlack.Y
            && view.Z + radius >= Camera.NearClip
            && view.Z - radius <= Camera.FarClip;
    }

    private bool LooksSmall(Mesh mesh, Vector3 center, float radius)
    {
        var depth = Vector3.Transform(center, worldToView).Z;
        if (depth <= radius)
        {
            return false;
        }

        var reach = radius * Lens.Y / depth;
        return mesh.FarBelowPixels is { } pixels ? reach * pictureHeight < 2 * pixels : reach < 2 * mesh.FarBelowShare;
    }

    // From the top bit down: queue (4), sorting order (12), then far to near (32) for what is see-through and otherwise
    // whatever brings equal draws together, then age (16), so that ties fall the same way in every frame.
    // A mesh renderer's detail is chosen here once, for the sort and for its draw.
    private ulong SortKey(Renderer renderer, Vector3 center, float radius)
    {
        var copies = 0u;
        if (renderer is MeshRenderer { Mesh: { } mesh } meshRenderer)
        {
            (meshRenderer.Shown, copies) = ChooseDetail(mesh, center, radius);
        }

        var material = renderer.SharedMaterial;
        var middle = material.Queue >= RenderQueue.Transparent
            ? ~BitConverter.SingleToUInt32Bits(Vector3.DistanceSquared(center, Eye))
            : (uint)renderer.BatchKey ^ (FarBatch * copies);
        var order = (ulong)(Math.Clamp(renderer.SortingOrder, -2048, 2047) + 2048);
        return ((ulong)material.Queue << QueueShift) | (order << 48) | ((ulong)middle << 16) | (ushort)renderer.InstanceId;
    }

    private void Append(in Draw draw)
    {
        if (draws.Count > 0)
        {
            ref var last = ref CollectionsMarshal.AsSpan(draws)[^1];
            if (last.Kind == draw.Kind && last.Mesh == draw.Mesh && last.Mirrored == draw.Mirrored && last.State == draw.State)
            {
                last.Count += draw.Count;
                return;
            }
        }

        draws.Add(draw);
    }

    private void AddCanvas(CanvasMesh mesh, in Matrix4x4 toClip)
    {
        var vertices = CollectionsMarshal.AsSpan(mesh.Vertices);
        foreach (var (texture, first, count) in mesh.Batches)
        {
            (texture as RenderTexture)?.ShownInFrame = Time.FrameCount;
            var indices = CollectionsMarshal.AsSpan(mesh.Indices).Slice(first, count);
            var corners = AddTriangles(texture, RenderQueue.Overlay, count, DrawKind.Screen);
            for (var i = 0; i < count; i++)
            {
                var (position, uv, color) = vertices[indices[i]];
                corners[i] = new LooseVertex(Vector3.Transform(new Vector3(position, 0), toClip), uv, color);
            }

            if (texture is RenderTexture picture)
            {
                NoteShownSizes(picture, corners);
                if (picture.PaintedArea is { } painted)
                {
                    KeepToPainted(corners[..count], painted);
                }
            }
        }
    }

    /// <summary>
    /// Cuts each quad of a picture down to the part of it that its last draw painted, with the same texture coordinates where it
    /// still reaches: the pixels left out would only have blended clear ones. A quad that is not a plain rectangle of the texture
    /// of one colour is left whole.
    /// </summary>
    private static void KeepToPainted(Span<LooseVertex> corners, Rect painted)
    {
        const int QuadCorners = 6;

        // The area counts from the picture's bottom left; the texture's rows run from its top.
        var (paintedLow, paintedHigh) = (new Vector2(painted.X, 1 - painted.Max.Y), new Vector2(painted.Max.X, 1 - painted.Y));
        for (var quad = 0; quad + QuadCorners <= corners.Length; quad += QuadCorners)
        {
            var square = corners.Slice(quad, QuadCorners);
            var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var corner in square)
            {
                (low, high) = (Vector2.Min(low, corner.Uv), Vector2.Max(high, corner.Uv));
            }

            // Texture coordinates and positions that follow each other in one plane, so that any point of the quad can be placed
            // by its coordinates alone.
            var (a, b, c) = (square[0], square[1], square[2]);
            var (alongB, alongC) = (b.Uv - a.Uv, c.Uv - a.Uv);
            var determinant = (alongB.X * alongC.Y) - (alongB.Y * alongC.X);
            if (MathF.Abs(determinant) < 1e-12f || !IsPlainRectangle(square, low, high, a.Color))
            {
                continue;
            }

            var (keptLow, keptHigh) = (Vector2.Max(low, paintedLow), Vector2.Min(high, paintedHigh));
            keptHigh = Vector2.Max(keptHigh, keptLow);
            var (towardsB, towardsC) = (b.Position - a.Position, c.Position - a.Position);
            foreach (ref var corner in square)
            {
                var uv = Vector2.Clamp(corner.Uv, keptLow, keptHigh);
                if (uv == corner.Uv)
                {
                    continue;
                }

                var step = uv - a.Uv;
                var (shareB, shareC) = (((step.X * alongC.Y) - (step.Y * alongC.X)) / determinant, ((alongB.X * step.Y) - (alongB.Y * step.X)) / determinant);
                corner = corner with { Position = a.Position + (towardsB * shareB) + (towardsC * shareC), Uv = uv };
            }
        }

        static bool IsPlainRectangle(ReadOnlySpan<LooseVertex> square, Vector2 low, Vector2 high, uint color)
        {
            foreach (var corner in square)
            {
                if (corner.Color != color || (corner.Uv.X != low.X && corner.Uv.X != high.X) || (corner.Uv.Y != low.Y && corner.Uv.Y != high.Y))
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Tells a picture the size in the window's pixels that the whole of it has in each of its quads.</summary>
    private static void NoteShownSizes(RenderTexture picture, ReadOnlySpan<LooseVertex> corners)
    {
        const int QuadCorners = 6;
        for (var quad = 0; quad + QuadCorners <= corners.Length; quad += QuadCorners)
        {
            var (low, high) = (new Vector4(float.MaxValue), new Vector4(float.MinValue));
            foreach (var (position, uv, _) in corners.Slice(quad, QuadCorners))
            {
                var corner = new Vector4(position.X, position.Y, uv.X, uv.Y);
                (low, high) = (Vector4.Min(low, corner), Vector4.Max(high, corner));
            }

            var (clip, uvs) = (new Vector2(high.X - low.X, high.Y - low.Y), new Vector2(high.Z - low.Z, high.W - low.W));
            if (uvs.X > 0 && uvs.Y > 0)
            {
                picture.NoteShownSize(clip / 2 * Screen.Size / uvs);
            }
        }
    }

    // They go over the models, so that a wall never hides a name or a health bar.
    private void AddWorldCanvases()
    {
        foreach (var canvas in Canvases.World)
        {
            var reach = (canvas.RectTransform.Size * canvas.Transform.WorldScale.AsVector2()).Length() + WorldCanvasOverhang;
            var toView = canvas.GetBillboardMatrix(Camera.Transform.Rotation) * worldToView;
            var depth = toView.Translation.Z;
            if (depth > Camera.NearClip && Shows(canvas.SceneObject.Layer) && Sees(canvas.Transform.Position, reach))
            {
                // All of a billboard is equally far away, so its perspective is a plain scale.
                AddCanvas(canvas.BuildMesh(), toView * Matrix4x4.CreateScale(Lens.X / depth, Lens.Y / depth, 0));
            }
        }
    }

    private void AddSky(Sky sky)
    {
        var forward = Vector3.Cross(Right, Up);
        for (var band = 0; band < SkyBands; band++)
        {
            // Seen from above, the sea or the clouds hide the sky; every hidden pixel would still be tested against the depth.
            if (FloorHides(forward, Edge(band)) && FloorHides(forward, Edge(band + 1)))
            {
                continue;
            }

            var (a, b, c, d) = (Corner(-1, band), Corner(-1, band + 1), Corner(1, band + 1), Corner(1, band));
            ((ReadOnlySpan<LooseVertex>)[a, b, c, a, c, d]).CopyTo(AddTriangles(null, RenderQueue.Ground, 6, DrawKind.Screen));
        }

        LooseVertex Corner(float x, int edge)
        {
            var y = Edge(edge);
            var rise = (forward + (Up * y / Lens.Y)).Normalized().Y;
            var color = rise > 0 ? Color.Lerp(sky.Horizon, sky.Above, 2 * rise) : Color.Lerp(sky.Horizon, sky.Below, -rise);
            return new LooseVertex(new Vector3(x, y, SkyDepth), default, color.Pack());
        }

        static float Edge(int edge) => (2f * edge / SkyBands) - 1;
    }

    /// <summary>
    /// Whether the camera's floor hides the whole row of the view at <paramref name="y"/>. The floor's cover is convex, and so is
    /// what a band of the view sees of its plane, so a band whose corners are hidden is hidden throughout.
    /// </summary>
    private bool FloorHides(Vector3 forward, float y)
    {
        var (floor, area) = (Camera.HiddenBelow, Camera.FloorArea);
        if (area.IsEmpty || !(Eye.Y > floor))
        {
            return false;
        }

        foreach (var x in (ReadOnlySpan<float>)[-1, 1])
        {
            // A line of sight through the view's plane one unit ahead, so that its distance along it is also its depth.
            var sight = forward + (Right * x / Lens.X) + (Up * y / Lens.Y);
            var depth = (floor - Eye.Y) / sight.Y;
            var met = Eye + (sight * depth);
            if (!(sight.Y < 0) || depth >= Camera.FarClip || !area.Contains(new Vector2(met.X, met.Z)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A renderer in view, with the key that places it in the list.</summary>
    private readonly record struct Seen(ulong Key, Renderer Renderer) : IComparable<Seen>
    {
        public int CompareTo(Seen other) => Key.CompareTo(other.Key);
    }
}
