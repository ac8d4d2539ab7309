namespace Tamblor.Client.Match;

/// <summary>The marker under a team player. It grows with the player, and does not give away an enemy who hides.</summary>
public sealed class TeamIndicatorUI : Behaviour
{
    private const float ScalePerSize = 0.135f;
    private const float SmallestScale = 0.15f;

    public required SceneObject holder;
    /// <summary>Its material is the marker's own, and takes its side's picture.</summary>
    public required MeshRenderer renderer;

    private bool init;
    private TeamPlayerEntity? target;
    private Transform? thisTransform;

    public void Init(TeamPlayerEntity player)
    {
        GameEvents.OnToggleTeamIndicator.AddListener(holder.SetActive);
        thisTransform = Transform;
        target = player;
        SetMaterial(player);
        if (!LocalPlayer.IsObserving && LocalPlayer.ControlledEntity is { } viewer && player.IsEnemyOf(viewer))
        {
            player.OnVisibilityChanged.AddListener(invisible => holder.SetActive(!invisible));
            player.onDeath.Listen(_ => holder.SetActive(false));
            player.onRespawn.AddListener(_ => holder.SetActive(true));
        }

        init = true;
    }

    public void SetMaterial(TeamPlayerEntity player)
    {
        renderer.Material.Texture = SpriteDatabase.GetTeamIndicatorSprite(player.Group).AsTexture();
    }

    protected override void EachLateFrame()
    {
        if (init && target is not null && thisTransform is not null)
        {
            float size = target.NextPosition.Y >= 0 ? target.SizeReference.WorldScale.Y * target.LogicalScale : 0;
            thisTransform.LocalScale = new Vector3(MathF.Max(size * ScalePerSize, SmallestScale));
        }
    }
}
