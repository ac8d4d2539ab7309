using System.Runtime.InteropServices;

namespace Tamblor.Engine;

/// <summary>All enabled canvases: their layout, their order, and their triangles for the renderer.</summary>
public static class Canvases
{
    private static readonly List<Canvas> Enabled = [];
    private static readonly List<Canvas> ScreenLayers = [];
    private static readonly List<Canvas> WorldLayers = [];
    private static readonly CanvasMesh ScreenMesh = new();

    /// <summary>The screen canvases that the screen's triangles were last gathered from, with the version of each one's own.</summary>
    private static readonly List<(Canvas Canvas, int Version)> Gathered = [];
    private static bool wasDrawn;

    /// <summary>The world canvases, back to front.</summary>
    public static ReadOnlySpan<Canvas> World => CollectionsMarshal.AsSpan(WorldLayers);

    /// <summary>The screen canvases that are drawn at an order of their own, back to front.</summary>
    internal static ReadOnlySpan<Canvas> OnScreen => CollectionsMarshal.AsSpan(ScreenLayers);

    /// <summary>Whether the last frame went undrawn, so that this picture stands alone instead of being a step of a movement.</summary>
    internal static bool IsSnapshot { get; private set; }

    /// <summary>Does all pending layout now, instead of at the end of the frame.</summary>
    public static void ForceUpdate()
    {
        ScreenLayers.Clear();
        WorldLayers.Clear();
        Enabled.Sort(static (a, b) => (a.SortingOrder, a.InstanceId).CompareTo((b.SortingOrder, b.InstanceId)));
        foreach (var canvas in Enabled)
        {
            canvas.FitToScreen();
            var root = canvas.RootCanvas;
            if (root.Mode == CanvasMode.Screen && root.Enabled && (canvas == root || canvas.OverrideSorting))
            {
                ScreenLayers.Add(canvas);
            }
            else if (canvas == root)
            {
                WorldLayers.Add(canvas);
            }
        }

        CanvasLayout.Flush();
    }

    /// <summary>
    /// Lets what the screens painted go before the next frame, which paints what it shows onto fresh pages. For when whole screens
    /// have gone: what they left on a page leaves the next screens less room on it, and once one fills, every canvas that has
    /// pictures on both pages costs a draw for each change from one to the other.
    /// </summary>
    public static void PaintAfresh() => Atlas.DropBeforeNextFrame();

    /// <summary>
    /// For the renderer: the triangles of all screen canvases, in screen pixels. Each canvas keeps its own until something that it
    /// shows changes, and they are gathered again only when one of them has changed or the canvases have.
    /// </summary>
    public static CanvasMesh BuildScreenMesh()
    {
        wasDrawn = true;
        var layers = OnScreen;
        var changed = layers.Length != Gathered.Count;
        CollectionsMarshal.SetCount(Gathered, layers.Length);
        var gathered = CollectionsMarshal.AsSpan(Gathered);
        for (var i = 0; i < layers.Length; i++)
        {
            var now = (layers[i], layers[i].BuildMesh().Version);
            changed |= gathered[i] != now;
            gathered[i] = now;
        }

        if (changed)
        {
            ScreenMesh.Clear();
            foreach (var canvas in layers)
            {
                ScreenMesh.Append(canvas.BuildMesh());
            }

            ScreenMesh.GatherBatches();
        }

        return ScreenMesh;
    }

    internal static void Add(Canvas canvas) => Enabled.Add(canvas);

    internal static void Remove(Canvas canvas)
    {
        Enabled.Remove(canvas);
        ScreenLayers.Remove(canvas);
        WorldLayers.Remove(canvas);
        Gathered.Clear();
    }

    internal static void PrepareToDraw()
    {
        (IsSnapshot, wasDrawn) = (!wasDrawn, false);
        Atlas.DropIfOverBudget();
        ForceUpdate();
    }

    internal static void Reset()
    {
        ScreenMesh.Clear();
        Gathered.Clear();
        CanvasLayout.Reset();
        CanvasInput.Reset();
        Atlas.Drop();
        FirstSight.Reset();
    }
}
