namespace Tamblor.Client.Match;

/// <summary>Crown: some players wear a crown, with the health that goes with it.</summary>
[GameModeDefinition(GameMode.Crown)]
public sealed class CrownMatch : UnfinishedTeamGame
{
    public new enum EventType : byte
    {
        CrownChange = 20,
    }

    public override void OnCommit(GameEntity[] allEntities, NetworkDataReader reader)
    {
        base.OnCommit(allEntities, reader);
        int count = reader.GetInt();
        GameLog.Info($"CROWNED PLAYERS: {count}");
        for (int i = 0; i < count; i++)
        {
            reader.GetUShort().ToGameEntity<CrownMatchPlayerEntity>()?.SetCrown(true);
        }
    }

    protected override byte OnGameLogicEvent(NetworkDataReader reader)
    {
        byte eventId = base.OnGameLogicEvent(reader);
        if ((EventType)eventId == EventType.CrownChange)
        {
            OnCrownChange(reader);
        }

        return eventId;
    }

    public static void OnCrownChange(NetworkDataReader reader)
    {
        ushort id = reader.GetUShort();
        var player = id.ToGameEntity<CrownMatchPlayerEntity>()
            ?? throw new KeyNotFoundException($"Trying to Get Crown Entity {id} but Not Found");
        player.SetCrown(reader.GetBool());
        player.UpdateMaxHealth(reader.GetUShort(), reader.GetUShort());
    }
}

/// <summary>A crown player, whose crown shows as soon as its widget is there.</summary>
public sealed class CrownMatchPlayerEntity : TeamPlayerEntity
{
    public bool isCrown;

    public void SetCrown(bool crowned)
    {
        isCrown = crowned;
        (spawnedUI as CrownMatchPlayerEntityUI)?.SetCrown(crowned);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetCrown(isCrown);
    }
}

/// <summary>The widget of a crown player.</summary>
public sealed class CrownMatchPlayerEntityUI : TeamPlayerEntityUI
{
    public required SceneObject crown;

    public void SetCrown(bool on) => crown.SetActive(on);

    protected override void OnRealInit()
    {
        base.OnRealInit();

        // The player starts before its widget is made, so a crown given before then shows once the widget is there.
        crown.SetActive(entity is CrownMatchPlayerEntity { isCrown: true });
    }
}
