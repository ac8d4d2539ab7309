/*
 * Slows a grab player with each wobbet and keeps the running sum, so that one Undo can give it all
 * back.
 */
namespace Tamblor.Client.Match;

/// <summary>Each wobbet that a player carries weighs it down. Only grab players carry them.</summary>
public sealed class WobbetPowerupEffect(CommonPlayerEntity player) : PowerupEffect(player)
{
    private const float Burden = -0.1f;

    /// <summary>
    /// Null for any other kind of player, and then the pickup, expiry and undo do nothing.
    /// </summary>
    private new readonly WobbetGrabPlayerEntity? player = player as WobbetGrabPlayerEntity;
    private float speedRemoved;

    public override void OnUniquePickup() => AddWobbet();

    public void AddWobbet()
    {
        if (player is null)
        {
            return;
        }

        Flash("yellow_buff");
        // AddSpeedDelta returns the delta it was given, so three wobbets bring this to about -0.3,
        // and Undo adds 0.3 back.
        speedRemoved += player.AddSpeedDelta(Burden);
        player.AddWobbet();
    }

    public override void OnExpired() => player?.ClearWobbets();

    public override void Undo()
    {
        if (player is null)
        {
            return;
        }

        player.RemoveSpeedDelta(speedRemoved);
        speedRemoved = 0;
    }
}
