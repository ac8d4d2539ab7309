/*
 * Follows the kill leader announced through GameEvents with one effect, spawned hidden when the
 * game commits and reused for each leader. A new announcement first releases the old leader, then
 * subscribes to the new one's size, death and visibility. Death releases the leader too, so the
 * marker stays hidden until the next announcement.
 */
namespace Tamblor.Client.Match;

/// <summary>Keeps a marker on the player with the most kills.</summary>
public sealed class KillLeaderEffect : Behaviour
{
    private const float LightningSeconds = 2;

    private PlayerEntity? current;
    private IVfxSpawnHandle vfxHandle = null!;
    private VfxObject effect;

    protected override void WhenCreated()
    {
        GameEvents.OnKillLeader.AddListener(OnKillLeader);
        GameEvents.OnGameCommit.Subscribe(OnGameCommit);
    }

    protected override void WhenDestroyed()
    {
        GameEvents.OnKillLeader.RemoveListener(OnKillLeader);
        GameEvents.OnGameCommit.Unsubscribe(OnGameCommit);
        // Runs before the return, so that the leader's events are let go and the marker is hidden
        // while the effect is still held.
        Unmark();
        if (effect.IsSpawned)
        {
            effect.Return(vfxHandle);
        }
    }

    private void OnGameCommit(Dictionary<ushort, GameEntity> entities)
    {
        vfxHandle = VfxObject.vfxPoolInstance;
        effect = VfxObject.Spawn(vfxHandle, "kill-leader");
        ShowMarker(false);
    }

    private void OnKillLeader(bool hasLeader, PlayerEntity? leader, int kills)
    {
        // Comes before the checks, so news of no leader also clears the old mark.
        Unmark();
        if (!hasLeader || leader is null || !effect.IsSpawned)
        {
            return;
        }

        GameLog.Warning("NEW KILL LEADER!!!");
        GameLog.Info($"NEW KILL LEADER: {leader.userTag}");
        current = leader;
        ShowMarker(true);
        effect.FollowPosition(leader.Transform).FollowScale(leader.Transform);
        leader.onSizeChange.Subscribe(OnSizeChanged);
        leader.onDeath.Subscribe(OnLeaderDied);
        leader.OnVisibilityChanged.AddListener(OnVisibilityChanged);
        VfxObject.Spawn(vfxHandle, "kill-lightning", leader.Position, LightningSeconds).FollowPosition(leader.Transform);
    }

    private void OnSizeChanged(Vector3 size) => Transform.LocalScale = size;

    private void OnLeaderDied(DeathEventData death) => Unmark();

    private void OnVisibilityChanged(bool invisible) => ShowMarker(!invisible);

    /// <summary>
    /// Needs current to still be the old leader when it unsubscribes; with current null it only
    /// hides the marker, so repeated calls do no harm.
    /// </summary>
    private void Unmark()
    {
        current?.onSizeChange.Unsubscribe(OnSizeChanged);
        current?.onDeath.Unsubscribe(OnLeaderDied);
        current?.OnVisibilityChanged.RemoveListener(OnVisibilityChanged);
        current = null;
        ShowMarker(false);
    }

    private void ShowMarker(bool visible)
    {
        if (effect.IsSpawned)
        {
            effect.gameObject.SetActive(visible);
        }
    }
}
