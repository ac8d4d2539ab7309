/*
 * Carries input from an InputController into the local player's records. The controller lives from
 * OnAdded to OnRemoved, and each tick runs its preprocessing, takes at most one action state,
 * copies the movement and ends with its postprocessing.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Hands the devices' input to the local player before anything else in the tick, one action state at a time.</summary>
[Priority(typeof(IGameTickUpdateable), int.MaxValue)]
public sealed class LocalInputDevicesHandlerSystem
    : EntitySystem<(LocalPlayerData, ActionInputData, ActionData)>,
    IGameTickUpdateable, ISystemEventListener<DirectionalAimProviderAttachedEventData>
{
    private InputController? controller;

    public override void OnAdded(Entity entity)
    {
        // An earlier controller still listens to the devices, so it is destroyed before its place
        // is taken.
        controller?.Destroy();
        controller = new InputController(Data<CharacterComponentData>(entity).Animal);
    }

    public override void OnRemoved(Entity entity)
    {
        controller?.Destroy();
        controller = null;
        // MoveInput keeps its last value until written, so without this the entity could go on
        // walking.
        Data<ActionInputData>(entity).MoveInput = Vector3.Zero;
    }

    public void OnSystemEvent(DirectionalAimProviderAttachedEventData data) => controller?.OnExternalAbilityAimProvider(data.Provider);

    public void OnGameTickUpdate(uint tickId, float deltaTime) => IterateAll();

    public override void Iterate(Entity entity)
    {
        if (controller is null)
        {
            return;
        }

        ref var input = ref Data<ActionInputData>(entity);
        controller.OnPreprocess();
        // When no state waits, the aim and the action inputs keep their values, while movement is
        // written below in either case.
        if (controller.TryConsumeState(out var action, out var aim))
        {
            Data<ActionData>(entity).ActionInputs[action.ActionId] = action;
            input.AimInput = aim;
        }

        input.MoveInput = controller.MoveInput;
        controller.OnPostProcess();
    }
}
