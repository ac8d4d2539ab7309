using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Match;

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
