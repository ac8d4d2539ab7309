/*
 * Turns changes among entities into completed objectives of the running tutorial step. The base
 * class keeps the handle from the latest step event, and its subclasses report to it when a
 * matching entity is added or removed or, for the goal, when an update finds the player close
 * enough. The star system also creates the stars whose removal it reports. The bot death system
 * stands apart and only plays a sound.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>Watches some entities on behalf of whichever step is running.</summary>
public abstract class TutorialObjectiveSystem<TComposition> : EntitySystem<TComposition>, ISystemEventListener<TutorialStepStartedEventData>
    where TComposition : struct
{
    /// <summary>
    /// Null until the first step starts, and changes seen before then are not reported. Each new
    /// step replaces it.
    /// </summary>
    protected IInGameStepHandle? currentHandle { get; private set; }

    public void OnSystemEvent(TutorialStepStartedEventData data) => currentHandle = data.Handle;
}

public sealed class TutorialBombObjectiveSystem : TutorialObjectiveSystem<BombData>
{
    public override void OnAdded(Entity entity) => currentHandle?.CompleteObjective(PlaceBombStep.Objective);
}

public sealed class TutorialCrateObjectiveSystem : TutorialObjectiveSystem<MapObjectComponentData>
{
    public override void OnRemoved(Entity entity)
    {
        // The crate is identified by data read during its removal, so that data must still be
        // readable when OnRemoved runs.
        if (Data<MapObjectComponentData>(entity).mapObject.id == (ushort)MapObject.Type.Crate)
        {
            currentHandle?.CompleteObjective(DestroyAnyCrateStep.Objective);
        }
    }
}

public sealed class TutorialGatherStarsObjectiveSystem
    : TutorialObjectiveSystem<StarObjectiveTrackerData>, ISystemEventListener<InitializeGatherStarsEventData>
{
    private const float ScatterRadius = 0.35f;
    private const float PickupReach = 0.15f;
    private const float PickupDelay = 0.75f;
    private const float ShadowSize = 0.2f;

    public void OnSystemEvent(InitializeGatherStarsEventData data)
    {
        // Whichever runs out first sets the number of stars: three ids with a Count of 2 give two
        // stars, with a Count of 5 three.
        foreach (var key in data.StarIds.Take(data.Count))
        {
            var position = data.Position.RandomPointInCircle(ScatterRadius);
            var star = new TutorialEntity(
            [
                new StarPowerupData(),
                new StarObjectiveTrackerData(key),
                new ProximityInteractionData(PickupReach, PickupDelay),
                new SpawnLocationData(position, Quaternion.Identity),
                new CameraFacingData(),
                new ShadowData(ShadowSize),
                new PowerupVisualsData("item_star"),
                new Translation(),
                new OrvekTransform(),
            ]);
            Context.CreateEntityDeferred([.. star.Data]);
        }
    }

    public override void OnRemoved(Entity entity) => currentHandle?.CompleteObjective(Data<StarObjectiveTrackerData>(entity).Key);
}

public sealed class TutorialEliminateBotObjectiveSystem : TutorialObjectiveSystem<(TutorialBotData, DeathData)>
{
    /// <summary>
    /// A bot joins this composition once it has DeathData too, so being added here means that it
    /// died, not that it was created.
    /// </summary>
    public override void OnAdded(Entity entity) => currentHandle?.CompleteObjective(Data<TutorialBotData>(entity).ObjectiveKey);
}

public sealed class TutorialGoalObjectiveSystem : TutorialObjectiveSystem<(LocalPlayerData, TutorialGoalData)>, IUpdateable
{
    public void OnUpdate() => IterateAll();

    public override void Iterate(Entity entity)
    {
        var (goal, radius) = Data<TutorialGoalData>(entity);
        // A player exactly on the radius counts. Without a handle the goal stays in place and can
        // still be reached later.
        if (currentHandle is not null && Vector2.Distance(goal.ToV2(), Data<Translation>(entity).PreviousPosition.ToV2()) <= radius)
        {
            currentHandle.CompleteObjective(MoveToGoalStep.Objective);
            // Losing the goal takes the player out of this composition, so the objective is not
            // reported again on later updates.
            Context.RemoveEntityData<TutorialGoalData>(entity);
        }
    }
}

/// <summary>Sounds a tutorial bot's end. The tutorial level does without it.</summary>
public sealed class TutorialBotDeathSystem : EntitySystem<(TutorialBotData, DeathData)>
{
    public override void OnAdded(Entity entity) => Audio.Play("tutorial-bot-death");
}
