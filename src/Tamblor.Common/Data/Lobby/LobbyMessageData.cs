namespace Tamblor.Common.DataTypes;

/// <summary>A text that the lobby pushes to the user.</summary>
public struct LobbyMessageData : ISerializableData
{
    public ServerMessageChannel channel;
    public ServerMessageType messageType;
    public string? message;

    public LobbyMessageData(ServerMessageChannel channel, string message)
    {
        this.channel = channel;
        this.message = message;
    }

    public readonly void Serialize(IDataWriter writer)
    {
        writer.Put((byte)channel);
        writer.Put((byte)ServerMessageType.String);
        writer.Put(message);
    }

    /// <summary>A channel or type that the message lacks keeps the value it had; a missing text is absent.</summary>
    public void Deserialize(IDataReader reader)
    {
        if (reader.TryGetByte(out byte sentChannel))
        {
            channel = (ServerMessageChannel)sentChannel;
        }

        if (reader.TryGetByte(out byte sentType))
        {
            messageType = (ServerMessageType)sentType;
        }

        message = reader.TryGetString(out string? sentMessage) ? sentMessage : null;
    }
}
