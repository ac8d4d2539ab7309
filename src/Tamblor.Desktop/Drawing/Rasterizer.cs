namespace Tamblor.Desktop.Drawing;

/// <summary>
/// Where the processor draws, the draw calls shade the corners on the game's thread and the rasterizer's threads fill the pixels
/// only once they are handed a batch. Handing it what is listed every so often lets them fill one part of the frame while the
/// next is still being listed, instead of all of it at the end while the game's thread waits.
/// </summary>
internal sealed class Rasterizer(bool drawsOnProcessor)
{
    /// <summary>Fewer costs more in hand-overs than the overlap wins; many more leave the rasterizer idle for longer.</summary>
    private const int TrianglesABatch = 25_000;

    private int listed;

    /// <summary>While set, nothing is handed over before the host hands over the whole frame at its end.</summary>
    public bool WaitsForFrameEnd { get; set; }

    public void Listed(int triangles)
    {
        listed += triangles;
        if (listed >= TrianglesABatch)
        {
            HandOver();
        }
    }

    /// <summary>Starts the filling of what is listed, as a whole camera's picture is.</summary>
    public void HandOver()
    {
        if (drawsOnProcessor && listed > 0 && !WaitsForFrameEnd)
        {
            Gl.Flush();
        }

        listed = 0;
    }
}
