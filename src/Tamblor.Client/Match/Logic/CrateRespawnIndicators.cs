/*
 * Shows a ring where a crate was broken and takes it away when a crate spawns there again.
 * OnCrateSpawn must be called for each crate, since it is also what listens for that crate's
 * death. The dictionary holds one ring per position, so a crate must come back at exactly the same
 * position to clear its ring.
 */
namespace Tamblor.Client.Match;

/// <summary>The rings that fill up where a broken crate will come back.</summary>
internal sealed class CrateRespawnIndicators(IVfxSpawnHandle vfxHandle, float crateRespawnTime)
{
    private readonly Dictionary<Vector3, (Tween Fill, VfxObject Effect)> respawnEffectDictionary = [];

    public void OnCrateSpawn(MapEntity crate)
    {
        crate.onDeath.Listen(OnCrateDeath);
        Cancel(crate.NextPosition);
    }

    public void CancelAll() => respawnEffectDictionary.Keys.ToList().ForEach(Cancel);

    private void OnCrateDeath(DeathEventData death)
    {
        // A crate that fell leaves no ring.
        if (death.DeathReason == DeathReason.Fell)
        {
            return;
        }

        Vector3 position = death.Victim.NextPosition;
        Cancel(position);
        var effect = VfxObject.Spawn(vfxHandle, "mapobject-respawn-indicator", position);
        var ring = effect.gameObject.Require<BoxRespawnIndicator>();
        // Fills from 0 to 1 over crateRespawnTime; the entry keeps both tween and effect so that
        // Cancel can end them together.
        respawnEffectDictionary[position] = (Tween.Custom(0, 1, ring.SetCircleFill, crateRespawnTime).SetTag(GameEntity.TweenTag), effect);
    }

    private void Cancel(Vector3 position)
    {
        if (respawnEffectDictionary.Remove(position, out var indicator))
        {
            indicator.Fill.Cancel();
            indicator.Effect.Return();
        }
    }
}
