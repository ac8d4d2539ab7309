namespace Tamblor.Client.LocalGame;

/// <summary>Turns a new bomb or powerup to the camera, once.</summary>
public sealed class EntityFacingCameraSystem : EntitySystem<(CameraFacingData, OrvekTransform)>
{
    public override void OnAdded(Entity entity) => Context.TransformOf(entity).Forward = -GameCamera.Forward;
}
