/*
 * Ties the blinking to the presence of StunMitigationData, which StunSystem adds. Each game tick
 * counts its time down, and removing the spent record switches the blinking off through OnRemoved.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Makes a character blink for as long as it cannot be stunned again.</summary>
public sealed class StunMitigationSystem : EntitySystem<(CharacterComponentData, StunMitigationData)>, IGameTickUpdateable
{
    public override void OnAdded(Entity entity) => Context.CharacterOf(entity).SetInvulnerability(true);

    public override void OnRemoved(Entity entity) => Context.CharacterOf(entity).SetInvulnerability(false);

    public void OnGameTickUpdate(uint tickId, float deltaTime) => IterateAll();

    public override void Iterate(Entity entity)
    {
        // Subtracts before it tests, so two ticks' worth of time ends on the second call.
        if ((Data<StunMitigationData>(entity).TimeLeft -= GameTime.GameTick) <= 0)
        {
            Context.RemoveEntityData<StunMitigationData>(entity);
        }
    }
}
