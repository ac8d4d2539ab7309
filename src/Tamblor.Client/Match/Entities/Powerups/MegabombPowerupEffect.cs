/*
 * Tracks the level of the pending large bomb, reports it to the buff bar, and marks the user's own
 * player from Apply until Undo.
 */
namespace Tamblor.Client.Match;

/// <summary>Makes the player's next bomb a large one, the larger for each pickup.</summary>
public sealed class MegabombPowerupEffect(CommonPlayerEntity player) : PowerupEffect(player)
{
    private int level;

    public override void OnUniquePickup()
    {
        PlayIfObserved(Audio.POWER_UP_PICKABLE);
        Flash("red_buff");
        SetLevel(1);
    }

    /// <summary>
    /// Three pickups give levels 1, 2 and 3, and a fourth stays at 3. Undo leaves the level alone,
    /// because the next first pickup sets it to 1.
    /// </summary>
    public override void OnIdenticalPickup() => SetLevel(Math.Min(level + 1, MaxLevel));

    public override void Apply() => ToggleMarker(true);

    public override void Undo()
    {
        ToggleMarker(false);
        player.ReportPowerup(BuffInfo.Expired(BuffType.MegaBomb));
    }

    private void SetLevel(int newLevel)
    {
        level = newLevel;
        player.ReportPowerup(
            new BuffInfo(BuffType.MegaBomb, (int)Rarity.Rare, 0, showTimerIcon: false) { Level = level, ShowLevel = true });
    }

    private void ToggleMarker(bool on)
    {
        if (player.IsControlledByLocalPlayer())
        {
            player.spawnedUI?.ToggleMegaBomb(on);
        }
    }
}
