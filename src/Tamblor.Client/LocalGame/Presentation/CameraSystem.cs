namespace Tamblor.Client.LocalGame;

/// <summary>Keeps the camera on the player, wherever it goes, its death flight included.</summary>
public sealed class CameraSystem : EntitySystem<(OrvekTransform, CameraFollowData)>, ILateUpdateable
{
    private ICameraControls? controls;

    public void OnLateUpdate() => IterateAll();

    public override void Iterate(Entity entity)
    {
        ref var follow = ref Data<CameraFollowData>(entity);
        follow.CameraFollowPosition = Context.TransformOf(entity).Position;
        controls?.SetData(follow);
    }

    protected override void OnStart() => controls = GlobalEvents.QueryValue<ICameraControls>(EventConstants.Game.CAMERA_CONTROLS);
}
