namespace Tamblor.Common.Data;

/// <summary>A text that the lobby pushes to the user.</summary>
public struct LobbyMessageData : ISerializableData
{
    public ServerMessageChannel channel;
    public ServerMessageType messageType;
    public string message = "";

    public LobbyMessageData()
    {
    }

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

    public void Deserialize(IDataReader reader)
    {
        channel = (ServerMessageChannel)reader.GetByteOrDefault();
        messageType = (ServerMessageType)reader.GetByteOrDefault();
        message = reader.GetStringOrEmpty();
    }
}
