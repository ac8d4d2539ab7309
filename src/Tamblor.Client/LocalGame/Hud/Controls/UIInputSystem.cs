namespace Tamblor.Client.LocalGame;

/// <summary>Connects a button to one of the local player's actions, and shows it while the player has that action.</summary>
public abstract class UIInputSystem<TButton, TAction>(ushort actionId)
    : EntitySystem<(LocalPlayerData, ActionInputData, ActionData, TAction)>,
    IGameTickUpdateable,
    ISystemEventListener<LocalGameInputUIInitializedEventData>,
    IEntityEventListener<EntityActionHoldEventData>,
    IEntityEventListener<EntityActionReleaseEventData>
    where TButton : ActionInputButton
    where TAction : struct, IAbilityActionData
{
    /// <summary>One is taken each tick, so that a tap shorter than a tick still counts.</summary>
    private readonly Queue<ActionInput> pendingInputs = [];

    protected TButton Button { get; private set; } = null!;

    public void OnSystemEvent(LocalGameInputUIInitializedEventData data)
    {
        Button = ButtonOf(data.handle);
        Button.Show(false);
        Button.Setup(ApplyInput);
    }

    public override void OnAdded(Entity entity) => Button.Show(true);

    public override void OnRemoved(Entity entity) => Button.Show(false);

    public void OnEntityEvent(Entity entity, EntityActionHoldEventData data)
    {
        if (Concerns(entity, data.Action))
        {
            Button.ActivateAbility();
        }
    }

    public void OnEntityEvent(Entity entity, EntityActionReleaseEventData data)
    {
        if (Concerns(entity, data.Action))
        {
            Button.DeactivateAbility();
        }
    }

    public void OnGameTickUpdate(uint tickId, float deltaTime)
    {
        if (pendingInputs.TryDequeue(out var input))
        {
            Context.ForEachCompositionEntity(this, entity => Data<ActionData>(entity).ActionInputs[actionId] = input);
        }
    }

    protected abstract TButton ButtonOf(IInGameInputUIHandle controls);

    private void ApplyInput(float inputValue)
    {
        GameLog.Info($"APPLYING INPUT V {inputValue} ID {actionId}");
        pendingInputs.Enqueue(new ActionInput(actionId, inputValue > 0));
    }

    private bool Concerns(Entity entity, IEntityAction action) =>
        action.ActionId == actionId && Context.Has<LocalPlayerData>(entity) && Context.Has<LocalGameInputUIData>(entity);
}
