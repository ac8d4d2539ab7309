namespace Tamblor.Client.LocalGame;

public enum ActionActivationState
{
    Standby,
    Active,

    /// <summary>Released, and finishing.</summary>
    Inactive,
    Cooldown,
}

/// <summary>Takes an action from standby through its run and its cooldown, and decides which presses and releases reach it.</summary>
public class StandardActionHandler(Entity entity, IEntityAction action, ICoreContext context) : IActionExecutionContext
{
    private readonly ITimedEventHandler timedEventHandler = context.Timer(TimeManager.GameUpdate);
    private readonly SideEffectManager sideEffectManager = new();
    private readonly ActorStateAlteration usingAbility = new(context, entity, ActorState.UsingAction);
    private TimedEventHandler.ManagedHandle? durationHandle;
    private bool isHeld;

    public ActionActivationState ActivationState { get; private set; }

    public float Cooldown { get; set; } = 2;

    /// <summary>The game time at which the cooldown began.</summary>
    public float CooldownTime { get; private set; }

    public ushort ActionId => action.ActionId;

    protected virtual bool AwaitsRelease => isHeld;

    private bool IsRunning => ActivationState is ActionActivationState.Active or ActionActivationState.Inactive;

    /// <summary>An input that is not consumed is to be offered again at the next tick.</summary>
    public (bool Accepted, bool Consumed) ProcessActionInput(ActionInput actionInput)
    {
        if (!actionInput.IsPressed && !AwaitsRelease)
        {
            GameLog.Warning("action handler: ignoring releas");
            return (false, true);
        }

        isHeld = actionInput.IsPressed;
        // The first test that refuses is the one that the log names.
        if (ActivationState == ActionActivationState.Cooldown || !ActivationAllows() || !ActorAllows() || !ChannelAllows(actionInput)
            || !(isHeld ? action.CanHold() : action.CanRelease()))
        {
            return (false, false);
        }

        if (isHeld)
        {
            action.OnHold(this);
            context.RaiseEntityEvent(entity, new EntityActionHoldEventData(action));
        }
        else
        {
            action.OnRelease(this);
            context.RaiseEntityEvent(entity, new EntityActionReleaseEventData(action));
        }

        return (true, true);
    }

    public void DoDeltaUpdate(float dt)
    {
        if (action.ShouldUpdateWhileInactive || ActivationState == ActionActivationState.Active)
        {
            action.DeltaUpdate(dt);
        }
    }

    public void CancelActiveAction()
    {
        if (IsRunning)
        {
            action.OnPreemptiveCancel();
            Deactivate();
        }
    }

    public void ApplySideEffect(ISideEffect sideEffect) => sideEffectManager.Add(sideEffect);

    public void UndoSideEffect(ISideEffect sideEffect) => sideEffectManager.Remove(sideEffect);

    public void OnActionStarted(float duration)
    {
        ActivationState = ActionActivationState.Active;
        ApplySideEffect(usingAbility);
        durationHandle = duration > 0 ? timedEventHandler.ScheduleManaged(Deactivate, duration) : null;
        SetActiveAction(action);
    }

    public void OnActionInTransit() => ActivationState = ActionActivationState.Inactive;

    public void OnActionCompleted() => Deactivate();

    protected virtual bool ActivationAllows() => ActivationState != ActionActivationState.Active || action.CanBeUsedWhileActive;

    /// <summary>Asked after the actor's own state.</summary>
    protected virtual bool ChannelAllows(ActionInput input) => true;

    private bool ActorAllows()
    {
        var actor = context.GetDataUnsafe<ActorStateData>(entity);
        var busy = actor.IsUsingAction && context.GetDataUnsafe<ActionData>(entity).ActiveAction != action;
        var refusal = !actor.CanAct ? "Actor can't currently act" : busy ? "Already using other action" : null;
        if (refusal is not null)
        {
            GameLog.Error(refusal);
        }

        return refusal is null;
    }

    private void Deactivate()
    {
        if (!IsRunning)
        {
            throw new InvalidOperationException("Sphaghetti...");
        }

        durationHandle?.Cancel();
        sideEffectManager.Clear();
        action.OnDeactivation();
        (ActivationState, CooldownTime) = (ActionActivationState.Cooldown, GameTime.time);
        timedEventHandler.Schedule(OnCooldownFinished, Cooldown);
        SetActiveAction(null);
    }

    private void OnCooldownFinished()
    {
        context.RaiseEntityEvent(entity, new EntityActionStandbyEventData(action));
        ActivationState = ActionActivationState.Standby;
    }

    private void SetActiveAction(IEntityAction? active)
    {
        if (context.Has<ActionData>(entity))
        {
            context.GetDataUnsafe<ActionData>(entity).ActiveAction = active;
        }
    }
}
