namespace Tamblor.Components.LocalGame.Common.Components.Data;

/// <summary>A fixed point for the camera to follow.</summary>
public record struct CameraFollowData(Vector3 positionOffset, Vector3 rotationEulersOffset, Vector3 CameraFollowPosition)
    : ICameraFollowTarget, IEntityComponentData;
