/*
 * Carries out freeze, unfreeze and turn events, acting only on an entity with LocalPlayerData. A
 * freeze adds a modifier to the actor's state and stores it in a token on the entity. The matching
 * unfreeze uses that token to remove the very same modifier, so impairments from elsewhere are
 * left alone. Movement and actions have separate tokens and can be frozen apart.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>Freezes, frees and turns the player as the script asks.</summary>
public sealed class ManipulateLocalPlayerSystem
    : BaseSystem,
    IEntityEventListener<FreezeLocalPlayerEventData>,
    IEntityEventListener<UnfreezeLocalPlayerEventData>,
    IEntityEventListener<ForceRotateLocalPlayerEventData>
{
    protected override void OnStart()
    {
    }

    public void OnEntityEvent(Entity entity, FreezeLocalPlayerEventData data)
    {
        if (!Applies(entity, data.FreezeMovement || data.FreezeAction))
        {
            return;
        }

        if (data.FreezeMovement)
        {
            // PlaceBombStep, for one, passes movement true and action false, which creates this
            // token and not the one below.
            Context.SetEntityData(entity, new FreezeMovementTokenData(Impair(entity, ActorState.MovementImpaired)));
        }

        if (data.FreezeAction)
        {
            Context.SetEntityData(entity, new FreezeActionTokenData(Impair(entity, ActorState.ActionsImpaired)));
        }
    }

    public void OnEntityEvent(Entity entity, UnfreezeLocalPlayerEventData data)
    {
        if (!Applies(entity, data.FreezeMovement || data.FreezeAction))
        {
            return;
        }

        // The flags name the freezes to lift. Without a token there is nothing to lift, and the
        // request passes quietly.
        if (data.FreezeMovement && Context.TryGetData(entity, out FreezeMovementTokenData movement))
        {
            Data<ActorStateData>(entity).RemoveStateModifier(movement.MovementModifier);
            Context.RemoveEntityData<FreezeMovementTokenData>(entity);
        }

        if (data.FreezeAction && Context.TryGetData(entity, out FreezeActionTokenData action))
        {
            Data<ActorStateData>(entity).RemoveStateModifier(action.ActionMovement);
            Context.RemoveEntityData<FreezeActionTokenData>(entity);
        }
    }

    public void OnEntityEvent(Entity entity, ForceRotateLocalPlayerEventData data)
    {
        // Applies is not used here, as a turn names no freeze and needs no actor state.
        if (Context.Has<LocalPlayerData>(entity))
        {
            Data<RotationData>(entity).Fwd = data.Forward;
        }
    }

    internal static void RequireActor(ICoreContext context, Entity entity)
    {
        if (!context.Has<ActorStateData>(entity))
        {
            throw new InvalidOperationException("Local actor has no actor state");
        }
    }

    /// <summary>
    /// The order of checks counts: an event for another entity is ignored whatever its flags, while
    /// one for the local player must name at least one freeze and find an actor state, or it
    /// throws.
    /// </summary>
    private bool Applies(Entity entity, bool namesAFreeze)
    {
        if (!Context.Has<LocalPlayerData>(entity))
        {
            return false;
        }

        if (!namesAFreeze)
        {
            throw new InvalidOperationException("WHYYYY????");
        }

        RequireActor(Context, entity);
        return true;
    }

    /// <summary>
    /// Returns the modifier because the caller must keep it for the later removal.
    /// </summary>
    private ActorStateModifier Impair(Entity entity, ActorState state)
    {
        var modifier = new ActorStateModifier(state);
        Data<ActorStateData>(entity).AddStateModifier(modifier);
        return modifier;
    }
}
