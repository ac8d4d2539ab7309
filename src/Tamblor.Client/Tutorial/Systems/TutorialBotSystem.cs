using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>A tutorial bot does nothing but turn to face the player. It keeps its facing while the player is dead.</summary>
public sealed class TutorialBotSystem : EntitySystem<TutorialBotData>, ILateUpdateable
{
    /// <summary>The smallest normal float: a shorter direction has none.</summary>
    private const float ShortestSquared = 1.17549435e-38f;

    private IWorldPlaneHandle worldPlane = null!;
    private Entity localPlayer;
    private bool localPlayerInRange;
    private Vector3 targetPos;
    private Action<Entity> lookPlayerAction = null!;

    protected override void OnStart()
    {
        worldPlane = Context.World;
        lookPlayerAction = bot => Face(bot, targetPos);
    }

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

        targetPos = Data<Translation>(localPlayer).PreviousPosition;
        Context.ForEachCompositionEntity(this, lookPlayerAction);
    }

    // The whole level lies within twice its width of the origin.
    private void FindPlayer()
    {
        foreach (var entity in worldPlane.GetEntitiesWithinCircle(Context, Vector3.Zero, worldPlane.Dimensions.X * 2))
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
