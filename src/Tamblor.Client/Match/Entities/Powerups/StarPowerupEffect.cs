/*
 * Keeps the player's star count in step with pickups, one more each time, and sets it to 0 when
 * the powerup ends.
 */
namespace Tamblor.Client.Match;

/// <summary>Counts the stars that make a player grow.</summary>
public sealed class StarPowerupEffect(CommonPlayerEntity player) : PowerupEffect(player)
{
    public override void OnUniquePickup() => PickUp(1);

    public override void OnIdenticalPickup() => PickUp(player.stars + 1);

    public override void Undo() => SetStars(0);

    private void PickUp(int stars)
    {
        Flash("yellow_buff");
        SetStars(stars);
    }

    private void SetStars(int stars)
    {
        // Read before the count changes, so that OnStarsChanged gets the level from before the
        // pickup or reset.
        int previousLevel = player.StarLevel;
        player.stars = (ushort)stars;
        player.OnStarsChanged(previousLevel);
        if (player.IsControlledByLocalPlayer())
        {
            GameEvents.OnLocalStarPickup.Invoke(stars, stars > 0);
        }
    }
}
