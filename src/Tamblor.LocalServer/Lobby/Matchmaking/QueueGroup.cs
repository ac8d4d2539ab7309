namespace Tamblor.LocalServer.Lobby;

/// <summary>The players who wait for one match.</summary>
internal sealed class QueueGroup(GameMode mode)
{
    private readonly ulong key = (ulong)Random.Shared.NextInt64();
    private readonly TaskCompletionSource allConfirmed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public GameMode Mode => mode;

    public List<Ticket> Tickets { get; } = [];

    /// <summary>Completes when people have taken every seat, so that there is nobody to wait for.</summary>
    public TaskCompletionSource Filled { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Whether more players may join. A group that everyone has left is over.</summary>
    public bool IsGathering { get; private set; } = true;

    public Ticket? Find(long accountId) => Tickets.Find(ticket => ticket.AccountId == accountId);

    public void Broadcast(LobbyProtocol code, Action<IDataWriter> write) => Tickets.ForEach(ticket => ticket.Peer.Send(code, write));

    public void Remove(long accountId)
    {
        Tickets.RemoveAll(ticket => ticket.AccountId == accountId);
        IsGathering &= Tickets.Count > 0;
        CheckConfirmations();
    }

    /// <summary>Closes the group, and returns when everyone has echoed its key or the time is up.</summary>
    public async Task AskToConfirm(TimeSpan limit, CancellationToken cancellation)
    {
        IsGathering = false;
        Broadcast(LobbyProtocol.MatchmakingConfirm, writer => writer.Put(key));
        await await Task.WhenAny(allConfirmed.Task, Task.Delay(limit, cancellation));
    }

    public void Confirm(long accountId, ulong echo)
    {
        if (echo == key && Find(accountId) is { } ticket)
        {
            ticket.IsConfirmed = true;
            CheckConfirmations();
        }
    }

    private void CheckConfirmations()
    {
        if (Tickets.TrueForAll(ticket => ticket.IsConfirmed))
        {
            allConfirmed.TrySetResult();
        }
    }
}

/// <summary>A player's place in the queue.</summary>
internal sealed record Ticket(Peer Peer, long AccountId, string Tag)
{
    public bool IsConfirmed { get; set; }
}
