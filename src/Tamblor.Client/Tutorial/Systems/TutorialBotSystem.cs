using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>
/// A tutorial bot turns to face the player. While the player spins, the bots walk back into the spin: it shoves whatever it hits
/// out of its reach, and bots that stood where they landed would leave a newcomer chasing each of them round the lawn for minutes.
/// They gather at the rim of the spin on its left, its right and its near side: the camera looks from the south, and a bot at the
/// centre or behind the grown player would be hidden by it.
/// </summary>
public sealed class TutorialBotSystem : EntitySystem<TutorialBotData>, ILateUpdateable, IGameTickUpdateable
{
    /// <summary>The share of the spin's reach, which is the spinner's size, at which a bot stops: inside it, but beside the spinner.</summary>
    private const float ApproachShareOfReach = 0.8f;

    /// <summary>A share of a bot's own speed: a shuffle that a pulse can still throw back, so that the shove is seen.</summary>
    private const float ApproachPace = 0.6f;

    /// <summary>How far a bot may stand to one side of the spinner and still be taken for standing in front of it.</summary>
    private const float FrontWidth = 0.3f;

    /// <summary>Close enough to its spot on the rim to stand still.</summary>
    private const float SpotTolerance = 0.1f;

    private Entity? localPlayer;

    public void OnLateUpdate()
    {
        if (Target() is { } player)
        {
            Context.ForEachCompositionEntity(
                this,
                (System: this, Target: Data<Translation>(player).PreviousPosition),
                static (bot, look) => look.System.Face(bot, look.Target));
        }
    }

    public void OnGameTickUpdate(uint tickId, float deltaTime)
    {
        var player = Target();
        var spin = player is { } spinner && Context.Has<WhirlwindAbilityActionData>(spinner) && Context.IsInState(spinner, ActorState.UsingAction)
            ? (Centre: Data<Translation>(spinner).PreviousPosition, Stop: Data<PhysicalEntityData>(spinner).LogicalScale * ApproachShareOfReach)
            : ((Vector3 Centre, float Stop)?)null;
        Context.ForEachCompositionEntity(this, (System: this, Spin: spin), static (bot, walk) => walk.System.Approach(bot, walk.Spin));
    }

    private Entity? Target()
    {
        if (localPlayer is not { } player)
        {
            localPlayer = FindPlayer();
            return null;
        }

        if (!Context.Has<LocalPlayerData>(player))
        {
            localPlayer = null;
            return null;
        }

        return Context.Has<DeathData>(player) ? null : player;
    }

    private Entity? FindPlayer()
    {
        foreach (var entity in Context.World.GetEntitiesWithinCircle(Vector3.Zero, Context.World.Dimensions.X * 2))
        {
            if (Context.Has<LocalPlayerData>(entity))
            {
                return entity;
            }
        }

        return null;
    }

    private void Face(Entity bot, Vector3 target)
    {
        var direction = (target - Context.TransformOf(bot).Position).Normalized();
        if (direction != Vector3.Zero)
        {
            Data<RotationData>(bot).Fwd = direction;
        }
    }

    private void Approach(Entity bot, (Vector3 Centre, float Stop)? spin)
    {
        ref var input = ref Data<ActionInputData>(bot);
        input.MoveInput = Vector3.Zero;
        if (spin is { } around && !Context.Has<DeathData>(bot))
        {
            var position = Data<Translation>(bot).PreviousPosition;
            var side = (position.X - around.Centre.X) switch
            {
                < -FrontWidth => -Vector3.UnitX,
                > FrontWidth => Vector3.UnitX,
                _ => -Vector3.UnitZ,
            };
            var offset = (around.Centre + side * around.Stop - position).ClampY();
            if (offset.Length() > SpotTolerance)
            {
                input.MoveInput = offset.Normalized() * ApproachPace;
            }
        }
    }
}
