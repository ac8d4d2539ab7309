namespace Tamblor.Client.Foundation;

public sealed record AnimationCurveData(string id, Curve curve);

/// <summary>Named animation curves. An unknown name gives a straight line.</summary>
public sealed class AnimationCurveDatabase : ScriptableDatabase
{
    public const string Key = "animation-curve-database";

    public required AnimationCurveData[] curves;

    private static readonly Curve LinearCurve = Curve.Linear((0, 0), (1, 1));
    private static readonly Dictionary<string, AnimationCurveData> Curves = [];

    public static Curve Get(string id) => Curves.GetValueOrDefault(id)?.curve ?? LinearCurve;

    public override void Init() => Curves.Refill(curves, curve => curve.id);
}
