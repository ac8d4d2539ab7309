namespace Tamblor.Client.Match;

/// <summary>A mark on the ground ahead of the user's player, which tells a thumb where it steers.</summary>
public sealed class PlayerDirectionIndicator : Behaviour
{
    private const float Lead = 0.75f;

    public required MeshRenderer meshRenderer;

    private PlayerEntity entity = null!;

    /// <summary>Without a touchscreen nobody steers with a thumb, and the mark never shows.</summary>
    private bool disabled;

    protected override void WhenCreated()
    {
        SceneObject.SetActive(false);
        LocalPlayer.OnAuthority.Subscribe(OnAuthority);
        GameEvents.OnPreGameOver.AddListener(() => SceneObject.SetActive(false));
        disabled = !InputHelper.DevicePresent<Touchscreen>();
    }

    protected override void EachLateFrame()
    {
        var heading = LocalPlayerInput.MoveInput;
        meshRenderer.Enabled = !VectorExt.IsZero(heading) && entity.IsAlive && entity.NextPosition.Y == 0;
        if (meshRenderer.Enabled)
        {
            Transform.Position = entity.Position + heading.ClampY(0) * Lead;
        }
    }

    private void OnAuthority(GameEntity controlled)
    {
        if (controlled is PlayerEntity player && !disabled)
        {
            entity = player;
            player.onDeath.Subscribe(_ => SceneObject.SetActive(false));
            player.onRespawn.AddListener(_ => SceneObject.SetActive(true));
            SceneObject.SetActive(true);
        }
    }
}
