/*
 * Builds the chat packets, whose fields must be written in the order shown: channel byte, content
 * type byte, then content.
 */
namespace Tamblor.Client.Collection;

/// <summary>The chat's requests.</summary>
public static class ChatPackets
{
    public static NetworkDataWriter SendTextChatMessage(ChatChannel channel, string content) =>
        PacketFactory.Growing(LobbyProtocol.ChatAddMessage).With((byte)channel).With((byte)ChatMessageContentType.Text).With(content);

    /// <summary>
    /// Shares its packet type with text; the content type byte tells that an emoji id follows
    /// instead of a string.
    /// </summary>
    public static NetworkDataWriter SendEmojiChatMessage(ChatChannel channel, ushort emojiId) =>
        PacketFactory.Growing(LobbyProtocol.ChatAddMessage).With((byte)channel).With((byte)ChatMessageContentType.Emoji).With(emojiId);

    public static NetworkDataWriter RequestHistory(ChatChannel channel) => PacketFactory.Growing(LobbyProtocol.ChatHistory).With((byte)channel);
}
