namespace Tamblor.LocalServer.Lobby;

/// <summary>The latest messages of one channel, which a newcomer is given as its history.</summary>
internal sealed class ChatRoom
{
    private readonly Queue<ChatMessage> messages = [];

    public IReadOnlyCollection<ChatMessage> Messages => messages;

    public void Add(ChatMessage message, int capacity)
    {
        messages.Enqueue(message);
        while (messages.Count > Math.Max(capacity, 1))
        {
            messages.Dequeue();
        }
    }
}
