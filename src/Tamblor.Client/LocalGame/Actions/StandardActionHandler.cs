/*
 * Runs one action of one entity through standby, active, inactive and cooldown. Init comes first,
 * as it sets the cooldown and adds the validators. ProcessActionInput then tests a press or
 * release and hands it to the action, which answers through IActionExecutionContext:
 * OnActionStarted begins the run and OnActionInTransit moves it on to Inactive. A timer,
 * OnActionCompleted or CancelActiveAction ends the run, and these meet in Deactivate, which clears
 * the run's side effects and starts the cooldown timer that leads back to standby.
 */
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
public class StandardActionHandler : IActionExecutionContext
{
    public StandardActionHandler(Entity entity, IEntityAction action, ICoreContext context)
    {
        (CoreContext, Entity) = (context, entity);
        timedEventHandler = context.Timer(TimeManager.GameUpdate);
        usingAbility = new ActorStateAlteration(context, entity, ActorState.UsingAction);
        this.action = action;
    }

    public ICoreContext CoreContext { get; }

    private TimedEventHandler.ManagedHandle? cooldownHandle;
    private TimedEventHandler.ManagedHandle? durationHandle;

    public ActionActivationState ActivationState { get; private set; }

    public Entity Entity { get; }

    private bool isHeld;

    /// <summary>Cleared when a cooldown ends.</summary>
    public float UseTime { get; private set; }

    public float Cooldown { get; set; }

    /// <summary>The game time at which the cooldown began.</summary>
    public float CooldownTime { get; private set; }

    /// <summary>How long an action runs is the action's own to say; this is kept for those that ask.</summary>
    public float Duration { get; set; }

    private readonly IEntityAction action;
    private readonly ITimedEventHandler timedEventHandler;
    private readonly SideEffectManager sideEffectManager = new();
    private readonly ActorStateAlteration usingAbility;
    /// <summary>
    /// Tested in the order of adding, up to the first that refuses. While the list is empty, no
    /// input is refused here.
    /// </summary>
    private readonly List<Func<ActionInput, bool>> inputValidators = [];

    public ushort ActionId => action.ActionId;

    protected virtual bool AwaitsRelease => isHeld;

    private bool IsRunning => ActivationState is ActionActivationState.Active or ActionActivationState.Inactive;

    /// <summary>
    /// Adds the validators outside the constructor, so that an override of ConfigureValidators
    /// finds a fully built object. A second call would add them all again.
    /// </summary>
    public void Init()
    {
        (Cooldown, Duration) = (2, 1);
        ConfigureValidators();
    }

    public void AddInputValidator(Func<ActionInput, bool> test) => inputValidators.Add(test);

    /// <summary>An input that is not consumed is to be offered again at the next tick.</summary>
    public (bool Accepted, bool Consumed) ProcessActionInput(ActionInput actionInput, Vector2 direction)
    {
        // A release with no press before it is reported as consumed, so that it is dropped and not
        // offered again.
        if (!actionInput.IsPressed && !AwaitsRelease)
        {
            GameLog.Warning("action handler: ignoring releas");
            return (false, true);
        }

        // Recorded before the tests, so a press that they refuse still lets the release after it
        // get past the check above.
        isHeld = actionInput.IsPressed;
        if (!inputValidators.TrueForAll(test => test(actionInput))
            || !(isHeld ? action.CanHold(CoreContext, Entity) : action.CanRelease(CoreContext, Entity)))
        {
            return (false, false);
        }

        if (isHeld)
        {
            action.OnHold(actionInput, this);
            CoreContext.RaiseEntityEvent(Entity, new EntityActionHoldEventData(action));
        }
        else
        {
            action.OnRelease(actionInput, this);
            CoreContext.RaiseEntityEvent(Entity, new EntityActionReleaseEventData(action));
        }

        return (true, true);
    }

    public void DoDeltaUpdate(float dt)
    {
        // In Inactive the action is still running but gets no updates, unless it asks for them at
        // all times.
        if (action.ShouldUpdateWhileInactive || ActivationState == ActionActivationState.Active)
        {
            action.DeltaUpdate(dt);
        }
    }

