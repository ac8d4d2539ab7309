/*
 * Runs a stun through the life of its StunData. Adding the record blocks movement and actions,
 * shows the effects and starts the protection; game ticks count it down, and its removal lifts the
 * block and the animation.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Holds a stunned character still, and starts the protection that outlasts the stun.</summary>
public sealed class StunSystem : EntitySystem<(CharacterComponentData, ActorStateData, StunData)>, IGameTickUpdateable
{
    private const float ProtectionSeconds = 2;
    private const float BurstHeight = 0.5f;

    public override void OnAdded(Entity entity)
    {
        ref var stun = ref Data<StunData>(entity);
        // Both clocks start now, so the protection must include the stun itself: a stun of 1.5
        // seconds gets 3.5, which leaves 2 after it.
        Context.SetEntityData(entity, new StunMitigationData(stun.TimeLeft + ProtectionSeconds));
        // Kept in the record so that OnRemoved can take away this same modifier and leave others
        // in place.
        stun.Modifier = new ActorStateModifier(ActorState.MovementImpaired | ActorState.ActionsImpaired);
        Data<ActorStateData>(entity).AddStateModifier(stun.Modifier);
        Context.CharacterOf(entity).animator.SetBool(CharacterAnimation.Stunned, true);

        var (body, position) = (Context.TransformOf(entity), Data<Translation>(entity).PreviousPosition);
        Context.SpawnEffect("stunned_stars", position, stun.TimeLeft).FollowPosition(body).FollowRotation(body).FollowScale(body);
        Context.SpawnEffect("stunexplosion", position.AddY(BurstHeight), seconds: 1).FollowRotation(body).FollowScale(body);
    }

    public override void OnRemoved(Entity entity)
    {
        Context.CharacterOf(entity).animator.SetBool(CharacterAnimation.Stunned, false);
        if (Data<StunData>(entity).Modifier is { } modifier)
        {
            Data<ActorStateData>(entity).RemoveStateModifier(modifier);
        }
    }

    public void OnGameTickUpdate(uint tickId, float deltaTime) => IterateAll();

    public override void Iterate(Entity entity)
    {
        ref var stun = ref Data<StunData>(entity);
        // Tests before it subtracts, so two ticks' worth of time ends on the third call.
        if (stun.TimeLeft <= 0)
        {
            Context.RemoveEntityData<StunData>(entity);
        }

        stun.TimeLeft -= GameTime.GameTick;
    }
}
