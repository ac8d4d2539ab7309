namespace Tamblor.Client.Match;

/// <summary>The marker under a team player. It grows with the player, and does not give away an enemy who hides.</summary>
public sealed class TeamIndicatorUI : Behaviour
{
    private const float ScalePerSize = 0.135f;
    private const float SmallestScale = 0.15f;

    public required SceneObject holder;
    public required MeshRenderer renderer;

    /// <summary>The marker's material, which each marker copies and puts its side's picture on.</summary>
    public required Material material;

    private TeamPlayerEntity? target;

    public void Init(TeamPlayerEntity player)
    {
        GameEvents.OnToggleTeamIndicator.AddListener(holder.SetActive);
        target = player;
        SetMaterial(player);
        if (!LocalPlayer.IsObserving && LocalPlayer.ControlledEntity is { } viewer && player.IsEnemyOf(viewer))
        {
            player.OnVisibilityChanged.AddListener(invisible => holder.SetActive(!invisible));
            player.onDeath.Listen(_ => holder.SetActive(false));
            player.onRespawn.AddListener(_ => holder.SetActive(true));
        }
    }

    public void SetMaterial(TeamPlayerEntity player)
    {
        var own = material.Clone();
        own.Texture = SpriteDatabase.GetTeamIndicatorSprite(player.Group).AsTexture();
        renderer.Material = own;
    }

    protected override void EachLateFrame()
    {
        if (target is not null)
        {
            float size = target.NextPosition.Y >= 0 ? target.SizeReference.WorldScale.Y * target.LogicalScale : 0;
            Transform.LocalScale = new Vector3(MathF.Max(size * ScalePerSize, SmallestScale));
        }
    }
}
