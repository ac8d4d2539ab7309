using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>All that a tutorial bot does: it turns to face the player.</summary>
public sealed class TutorialBotSystem : EntitySystem<TutorialBotData>, ILateUpdateable
{
    private Entity? localPlayer;

    public void OnLateUpdate()
    {
        if (localPlayer is not { } player)
        {
            localPlayer = FindPlayer();
        }
        else if (!Context.Has<LocalPlayerData>(player))
        {
            localPlayer = null;
        }
        else if (!Context.Has<DeathData>(player))
        {
            Context.ForEachCompositionEntity(
                this,
                (System: this, Target: Data<Translation>(player).PreviousPosition),
                static (bot, look) => look.System.Face(bot, look.Target));
        }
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
}
