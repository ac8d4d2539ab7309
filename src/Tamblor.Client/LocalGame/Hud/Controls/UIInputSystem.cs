namespace Tamblor.Client.LocalGame;

/// <summary>
/// Connects an on-screen control to the local player: a press or release becomes the player's input at the next game tick,
/// and the player's actions are drawn back on the control by the system that derives from this one.
/// </summary>
/// <typeparam name="TComposition">The local player's records with, for an action's control, the action's own.</typeparam>
public abstract class UIInputSystem<TComposition> : EntitySystem<TComposition>,
    IGameTickUpdateable,
    ISystemEventListener<LocalGameInputUIInitializedEventData>,
    IEntityEventListener<EntityActionHoldEventData>,
    IEntityEventListener<EntityActionReleaseEventData>
    where TComposition : struct
{
    protected IInGameInputUIHandle? uiHandle;

    /// <summary>Only the latest press or release between two ticks is applied.</summary>
    protected bool hasPendingInput;
    protected ActionInput lastInput;
    private Action<Entity> applyInputAction = null!;

    protected abstract ushort ActionId { get; }

    public virtual void OnSystemEvent(LocalGameInputUIInitializedEventData data)
    {
        uiHandle = data.handle;
        OnInputUIInitialized(data.handle);
    }

    public override void OnAdded(Entity entity) => Activate(uiHandle);

    public override void OnRemoved(Entity entity) => Deactivate(uiHandle);

    public virtual void OnEntityEvent(Entity entity, EntityActionHoldEventData data)
    {
        if (Concerns(entity, data.Action, out var controls))
        {
            OnActionHoldEvent(entity, data.Action, controls);
        }
    }

    public virtual void OnEntityEvent(Entity entity, EntityActionReleaseEventData data)
    {
        if (Concerns(entity, data.Action, out var controls))
        {
            OnActionReleaseEvent(entity, data.Action, controls);
        }
    }

    public virtual void OnGameTickUpdate(uint tickId, float deltaTime)
    {
        if (hasPendingInput)
        {
            hasPendingInput = false;
            Context.ForEachCompositionEntity(this, applyInputAction);
        }
    }

    /// <summary>What a button reports: 1 for a press, 0 for a release.</summary>
    public void ApplyInput(float inputValue)
    {
        GameLog.Info($"APPLYING INPUT V {inputValue} ID {ActionId}");
        hasPendingInput = true;
        lastInput = new ActionInput(ActionId, inputValue > 0);
    }

    protected override void OnStart()
    {
        applyInputAction = entity =>
        {
            Data<ActionData>(entity).ActionInputs[lastInput.ActionId] = lastInput;
            OnEntityUpdate(entity, lastInput);
        };
        OnSystemStart();
    }

    protected override void OnStop()
    {
        OnSystemDestroy();
        base.OnStop();
    }

    /// <summary>Wires the system's control, and hides it until there is a player to control.</summary>
    protected abstract void OnInputUIInitialized(IInGameInputUIHandle handle);

    protected virtual void OnActionHoldEvent(Entity entity, IEntityAction action, IInGameInputUIHandle handle)
    {
    }

    protected virtual void OnActionReleaseEvent(Entity entity, IEntityAction action, IInGameInputUIHandle handle)
    {
    }

    protected virtual void Activate(IInGameInputUIHandle? handle)
    {
    }

    protected virtual void Deactivate(IInGameInputUIHandle? handle)
    {
    }

    protected virtual void OnSystemStart()
    {
    }

    protected virtual void OnSystemDestroy()
    {
    }

    protected virtual void OnEntityUpdate(Entity entity, ActionInput input)
    {
    }

    private bool Concerns(Entity entity, IEntityAction action, out IInGameInputUIHandle controls)
    {
        controls = null!;
        if (action.ActionId != ActionId || !Context.Has<LocalPlayerData>(entity)
            || !Context.TryGetData(entity, out LocalGameInputUIData data))
        {
            return false;
        }

        controls = data.handle;
        return true;
    }
}
