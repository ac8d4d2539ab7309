namespace Tamblor.Client.Match;

/// <summary>Something that the match camera can follow.</summary>
public interface ICameraFollowTarget
{
    Vector3 CameraFollowPosition { get; }
}
