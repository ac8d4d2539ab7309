/*
 * Keeps chat messages in a linked list sorted by timestamp, oldest at the head, which is the end
 * that RemoveFirstMessage takes from.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Collection;

/// <summary>A channel's messages in the order of their time; messages of the same time keep the order in which they came.</summary>
public sealed class MessageLog
{
    private readonly LinkedList<ChatMessage> messages = [];

    public int Count => messages.Count;

    /// <summary>
    /// The live list, not a copy: adding or removing during a foreach over it makes the enumerator
    /// throw.
    /// </summary>
    public IEnumerable<ChatMessage> Messages => messages;

    public void AddMessage(ChatMessage message)
    {
        // Stops at the last message not later than the new one: with 10, 20 and 30 held, another
        // 20 goes between 20 and 30.
        var node = messages.Last;
        while (node is not null && node.Value.timestamp > message.timestamp)
        {
            node = node.Previous;
        }

        if (node is null)
        {
            messages.AddFirst(message);
        }
        else
        {
            messages.AddAfter(node, message);
        }
    }

    public bool RemoveFirstMessage([NotNullWhen(true)] out ChatMessage? message)
    {
        message = messages.First?.Value;
        if (message is null)
        {
            return false;
        }

        messages.RemoveFirst();
        return true;
    }

    public bool RemoveMessage(uint messageId, [NotNullWhen(true)] out ChatMessage? message)
    {
        message = messages.FirstOrDefault(entry => entry.id == messageId);
        return message is not null && messages.Remove(message);
    }

    public void Clear() => messages.Clear();
}
