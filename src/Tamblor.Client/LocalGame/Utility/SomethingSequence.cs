namespace Tamblor.Client.LocalGame;

/// <summary>Calls back once all of its events have fired, in any order. Its conditions are looked at only when one does.</summary>
public sealed class SomethingSequence(Action onCompletion)
{
    private readonly List<EventNode> evaluators = [];

    public static SomethingSequence Create(Action onComplete, params string[] events) =>
        events.Aggregate(new SomethingSequence(onComplete), (sequence, eventKey) => sequence.Add(eventKey));

    public SomethingSequence Add(string eventKey) => Add(new EventEvaluator(eventKey, CheckCompletion));

    public SomethingSequence Add(Func<bool> condition) => Add(new ConditionalEvaluator(condition));

    public void Start() => evaluators.ForEach(node => node.Start());

    private SomethingSequence Add(EventNode node)
    {
        evaluators.Add(node);
        return this;
    }

    private void CheckCompletion()
    {
        if (evaluators.TrueForAll(node => node.Evaluate()))
        {
            onCompletion();
        }
    }

    private abstract class EventNode
    {
        protected bool completed;

        public virtual void Start()
        {
        }

        public virtual bool Evaluate() => completed;
    }

    private sealed class EventEvaluator(string eventKey, Action onCompletion) : EventNode
    {
        public override void Start()
        {
            completed = false;
            GlobalEvents.SubPersistentOnce(eventKey, OnFired);
        }

        private void OnFired()
        {
            completed = true;
            GlobalEvents.ConsumePersistentValue(eventKey);
            onCompletion();
        }
    }

    private sealed class ConditionalEvaluator(Func<bool> condition) : EventNode
    {
        public override bool Evaluate() => completed = completed || condition();
    }
}
