namespace Tamblor.Client.Foundation;

/// <summary>Turns a pointer drag into a turn of a preview.</summary>
public static class RotationUtility
{
    /// <summary>A drag across the whole window gives <paramref name="maxDegreesPerSecond"/>.</summary>
    public static float GetRotationDelta(float inputDelta, float maxDegreesPerSecond) => inputDelta / Screen.Width * maxDegreesPerSecond;
}
