namespace Tamblor.Client.Foundation;

public sealed record AnimationCurveData(string id, Curve curve);

/// <summary>Named animation curves. An unknown name gives a straight line.</summary>
public sealed class AnimationCurveDatabase : ScriptableDatabase
{
    public const string Key = "animation-curve-database";

    public Curve linearCurve = Curve.Linear((0, 0), (1, 1));
    public required AnimationCurveData[] curves;

    private static readonly Dictionary<string, Curve> curveData = [];

    // A straight line before the first Init too: a curve that nobody can evaluate would stop whatever eases by it.
    private static Curve fallback = Curve.Linear((0, 0), (1, 1));

    public static Curve Get(string id) => curveData.GetValueOrDefault(id) ?? fallback;

    /// <summary>Adds the curves over those of an earlier Init.</summary>
    public override void Init()
    {
        fallback = linearCurve;
        curveData.Merge(curves, curve => curve.id, curve => curve.curve);
    }
}
