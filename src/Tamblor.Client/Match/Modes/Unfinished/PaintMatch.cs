/*
 * Reads the paint mode's extra network data after the base game logic has read its own, and hands
 * a bomb to another player when the event says so.
 */
namespace Tamblor.Client.Match;

/// <summary>Paint: a bomb can change hands, and so the colour that it spreads.</summary>
[GameModeDefinition(GameMode.Paint)]
public sealed class PaintMatch : UnfinishedTeamGame
{
    public new enum EventType : byte
    {
        BombChangeInstigator = 20,
    }

    public override void OnCommit(GameEntity[] allEntities, NetworkDataReader reader)
    {
        base.OnCommit(allEntities, reader);
        reader.GetByte(); // Not interpreted.
    }

    protected override byte OnGameLogicEvent(NetworkDataReader reader)
    {
        byte eventId = base.OnGameLogicEvent(reader);
        if ((EventType)eventId == EventType.BombChangeInstigator)
        {
            OnInstigatorChange(reader);
        }

        return eventId;
    }

    public static void OnInstigatorChange(NetworkDataReader reader)
    {
        // Both ids are read before either is checked, so the reader moves past the whole event
        // even when an entity is unknown, and the change is then dropped.
        var bomb = reader.GetUShort().ToGameEntity<PaintBombEntity>();
        var player = reader.GetUShort().ToGameEntity<PaintMatchPlayerEntity>();
        if (bomb is not null && player is not null)
        {
            bomb.ChangeInstigator(player);
        }
    }
}
