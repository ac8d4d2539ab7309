/*
 * Picks up a dud once it has DeathData and schedules a new one a second later. The replacement
 * carries BombRespawnData too, so the cycle repeats.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>Puts a spent dud back, so that a lesson can be tried again.</summary>
public sealed class TutorialBombRespawnSystem : EntitySystem<(BombRespawnData, InstigatorData, SpawnLocationData, DeathData)>
{
    private const float RespawnSeconds = 1;

    /// <summary>
    /// Instigator and position are read now, so Respawn needs nothing from the dead entity.
    /// </summary>
    public override void OnAdded(Entity entity) => Context.Timer(TimeManager.LateUpdate).Schedule(
        Respawn,
        TeachMeleeBombSequence.DudBomb(Data<InstigatorData>(entity).Instigator, Data<SpawnLocationData>(entity).SpawnPosition),
        RespawnSeconds);

    private void Respawn(TutorialEntity dud) =>
        Context.CreateEntityDeferred([.. dud.Data], static bomb => GameLog.Info($"BOMB CREATED {bomb}"));
}
