/*
 * Runs queued steps in the order they were added, driven by a caller that keeps calling Evaluate.
 * A step is started once and then holds up the queue until its token is complete. More steps may
 * be added at any time, even after Evaluate has returned false.
 */
namespace Tamblor.Client.Match;

/// <summary>Steps that run one after another. Each takes as long as it needs, and completes its token when it is done.</summary>
public sealed class ActionSequence
{
    private readonly Queue<ISequenceAction> queue = [];
    private ISequenceAction? current;

    public void Add(Action<ActionToken> action) => Add(action, new ActionToken());

    /// <summary>
    /// The caller may keep the token and complete it from outside the step. One that is complete
    /// already lets the step run but not wait.
    /// </summary>
    public void Add(Action<ActionToken> action, ActionToken token) => queue.Enqueue(new WorkerHandleDelegate(action, token));

    public void Add<T>(Action<ActionToken, T> action, T state) => Add(action, state, new ActionToken());

    public void Add<T>(Action<ActionToken, T> action, T state, ActionToken token) =>
        queue.Enqueue(new WorkerHandleDelegate<T>(action, state, token));

    /// <summary>Starts at most one step, and returns whether anything is left.</summary>
    public bool Evaluate()
    {
        if (current is null)
        {
            if (!queue.TryDequeue(out current))
            {
                return false;
            }

            current.Run();
        }

        // Checked in the same call that ran the step. With A and B both completing at once, the
        // first call runs A and returns true, the second runs B and returns false.
        if (!current.GetToken().IsComplete())
        {
            return true;
        }

        current = null;
        return queue.Count > 0;
    }

    public sealed class ActionToken
    {
        private bool isComplete;

        public void SetToCompletion() => isComplete = true;

        public bool IsComplete() => isComplete;

        /// <summary>
        /// Needed before a completed token serves another step, which would otherwise count as done
        /// as soon as it had run.
        /// </summary>
        public void Recycle() => isComplete = false;
    }

    public interface ISequenceAction
    {
        void Run();

        ActionToken GetToken();
    }

    public readonly struct WorkerHandleDelegate(Action<ActionToken> action, ActionToken token) : ISequenceAction
    {
        public readonly Action<ActionToken> action = action;
        public readonly ActionToken token = token;

        public void Run() => action(token);

        public ActionToken GetToken() => token;

        public override string ToString() => action.Method.Name;
    }

    /// <summary>
    /// Carries the state beside the action, so the action need not capture it.
    /// </summary>
    public readonly struct WorkerHandleDelegate<T>(Action<ActionToken, T> action, T data, ActionToken token) : ISequenceAction
    {
        public readonly Action<ActionToken, T> action = action;
        public readonly T data = data;
        public readonly ActionToken token = token;

        public void Run() => action(token, data);

        public ActionToken GetToken() => token;

        public override string ToString() => action.Method.Name;
    }
}
