namespace Tamblor.Engine;

/// <summary>A band from its object back along the way it has come. It forgets that way when it is switched off.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private static readonly Curve Taper = Curve.Linear((0, 1), (1, 0));

    private readonly List<(Vector3 Point, float Time)> marks = [];

    public TrailRenderer(Material material)
        : base(material) => (WidthCurve, EndColor) = (Taper, Color.White.WithAlpha(0));

    /// <summary>How long a point of the trail lasts.</summary>
    public float Seconds { get; set; } = 0.3f;

    public float MinDistance { get; set; } = 0.1f;

    public bool Emitting { get; set; } = true;

    private protected override int Count => marks.Count;

    public void Clear() => marks.Clear();

    protected override void EachLateFrame()
    {
        while (marks.Count > 0 && Time.Now - marks[^1].Time > Seconds)
        {
            marks.RemoveAt(marks.Count - 1);
        }

        if (!Emitting)
        {
            return;
        }

        // The newest mark rides on the object until it is far enough from the one before to be left behind.
        if (marks.Count < 2 || Vector3.Distance(marks[0].Point, marks[1].Point) >= MinDistance)
        {
            marks.Insert(0, default);
        }

        marks[0] = (Transform.Position, Time.Now);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        Clear();
    }

    private protected override Vector3 PointAt(int index) => marks[index].Point;
}
