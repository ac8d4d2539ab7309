namespace Tamblor.Desktop.Drawing;

/// <summary>How the solid meshes of a draw list are submitted.</summary>
public static class SolidDraws
{
    /// <summary>
    /// Draws them one by one in their list's order instead of program by program. The two draw the same, as solid meshes hide one
    /// another by depth alone; this is there to compare them.
    /// </summary>
    public static bool KeepListOrder { get; set; }
}
