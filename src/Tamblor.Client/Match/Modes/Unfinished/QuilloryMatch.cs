namespace Tamblor.Client.Match;

/// <summary>The giant mode: some players are giants, with the health that goes with it.</summary>
[GameModeDefinition(GameMode.Quillory)]
public sealed class QuilloryMatch : UnfinishedTeamGame
{
    public new enum EventType : byte
    {
        QuilloryChange = 20,
    }

    public override void OnCommit(GameEntity[] allEntities, NetworkDataReader reader)
    {
        base.OnCommit(allEntities, reader);
        int count = reader.GetInt();
        GameLog.Info($"GIANT PLAYERS: {count}");
        for (int i = 0; i < count; i++)
        {
            reader.GetUShort().ToGameEntity<QuilloryMatchPlayerEntity>()?.SetQuillory(true);
        }
    }

    protected override byte OnGameLogicEvent(NetworkDataReader reader)
    {
        byte eventId = base.OnGameLogicEvent(reader);
        if ((EventType)eventId == EventType.QuilloryChange)
        {
            OnQuilloryChange(reader);
        }

        return eventId;
    }

    public static void OnQuilloryChange(NetworkDataReader reader)
    {
        var player = reader.GetGameEntity<QuilloryMatchPlayerEntity>()
            ?? throw new KeyNotFoundException("Trying to Get Quillory Entity but Not Found");
        player.SetQuillory(reader.GetBool());
        player.UpdateMaxHealth(reader.GetUShort(), reader.GetUShort());
    }
}

/// <summary>A player of the giant mode.</summary>
public sealed class QuilloryMatchPlayerEntity : TeamPlayerEntity
{
    public bool isWobbet;

    public void SetQuillory(bool giant)
    {
        isWobbet = giant;
        (spawnedUI as QuilloryMatchPlayerEntityUI)?.SetCrown(giant);
    }
}

/// <summary>The widget of a player of the giant mode. A giant's mark given before the widget was there does not show on it.</summary>
public sealed class QuilloryMatchPlayerEntityUI : TeamPlayerEntityUI
{
    public required SceneObject crown;

    public void SetCrown(bool on) => crown.SetActive(on);
}
