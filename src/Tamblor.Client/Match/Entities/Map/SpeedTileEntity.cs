/*
 * Raises a player's speed on entering the tile's cell and lowers it on leaving, through the
 * listeners that MapEntity.AddToCell registers.
 */
namespace Tamblor.Client.Match;

/// <summary>A tile that speeds up the players on it.</summary>
public sealed class SpeedTileEntity : MapEntity
{
    /// <summary>
    /// Used for both adding and removing, so that leaving takes back just what entering gave.
    /// </summary>
    private const float Boost = 1.5f;

    public override void NetDeserialize(NetworkDataReader reader)
    {
        GameLog.Info("Speed called");
        base.NetDeserialize(reader);
    }

    protected override void OnEntityEntered(GameEntity entity)
    {
        if (entity is CommonPlayerEntity player)
        {
            GameLog.Info("Enter speed");
            player.AddSpeedDelta(Boost);
        }
    }

    protected override void OnEntityExited(GameEntity entity)
    {
        if (entity is CommonPlayerEntity player)
        {
            GameLog.Info("Exit speed");
            player.RemoveSpeedDelta(Boost);
        }
    }
}
