/*
 * Declares the messages that tell the tutorial level what to do: hold or turn the player, prompt
 * for input, set up objectives, open gates and draw the route. Each is a value type that carries
 * data and no behaviour. Several come in pairs, where a start or freeze is undone by its own end
 * or unfreeze message.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>
/// The two flags are independent: (true, false) names movement alone and leaves action out.
/// </summary>
public readonly record struct FreezeLocalPlayerEventData(bool FreezeMovement, bool FreezeAction) : IEntityEventData;

public readonly record struct UnfreezeLocalPlayerEventData(bool FreezeMovement, bool FreezeAction) : IEntityEventData;

public readonly record struct ForceRotateLocalPlayerEventData(Vector3 Forward) : IEntityEventData;

public readonly record struct TutorialStepStartedEventData(IInGameStepHandle Handle) : ISystemEventData;

public readonly record struct FadeUIEventData(float From, float To, float Duration) : ISystemEventData;

public readonly record struct LocalPlayerSetVisibilityEventData(bool ShouldBeVisible) : ISystemEventData;

/// <summary>Nothing raises it: the teleport steps play their effect themselves.</summary>
public readonly record struct LocalPlayerTeleportEffectEventData(bool ShouldTeleportIn) : ISystemEventData;

/// <summary>Creates the bots. Unless they start automatically, they stay hidden until they are started by key.</summary>
public readonly record struct InitializeEliminateBotEventData(TutorialEntity[] BotTemplates, bool StartAutomatically) : ISystemEventData;

public readonly record struct StartEliminateBotEventData(IReadOnlySet<string> BotKeys) : ISystemEventData;

public readonly record struct InitializeGatherStarsEventData(int Count, Vector3 Position, string[] StarIds) : ISystemEventData;

/// <summary>
/// Matches WallBlockData.Id, which the blocks of a gate share, so one id names a whole gate and not
/// a single block.
/// </summary>
public readonly record struct DestroyWallBlockEventData(int IdToDestroy) : ISystemEventData;

public struct StartPromptMoveInputEventData : ISystemEventData;

public struct EndPromptMoveInputEventData : ISystemEventData;

public struct StartPromptBombInputEventData : ISystemEventData;

public struct EndPromptBombInputEventData : ISystemEventData;

public readonly record struct StartPromptMeleeInputEventData(bool IsHold) : ISystemEventData;

public struct EndPromptMeleeInputEventData : ISystemEventData;

public struct StartPromptAbilityInputEventData : ISystemEventData;

public struct EndPromptAbilityInputEventData : ISystemEventData;

/// <summary>
/// Waypoints are whole cells on the ground plane, in the form that
/// PlayerNavigationController.SetWaypoints takes.
/// </summary>
public readonly record struct PlayerNavigationEventData((int X, int Z)[] waypoints, bool showTarget) : ISystemEventData;

public struct CleanupPlayerNavigationEventData : ISystemEventData;
