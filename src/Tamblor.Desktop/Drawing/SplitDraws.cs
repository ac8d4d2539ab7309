namespace Tamblor.Desktop.Drawing;

/// <summary>How a large list is drawn into the window where the processor draws: on the game's thread and a drawing thread.</summary>
public static class SplitDraws
{
    /// <summary>A list whose largest run of solid meshes has fewer triangles, as the menus' have, costs less than handing it over.</summary>
    public const int TrianglesAtLeast = 10_000;

    /// <summary>Draws every list on the game's thread alone when off. The two draw the same; this is there to compare them.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>
    /// Whether a frame that draws a large list into the window is handed to the rasterizer whole, in parts as it is listed, or as
    /// the device finds faster. The two draw the same; this is there to compare them.
    /// </summary>
    public static HandOverRoad Road { get; set; }

    /// <summary>The frames handed over whole so far, to tell that a comparison compared something.</summary>
    public static int WholeFrames { get; internal set; }

    /// <summary>The lists drawn on two threads so far, to tell that a comparison compared something.</summary>
    public static int Count { get; internal set; }
}

/// <summary>How a frame that draws a large world into the window reaches the rasterizer.</summary>
public enum HandOverRoad
{
    /// <summary>As <see cref="HandOverChoice"/> finds faster at the time.</summary>
    Chosen,

    /// <summary>In parts as it is listed, and on two threads where <see cref="SplitDraws.Enabled"/>.</summary>
    InParts,

    /// <summary>Whole, once it is listed, on the game's thread.</summary>
    Whole,
}
