namespace Tamblor.Client.Match;

/// <summary>Displaces the point that the camera is heading for.</summary>
public interface ICameraPostEffect
{
    /// <returns>Whether the effect goes on.</returns>
    bool Execute(ref Vector3 desiredPosition);
}

public readonly record struct CameraShakeEffect(float magnitude, float startTime, float endTime, float duration, bool falloff)
    : ICameraPostEffect
{
    public bool Execute(ref Vector3 desiredPosition)
    {
        // A shake without length fades over nothing: it keeps its full strength until it ends.
        var strength = magnitude * (falloff ? 1 - Maths.InverseLerp(startTime, startTime + duration, Time.Now) : 1);
        desiredPosition += new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), 0) * strength;
        return Time.Now < endTime;
    }
}
