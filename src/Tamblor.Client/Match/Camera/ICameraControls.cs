using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Match;

/// <summary>A fixed point for the camera to follow.</summary>
public record struct CameraFollowData(Vector3 positionOffset, Vector3 rotationEulersOffset, Vector3 CameraFollowPosition)
    : ICameraFollowTarget, IEntityComponentData;

/// <summary>The match camera in the hands of a cinematic.</summary>
public interface ICameraControls
{
    float FieldOfView { get; set; }

    CameraOffset CameraOffset { get; set; }

    Camera Camera { get; }

    void ResetFOV();

    void ResetCameraOffset();

    void BeginManualControl();

    void EndManualControl();

    void SetData(CameraFollowData transform);

    void SnapToTarget();
}
