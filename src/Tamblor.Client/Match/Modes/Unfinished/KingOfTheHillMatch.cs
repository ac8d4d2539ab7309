namespace Tamblor.Client.Match;

/// <summary>King of the hill: the zones come with the commit and change later; what their fields mean is not known yet.</summary>
[GameModeDefinition(GameMode.KingOfTheHill)]
public sealed class KingOfTheHillMatch : UnfinishedTeamGame
{
    public new enum EventType : byte
    {
        ZoneChange = 20,
    }

    public override void OnCommit(GameEntity[] allEntities, NetworkDataReader reader)
    {
        base.OnCommit(allEntities, reader);
        for (int zones = reader.GetByte(); zones > 0; zones--)
        {
            ReadZone(reader);
        }
    }

    protected override byte OnGameLogicEvent(NetworkDataReader reader)
    {
        byte eventId = base.OnGameLogicEvent(reader);
        if ((EventType)eventId == EventType.ZoneChange)
        {
            OnZoneChange(reader);
        }

        return eventId;
    }

    public static void OnZoneChange(NetworkDataReader reader) => ReadZone(reader);

    private static void ReadZone(NetworkDataReader reader)
    {
        reader.GetUShort();
        reader.GetBool();
        reader.GetByte();
    }
}

/// <summary>A player of king of the hill.</summary>
public sealed class KingOfTheHillMatchPlayerEntity : TeamPlayerEntity;
