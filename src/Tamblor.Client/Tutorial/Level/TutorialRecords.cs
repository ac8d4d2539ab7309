using Tamblor.Client.LocalGame;

namespace Tamblor.Components.LocalGame.Tutorial.Data;

/// <summary>The records of an entity that the tutorial will create. Until then, more may be added to its list.</summary>
public sealed class TutorialEntity
{
    public TutorialEntity(List<IEntityComponentData> data)
    {
        data.Add(new TutorialSequenceData());
        Data = data;
    }

    public List<IEntityComponentData> Data { get; }
}

public struct TutorialSequenceData : IEntityComponentData;

public struct PortalVisualData : IEntityComponentData;

public struct PortalAudioTokenData : IEntityComponentData;

public record struct PortalObjectData(VfxObject PortalObject) : IEntityComponentData;

public readonly record struct TutorialGoalData(Vector3 GoalPosition, float CheckRadius) : IEntityComponentData;

/// <summary>The bot's death completes this objective.</summary>
public readonly record struct TutorialBotData(string ObjectiveKey) : IEntityComponentData;

/// <summary>Collecting the star completes this objective.</summary>
public readonly record struct StarObjectiveTrackerData(string Key) : IEntityComponentData;

/// <summary>The blocks of a gate share an id.</summary>
public readonly record struct WallBlockData(int Id) : IEntityComponentData;

public struct BombRespawnData : IEntityComponentData;

/// <summary>Holds the player's next melee press for so many seconds.</summary>
public record struct ForceMeleeData(float Time) : IEntityComponentData
{
    public bool ShouldDetectActivation = true;
}

public readonly record struct FreezeMovementTokenData(ActorStateModifier MovementModifier) : IEntityComponentData;

public readonly record struct FreezeActionTokenData(ActorStateModifier ActionMovement) : IEntityComponentData;
