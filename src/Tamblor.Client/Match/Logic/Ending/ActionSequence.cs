namespace Tamblor.Client.Match;

/// <summary>Steps that run one after another. Each takes as long as it needs, and completes its token when it is done.</summary>
public sealed class ActionSequence
{
    private readonly Queue<Action<ActionToken>> queue = [];
    private ActionToken? current;

    public void Add(Action<ActionToken> action) => queue.Enqueue(action);

    public void Add<T>(Action<ActionToken, T> action, T state) => Add(token => action(token, state));

    /// <summary>Starts at most one step, and returns whether anything is left.</summary>
    public bool Evaluate()
    {
        if (current is null && queue.TryDequeue(out Action<ActionToken>? step))
        {
            step(current = new ActionToken());
        }

        if (current is { IsComplete: true })
        {
            current = null;
        }

        return current is not null || queue.Count > 0;
    }

    public sealed class ActionToken
    {
        public bool IsComplete { get; private set; }

        public void SetToCompletion() => IsComplete = true;
    }
}
