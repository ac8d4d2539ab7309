namespace Tamblor.Client.LocalGame;

/// <summary>Gives the practising player all three actions at once.</summary>
public sealed class PlayerAbilitySetupSystem : EntitySystem<(LocalPlayerData, ActorStateData)>
{
    private const float SpinSeconds = 3f;

    public override void OnAdded(Entity entity)
    {
        Context.CreateEntityData<BombAbilityActionData>(entity);
        Context.CreateEntityData<MeleeAbilityActionData>(entity);
        Context.CreateEntityData<WhirlwindAbilityActionData>(entity);

        // No lesson ends the spin here, and it blocks the other actions.
        Data<WhirlwindAbilityActionData>(entity).MeleeAction.spinDuration = SpinSeconds;
    }
}
