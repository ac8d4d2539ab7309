/*
 * Hands its point list to the base ribbon, which rereads it for bounds and for drawing, so edits
 * need no notification.
 */
namespace Tamblor.Engine;

/// <summary>A band through points that game code sets.</summary>
public sealed class LineRenderer(Material material) : RibbonRenderer(material)
{
    public List<Vector3> Positions { get; } = [];

    /// <summary>
    /// When false, points follow the object's transform, but Width stays unscaled.
    /// </summary>
    public bool UsesWorldSpace { get; set; } = true;

    private protected override int Count => Positions.Count;

    private protected override Vector3 PointAt(int index) => UsesWorldSpace ? Positions[index] : Transform.TransformPoint(Positions[index]);
}
