namespace Tamblor.Desktop.Drawing;

/// <summary>How a large list is drawn into the window where the processor draws: on the game's thread and a drawing thread.</summary>
public static class SplitDraws
{
    /// <summary>A list whose largest run of solid meshes has fewer triangles, as the menus' have, costs less than handing it over.</summary>
    public const int TrianglesAtLeast = 10_000;

    /// <summary>Draws every list on the game's thread alone when off. The two draw the same; this is there to compare them.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>The lists drawn on two threads so far, to tell that a comparison compared something.</summary>
    public static int Count { get; internal set; }
}
