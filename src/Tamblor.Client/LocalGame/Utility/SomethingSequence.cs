namespace Tamblor.Client.LocalGame;

/// <summary>Calls back once all of its events have fired, in any order. Its conditions are looked at only when one does.</summary>
public sealed class SomethingSequence
{
    private readonly List<EventNode> evaluators = [];
    private readonly GlobalEventSystem.BaseDelegate onCompletion;

    private SomethingSequence(GlobalEventSystem.BaseDelegate onCompletion) => this.onCompletion = onCompletion;

    public static SomethingSequence Create(GlobalEventSystem.BaseDelegate onComplete, params string[] events) =>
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
}

/// <summary>One step of a <see cref="SomethingSequence"/>. A plain one never completes.</summary>
public class EventNode
{
    protected bool completed;

    public virtual void Start()
    {
    }

    public virtual bool Evaluate() => false;
}

/// <summary>Completes when its bus event fires.</summary>
public sealed class EventEvaluator(string eventKey, GlobalEventSystem.BaseDelegate onCompletion) : EventNode
{
    private readonly string eventKey = eventKey;
    private readonly GlobalEventSystem.BaseDelegate onCompletion = onCompletion;

    public override void Start()
    {
        completed = false;
        GlobalEvents.SubPersistentOnce(eventKey, OnFired);
    }

    public override bool Evaluate() => completed;

    private void OnFired()
    {
        completed = true;
        GlobalEvents.ConsumePersistentValue(eventKey);
        onCompletion();
    }
}

/// <summary>Completes the first time its condition holds when it is looked at.</summary>
public sealed class ConditionalEvaluator(Func<bool> condition) : EventNode
{
    private readonly Func<bool> condition = condition;

    public override bool Evaluate() => completed = completed || condition();
}
