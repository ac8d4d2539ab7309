/*
 * Overwrites the player's inputs on each game tick while ForceMeleeData is present. It idles until
 * melee is pressed, then reports it as pressed until the time is used up, sends one release and
 * removes the data.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>Turns the player's next melee press into a hold, whatever it does meanwhile. It runs just after the devices are read.</summary>
[Priority(typeof(IGameTickUpdateable), int.MaxValue - 10)]
public sealed class LocalPlayerForceMeleeSystem
    : EntitySystem<(LocalPlayerData, ActionInputData, ActionData, ForceMeleeData)>, IGameTickUpdateable
{
    public void OnGameTickUpdate(uint tickId, float deltaTime) => IterateAll();

    public override void Iterate(Entity entity)
    {
        // Taken by reference so that the changes below reach the stored data.
        ref var force = ref Data<ForceMeleeData>(entity);
        var inputs = Data<ActionData>(entity).ActionInputs;
        if (force.ShouldDetectActivation && !inputs.GetValueOrDefault(MeleeWeaponAction.Id).IsPressed)
        {
            return;
        }

        force.ShouldDetectActivation = false;
        // Drops the other actions too, so nothing can interrupt the charge.
        inputs.Clear();
        inputs[MeleeWeaponAction.Id] = new ActionInput(MeleeWeaponAction.Id, IsPressed: force.Time > 0);
        if (force.Time > 0)
        {
            force.Time -= GameTime.GameTick;
        }
        else
        {
            Context.RemoveEntityData<ForceMeleeData>(entity);
        }
    }
}
