namespace Tamblor.Engine;

/// <summary>The main thread's random numbers, which a test can seed.</summary>
public static class GameRandom
{
    public static Random Source { get; private set; } = new();

    /// <summary>From 0 up to but not including 1.</summary>
    public static float Value => Source.NextSingle();

    public static Vector2 InsideUnitCircle =>
        Vector2.Transform(new Vector2(MathF.Sqrt(Value), 0), Matrix3x2.CreateRotation(Value * MathF.Tau));

    public static Vector3 OnUnitSphere
    {
        get
        {
            var y = Range(-1f, 1f);
            return new Vector3(0, y, 0) + (Rotations.Euler(0, Value * 360, 0).Rotate(Vector3.UnitZ) * MathF.Sqrt(1 - (y * y)));
        }
    }

    public static void Seed(int seed) => Source = new Random(seed);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; an empty range gives its start.</summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Source.Next(choices.Count)];
}
