/*
 * Ties a charge sound to the local player's melee hold. The hold event stores the sound in
 * MeleeChargeSfxData, which makes the entity match this system; OnUpdate then plays it and raises
 * its pitch. A release, or a handler that is no longer active, removes that data, and OnRemoved
 * disposes of the sound.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Plays a rising tone while the local player charges a swing.</summary>
public sealed class MeleeChargeAudioSystem
    : EntitySystem<(LocalPlayerData, MeleeAbilityActionData, MeleeChargeSfxData)>,
    IUpdateable, IEntityEventListener<EntityActionHoldEventData>, IEntityEventListener<EntityActionReleaseEventData>
{
    private const float PitchRise = 3;

    public void OnEntityEvent(Entity entity, EntityActionHoldEventData data)
    {
        if (data.Action is MeleeWeaponAction && Context.Has<LocalPlayerData>(entity) && Context.Has<MeleeAbilityActionData>(entity)
            && Audio.PlayUnmanaged(Audio.WEAPON_CHARGE) is { } sound)
        {
            // Silenced at first; Iterate starts it once the handler is seen to be active.
            sound.Stop();
            Context.SetEntityData(entity, new MeleeChargeSfxData(sound));
        }
    }

    public void OnEntityEvent(Entity entity, EntityActionReleaseEventData data)
    {
        if (Context.Has<MeleeChargeSfxData>(entity))
        {
            Context.RemoveEntityData<MeleeChargeSfxData>(entity);
        }
    }

    /// <summary>
    /// Also runs when the entity loses its melee data instead, so the sound is disposed of and its
    /// data cleared in that case too.
    /// </summary>
    public override void OnRemoved(Entity entity)
    {
        Data<MeleeChargeSfxData>(entity).soundVfx.Dispose();
        Context.RemoveEntityData<MeleeChargeSfxData>(entity);
    }

    public void OnUpdate() => IterateAll();

    // The handler is asked because a charge can end without a release.
    public override void Iterate(Entity entity)
    {
        var (melee, sound) = (Data<MeleeAbilityActionData>(entity), Data<MeleeChargeSfxData>(entity).soundVfx);
        if (melee.Handler.ActivationState != ActionActivationState.Active)
        {
            Context.RemoveEntityData<MeleeChargeSfxData>(entity);
            return;
        }

        if (!sound.IsPlaying)
        {
            sound.Play();
        }

        // Charge 0 plays at normal pitch, and 0.5 gives 1 + 3 * 0.5 = 2.5.
        sound.Pitch = 1 + PitchRise * melee.MeleeAction.Charge;
    }
}
