namespace Tamblor.Client.Match;

/// <summary>One step of a transition: moves its transform on by a time step, and says when it is done.</summary>
public interface ITransitionInstruction
{
    void Advance(float deltaTime, SmoothTransition.Handle handle);
}

/// <summary>Transitions that move a transform a little each frame, until they are done.</summary>
public static class SmoothTransition
{
    private static readonly HashSet<Handle> _handles = [];
    private static readonly Queue<Handle> _completed = [];

    public static Handle Set(Transform transform, ITransitionInstruction instruction)
    {
        var handle = new Handle(transform, instruction, _completed.Enqueue);
        _handles.Add(handle);
        return handle;
    }

    public static void UpdateContext()
    {
        foreach (Handle handle in _handles)
        {
            handle.instruction.Advance(Time.DeltaTime, handle);
        }

        while (_completed.TryDequeue(out Handle? done))
        {
            _handles.Remove(done);
        }
    }

    public sealed class Handle(Transform transform, ITransitionInstruction instruction, Action<Handle> onComplete)
    {
        public readonly Transform transform = transform;
        public readonly ITransitionInstruction instruction = instruction;
        public readonly Action<Handle> onComplete = onComplete;

        public bool completed { get; private set; }

        public bool CompletedSuccessfully { get; private set; } = true;

        /// <summary>The instruction has reached its end.</summary>
        public void Complete()
        {
            completed = true;
            onComplete(this);
        }

        public void Stop()
        {
            if (!completed)
            {
                CompletedSuccessfully = false;
            }
        }
    }
}