    public void CancelActiveAction()
    {
        if (IsRunning)
        {
            // The action hears of the cancel while its run still stands. It must not complete
            // itself in this call, because the Deactivate below throws once the run is over.
            action.OnPreemptiveCancel();
            Deactivate();
        }
    }

    public virtual void ApplySideEffect(ISideEffect sideEffect) => sideEffectManager.Add(sideEffect);

    public virtual void UndoSideEffect(ISideEffect sideEffect) => sideEffectManager.Remove(sideEffect);

    /// <summary>An action cannot change its handler's cooldown.</summary>
    public virtual void ModifyCooldown(float newCooldown)
    {
    }

    public virtual void OnActionStarted(float duration)
    {
        ActivationState = ActionActivationState.Active;
        // Applied like the action's own side effects, so the one Clear in Deactivate ends the
        // UsingAction state along with them.
        ApplySideEffect(usingAbility);
        // With a duration of 0 no timer is set, and the run lasts until the action completes or is
        // cancelled.
        if (duration > 0)
        {
            durationHandle = timedEventHandler.ScheduleManaged(Deactivate, duration);
        }

        SetActiveAction(action);
    }

    public virtual void OnActionCompleted() => Deactivate();

    public virtual void OnActionInTransit() => ActivationState = ActionActivationState.Inactive;

    protected virtual void ConfigureValidators()
    {
        // Comes first because it refuses without logging: a press during the cooldown stops here
        // and never reaches the two checks that write an error.
        AddInputValidator(CooldownValidator);
        AddInputValidator(input => ActivationState != ActionActivationState.Active || action.CanBeUsedWhileActive);
        AddInputValidator(CanActValidator);
        AddInputValidator(OtherActionValidator);
    }

    protected bool CooldownValidator(ActionInput input) => ActivationState != ActionActivationState.Cooldown;

    protected bool CanActValidator(ActionInput input) =>
        Refuse(!CoreContext.GetDataUnsafe<ActorStateData>(Entity).CanAct, "Actor can't currently act");

    /// <summary>
    /// The entity's own running action passes, since ActiveAction is then this action. Only a
    /// different one is refused.
    /// </summary>
    protected bool OtherActionValidator(ActionInput input) => Refuse(
        CoreContext.GetDataUnsafe<ActorStateData>(Entity).IsUsingAction && CoreContext.GetDataUnsafe<ActionData>(Entity).ActiveAction != action,
        "Already using other action");

    private static bool Refuse(bool refused, string reason)
    {
        if (refused)
        {
            GameLog.Error(reason);
        }

        return !refused;
    }

    /// <summary>
    /// The single way out of a run. Calling it in Standby or Cooldown throws, so callers that are
    /// unsure check IsRunning first, as CancelActiveAction does.
    /// </summary>
    private void Deactivate()
    {
        if (!IsRunning)
        {
            throw new Exception("Sphaghetti...");
        }

        // A run can end before its timer. Left alone, the timer of a 5 second run cancelled after
        // 1 second would still fire at 5, and either throw or cut short a run begun after the 2
        // second cooldown.
        durationHandle?.Cancel();
        durationHandle = null;
        sideEffectManager.Clear();
        action.OnDeactivation();
        SetOnCooldown();
        SetActiveAction(null);
    }

    private void SetOnCooldown()
    {
        if (ActivationState == ActionActivationState.Cooldown)
        {
            return;
        }

        (CooldownTime, ActivationState) = (GameTime.time, ActionActivationState.Cooldown);
        cooldownHandle?.Cancel();
        // Cooldown is read at this moment, so a change made while the timer runs counts from the
        // next cooldown on.
        cooldownHandle = timedEventHandler.ScheduleManaged(OnCooldownFinished, Cooldown);
    }

    private void OnCooldownFinished()
    {
        UseTime = 0;
        CoreContext.RaiseEntityEvent(Entity, new EntityActionStandbyEventData(action));
        ActivationState = ActionActivationState.Standby;
        cooldownHandle?.Cancel();
    }

    private void SetActiveAction(IEntityAction? active)
    {
        // An entity without ActionData can still run actions; its active action is just not
        // recorded.
        if (CoreContext.Has<ActionData>(Entity))
        {
            CoreContext.GetDataUnsafe<ActionData>(Entity).ActiveAction = active;
        }
    }
}
