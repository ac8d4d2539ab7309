namespace Tamblor.Client.Foundation;

/// <summary>Makes a camera shake out of noise: a curve over the times 0 to 1 that starts and ends at rest.</summary>
public sealed class ShakeCurveGenerator : Behaviour
{
    /// <summary>The last curve made.</summary>
    public Curve output = new();

    /// <summary>How far the shake may swing at each time.</summary>
    public required Curve modifierCurve;
    public float shakeDuration = 1;
    public int numberOfShakes = 10;
    public float noiseScale = 1;

    public void GenerateShakeCurve() => output = new([.. Enumerable.Range(0, Math.Max(0, numberOfShakes + 1)).Select(Key)]);

    // Gradient noise, from -1 to 1 and zero at the whole numbers.
    private static float Noise(float x)
    {
        var cell = (int)MathF.Floor(x);
        var along = x - cell;
        return 2 * float.Lerp(Slope(cell) * along, Slope(cell + 1) * (along - 1), along * along * (3 - (2 * along)));

        static float Slope(int cell) => (2 * new Random(cell).NextSingle()) - 1;
    }

    private CurveKey Key(int index)
    {
        var time = index / (float)Math.Max(1, numberOfShakes);
        var atRest = index == 0 || index == numberOfShakes;
        return new CurveKey(time, atRest ? 0 : Noise(time * shakeDuration * noiseScale * GameRandom.Value) * modifierCurve.Evaluate(time));
    }
}
