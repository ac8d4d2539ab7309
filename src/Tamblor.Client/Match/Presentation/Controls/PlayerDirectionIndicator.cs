namespace Tamblor.Client.Match;

/// <summary>A mark on the ground ahead of the user's player, which tells a thumb where it steers.</summary>
public sealed class PlayerDirectionIndicator : Behaviour
{
    private const float Lead = 0.75f;

    public required MeshRenderer meshRenderer;

    private PlayerEntity entity = null!;

    protected override void WhenCreated()
    {
        SceneObject.SetActive(false);
        LocalPlayer.OnAuthority.Subscribe(OnAuthority);
        GameEvents.OnPreGameOver.AddListener(() => SceneObject.SetActive(false));
    }

    protected override void EachLateFrame()
    {
        var heading = LocalPlayerInput.MoveInput.ClampY(0);
        meshRenderer.Enabled = !VectorExt.IsZero(heading) && entity.IsAlive && entity.NextPosition.Y == 0;
        if (meshRenderer.Enabled)
        {
            Transform.Position = entity.Position + heading * Lead;
        }
    }

    private void OnAuthority(GameEntity controlled)
    {
        if (controlled is PlayerEntity player && InputHelper.DevicePresent<Touchscreen>())
        {
            entity = player;
            SceneObject.SetActive(true);
        }
    }
}
