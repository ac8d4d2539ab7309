/*
 * Answers damage events and deaths with a flash, a sound at the character's position and, for the
 * local player, a camera shake. Damage arrives as an event, while death is noticed when DeathData
 * joins the entity; both go through Show. The face stays dead until DeathData is removed.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Makes every hit on a character seen and heard, and felt when it is the local player's.</summary>
public sealed class HitFeedbackSystem : EntitySystem<(CharacterComponentData, DeathData)>, IEntityEventListener<EntityDamagedEventData>
{
    private const float MediumDamage = 100;
    private const float HardDamage = 250;
    private const float ShakeMagnitude = 0.5f;
    private const float ShakeSeconds = 0.2f;

    public override void OnAdded(Entity entity)
    {
        Show(entity, Audio.PLAYER_DEATH);
        Context.CharacterOf(entity).SetFaceState(CharacterFaceState.Dead);
    }

    public override void OnRemoved(Entity entity) => Context.CharacterOf(entity).SetFaceState(CharacterFaceState.Idle);

    public void OnEntityEvent(Entity entity, EntityDamagedEventData data)
    {
        // Damage events are not tied to this system's composition, so the target may have no
        // character to flash.
        if (Context.Has<CharacterComponentData>(entity))
        {
            // Each bound belongs to the harder sound: 99 is soft, 100 is medium and 250 is hard.
            Show(entity, data.Damage switch
            {
                < MediumDamage => Audio.PLAYER_HIT_SOFT,
                < HardDamage => Audio.PLAYER_HIT_MEDIUM,
                _ => Audio.PLAYER_HIT_HARD,
            });
        }
    }

    private void Show(Entity entity, string sound)
    {
        Context.CharacterOf(entity).Flash();
        Audio.Play3D(sound, Context.PositionOf(entity));
        if (Context.Has<LocalPlayerData>(entity))
        {
            GameCamera.Effects.Shake(ShakeMagnitude, ShakeSeconds);
        }
    }
}
