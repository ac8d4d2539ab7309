using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Match;

/// <summary>The match camera in the hands of a cinematic.</summary>
public interface ICameraControls
{
    float FieldOfView { get; set; }

    void ResetFOV();

    CameraOffset CameraOffset { get; set; }

    void ResetCameraOffset();

    Camera Camera { get; }

    void BeginManualControl();

    void EndManualControl();

    void SetData(CameraFollowData transform);

    void SnapToTarget();
}
