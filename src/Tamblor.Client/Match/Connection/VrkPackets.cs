namespace Tamblor.Client.Match;

/// <summary>The messages that the client sends to the game server.</summary>
public static class VrkPackets
{
    // Room for the header; the inputs grow it.
    private static readonly NetworkDataWriter _move = new(autoResize: true, initialSize: 14);
    private static NetworkDataWriter? _ping;

    public static NetworkDataWriter Commit(string secret)
    {
        NetworkDataWriter message = Start(GameProtocol.COMMIT);
        message.Put(secret);
        return message;
    }

    public static NetworkDataWriter ReadyCheck() => Start(GameProtocol.COMMIT_ACK);

    /// <summary>The inputs that follow the confirmed tick, from their ring. The next call reuses the writer.</summary>
    public static NetworkDataWriter ProcessInputs(
        EntityInput[] inputs, int latestConfirmedTick, int nextUnprocessedNonZeroTick, int numInputs)
    {
        _move.Reset();
        _move.Put((byte)GameProtocol.ENTITY_EVENT);
        _move.Put((byte)PlayerEntity.NetEvent.Movement);
        _move.Put(latestConfirmedTick);
        _move.Put(nextUnprocessedNonZeroTick);
        _move.Put(numInputs);
        for (int i = 1; i <= numInputs; i++)
        {
            _move.PutFlatVector(inputs[(latestConfirmedTick + i) % inputs.Length].input);
        }

        return _move;
    }

    public static NetworkDataWriter AbilityHeader(ushort id)
    {
        NetworkDataWriter message = Start(PlayerEntity.NetEvent.Ability);
        message.Put(id);
        return message;
    }

    /// <summary>Names the player's emoji by its slot, not by its id.</summary>
    public static NetworkDataWriter Emoji(byte index)
    {
        NetworkDataWriter message = Start(PlayerEntity.NetEvent.Emoji);
        message.Put(index);
        return message;
    }

    /// <summary>Built once and handed out again.</summary>
    public static NetworkDataWriter Ping() => _ping ??= Start(GameProtocol.PING);

    public static NetworkDataWriter LeaveGame() => Start(GameProtocol.LEAVE_GAME);

    private static NetworkDataWriter Start(GameProtocol code)
    {
        var message = new NetworkDataWriter();
        message.Put((byte)code);
        return message;
    }

    private static NetworkDataWriter Start(PlayerEntity.NetEvent netEvent)
    {
        NetworkDataWriter message = Start(GameProtocol.ENTITY_EVENT);
        message.Put((byte)netEvent);
        return message;
    }
}
