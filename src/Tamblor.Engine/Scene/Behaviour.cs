namespace Tamblor.Engine;

/// <summary>Something that lives on a scene object and is driven by the frame loop through the hooks it overrides.</summary>
public abstract class Behaviour
{
    private SceneObject? host;
    private bool enabled = true;
    private bool created;
    private bool started;

    public SceneObject SceneObject => host ?? throw new InvalidOperationException($"This {GetType().Name} is not on an object yet.");

    public Transform Transform => SceneObject.Transform;

    public int InstanceId { get; } = SceneObject.NextId();

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled != value && host?.Transform is RectTransform rect)
            {
                rect.Repaint();
            }

            enabled = value;
            Synchronise();
        }
    }

    /// <summary>True from <see cref="WhenEnabled"/> until <see cref="WhenDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsAttached => host is not null;

    /// <summary>Counts the times it was disabled; a routine ends when the count moves on.</summary>
    internal int Activation { get; private set; }

    /// <summary>Runs the routine's first step at once and the rest over the coming frames, until this is disabled.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    public void StopAllRoutines() => Activation++;

    /// <summary>Calls back after a scaled delay, also while inactive, unless this is destroyed first.</summary>
    public void CallAfter(float delay, Action action) => DelayedCalls.Add(this, action, delay, null);

    public void CallEvery(float firstDelay, float interval, Action action) => DelayedCalls.Add(this, action, firstDelay, interval);

    /// <summary>Cancels the pending calls of one action, or all of them.</summary>
    public void CancelCalls(Action? action = null) => DelayedCalls.Cancel(this, action);

    /// <summary>Runs once during instantiation, active or not, with the template's references set and the children created.</summary>
    protected virtual void WhenCreated()
    {
    }

    protected virtual void WhenEnabled()
    {
    }

    /// <summary>Runs once, before the first frame in which the behaviour is enabled.</summary>
    protected virtual void WhenStarted()
    {
    }

    /// <summary>Runs fifty times a second of unscaled time, ahead of the frame's other hooks.</summary>
    protected virtual void EachPhysicsStep()
    {
    }

    protected virtual void EachFrame()
    {
    }

    protected virtual void EachLateFrame()
    {
    }

    protected virtual void WhenDisabled()
    {
    }

    protected virtual void WhenDestroyed()
    {
    }

    internal void Attach(SceneObject owner) =>
        host = host is null ? owner : throw new InvalidOperationException($"This {GetType().Name} is already on \"{host.Name}\".");

    internal void EnsureCreated()
    {
        if (!created && !IsDestroyed)
        {
            created = true;
            Run(BehaviourHook.Created);
        }
    }

    internal void EnsureStarted()
    {
        if (!started && IsActiveAndEnabled)
        {
            started = true;
            Run(BehaviourHook.Started);
        }
    }

    /// <summary>Runs whichever hook makes the behaviour agree with its own and its object's switches.</summary>
    internal void Synchronise()
    {
        if (host is null || host.IsDormant)
        {
            return;
        }

        EnsureCreated();
        var wanted = enabled && !IsDestroyed && host.ActiveInHierarchy;
        if (wanted == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = wanted;
        if (wanted)
        {
            BehaviourSchedule.Add(this, started);
            Run(BehaviourHook.Enabled);
        }
        else
        {
            Activation++;
            Run(BehaviourHook.Disabled);
        }
    }

    internal void Finish()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Activation++;
        Synchronise();
        if (created)
        {
            Run(BehaviourHook.Destroyed);
        }
    }

    /// <summary>The per-frame lists that hold this behaviour at present.</summary>
    internal BehaviourHook Scheduled { get; set; }

    internal void Run(BehaviourHook hook)
    {
        try
        {
            switch (hook)
            {
                case BehaviourHook.Created: WhenCreated(); break;
                case BehaviourHook.Enabled: WhenEnabled(); break;
                case BehaviourHook.Started: WhenStarted(); break;
                case BehaviourHook.PhysicsStep: EachPhysicsStep(); break;
                case BehaviourHook.Frame: EachFrame(); break;
                case BehaviourHook.LateFrame: EachLateFrame(); break;
                case BehaviourHook.Disabled: WhenDisabled(); break;
                case BehaviourHook.Destroyed: WhenDestroyed(); break;
            }
        }
        catch (Exception error)
        {
            GameLog.Exception(error);
        }
    }
}

[Flags]
internal enum BehaviourHook
{
    None = 0,
    Created = 1 << 0,
    Enabled = 1 << 1,
    Started = 1 << 2,
    PhysicsStep = 1 << 3,
    Frame = 1 << 4,
    LateFrame = 1 << 5,
    Disabled = 1 << 6,
    Destroyed = 1 << 7,
}
