namespace Tamblor.Client.Match;

/// <summary>A tile that speeds up the players on it.</summary>
public sealed class SpeedTileEntity : MapEntity
{
    private const float Boost = 1.5f;

    protected override void OnEntityEntered(GameEntity entity) => (entity as CommonPlayerEntity)?.AddSpeedDelta(Boost);

    protected override void OnEntityExited(GameEntity entity) => (entity as CommonPlayerEntity)?.RemoveSpeedDelta(Boost);
}
