/*
 * Sets up a practice match in two steps. While starting, it requires the ability, powerup, respawn
 * and input UI systems; once started, it queues a local player at the origin and a bot one unit
 * along X. Both archetypes get a StarLevelData appended, which the systems that react to star
 * levels select on.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>The practice level: the player tries a character next to a bot that only stands there.</summary>
public sealed class TryCharacterLevel(
    IVfxSpawnHandle vfxSpawnHandle, IVfxPoolHandle vfxPoolHandle, GameAssetProvider assetProvider, SceneObjectManager sceneObjectManager)
    : TamblorCore(vfxSpawnHandle, vfxPoolHandle, assetProvider, sceneObjectManager)
{
    protected override void OnSystemStarting()
    {
        Require<PlayerAbilitySetupSystem>();
        Require<PowerupSpawnerSystemV1>();
        Require<PlayerRespawnSystem>();
        Require<LocalGameViewUISystem>();
        Require<LocalGameInputUISystem>();
        Require<LocalBombInputUISystem>();
        Require<LocalMeleeInputUISystem>();
        Require<LocalMovementInputUISystem>();
        Require<WhirlwindAbilityInputUISystem>();
    }

    protected override void OnSystemStarted()
    {
        CreateLocalPlayerEntity(Vector3.Zero);
        CreateBotPlayer(Vector3.UnitX);
    }

    /// <summary>
    /// Nothing to do here: unlike TutorialLevel, this level keeps no record of the entities it has
    /// created.
    /// </summary>
    protected override void OnEntityDestroyed(Entity entity)
    {
    }

    private void CreateLocalPlayerEntity(Vector3 position)
    {
        // The player's animal, loadout and name come from the parameters the game was started
        // with; a null name becomes an empty string.
        var start = GetInitializationData<GameStartParameters>();
        var player = Archetypes.LocalPlayer(position, start.animal, start.loadout, start.displayName ?? "");
        CreateEntityDeferred([.. player, new StarLevelData()]);
    }

    private void CreateBotPlayer(Vector3 position) =>
        CreateEntityDeferred([.. Archetypes.Bot(position, Loadout.Default), new StarLevelData()]);
}
