namespace Tamblor.LocalServer.Lobby;

/// <summary><c>chat.json</c>: the banned words and the limits of the chat, as the clients are told them.</summary>
internal static class ChatTable
{
    public static ChatConfigData Read()
    {
        var config = Tables.Read<ChatConfigData>("chat");

        // An empty word would star out everything on a client that does not skip it.
        foreach (var words in new[] { config.bannedWords, config.fixedBannedWords, config.globalChatBannedWords, config.globalChatFixedBannedWords })
        {
            words.RemoveAll(string.IsNullOrWhiteSpace);
        }

        config.maxGlobalChatMessages = Math.Max(config.maxGlobalChatMessages, 1);
        return config;
    }
}
