namespace Tamblor.Desktop.Drawing;

/// <summary>How a large list is drawn into the window where the processor draws: on the game's thread and a drawing thread.</summary>
public static class SplitDraws
{
    /// <summary>Smaller lists, the menus' among them, cost less than handing them over would.</summary>
    public const int TrianglesAtLeast = 10_000;

    /// <summary>Draws every list on the game's thread alone when off. The two draw the same; this is there to compare them.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>The lists drawn on two threads so far, to tell that a comparison compared something.</summary>
    public static int Count { get; internal set; }
}
