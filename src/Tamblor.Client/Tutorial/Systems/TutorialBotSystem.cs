using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>A tutorial bot does nothing but turn to face the player. It keeps its facing while the player is dead.</summary>
public sealed class TutorialBotSystem : EntitySystem<TutorialBotData>, ILateUpdateable
{
    /// <summary>The smallest normal float: a shorter direction has none.</summary>
    private const float ShortestSquared = 1.17549435e-38f;

    private Entity localPlayer;
    private bool localPlayerInRange;

    public void OnLateUpdate()
    {
        if (!localPlayerInRange)
        {
            FindPlayer();
            return;
        }

        if (!Context.Has<LocalPlayerData>(localPlayer))
        {
            localPlayerInRange = false;
            return;
        }

        if (Context.Has<DeathData>(localPlayer))
        {
            return;
        }

        Context.ForEachCompositionEntity(
            this,
            (System: this, Target: Data<Translation>(localPlayer).PreviousPosition),
            static (bot, look) => look.System.Face(bot, look.Target));
    }

    // The whole level lies within twice its width of the origin.
    private void FindPlayer()
    {
        foreach (var entity in Context.World.GetEntitiesWithinCircle(Context, Vector3.Zero, Context.World.Dimensions.X * 2))
        {
            if (Context.Has<LocalPlayerData>(entity))
            {
                (localPlayer, localPlayerInRange) = (entity, true);
                return;
            }
        }
    }

    private void Face(Entity bot, Vector3 target)
    {
        var direction = target - Context.TransformOf(bot).Position;
        if (direction.LengthSquared() > ShortestSquared)
        {
            Data<RotationData>(bot).Fwd = Vector3.Normalize(direction);
        }
    }
}
