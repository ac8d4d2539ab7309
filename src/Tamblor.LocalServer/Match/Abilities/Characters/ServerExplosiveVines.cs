/*
 * The vines do all their work during the call to Sprout in OnActivated, measured from the spot
 * where the cast began. The hop that runs meanwhile only holds the player and ends the ability.
 * Sprout pushes the bombs already lying there before it plants its own, so the new ones are not
 * pushed away. No state is kept between casts.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>
/// Hops on the spot while vines burst out around the player: they shove and hurt whoever is close, push bombs away, and plant a bomb
/// in each free cell alongside.
/// </summary>
public sealed class ServerExplosiveVines(Player owner) : ExplosiveVines(owner), IBotCastable
{
    private const float HopHeight = 2.5f;

    public Vector3? JudgeCast(BotSight sight) => !sight.IsThreatened && sight.RivalWithin(HitboxSize + 1f) ? sight.ToRival : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Vector3 spot = owner.Position;
        Add(SpecialReach.HoldStill(owner, this), new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, this));
        // The callback ignores how the motion ended, so a hop that is cut short ends the ability
        // too.
        owner.Motion.Follow(
            new TrajectoryTowardsParabola(spot, CommonMath.ClampY(spot, 0f), spot.Y + HopHeight), castingTime * 0.5f, _ => TryDeactivate());
        Sprout(spot);
        return null;
    }

    protected override void OnDeactivated()
    {
    }

    private void Sprout(Vector3 spot)
    {
        if (knockPlayers)
        {
            foreach (Player victim in SpecialReach.VictimsAround(owner, spot, HitboxSize).ToList())
            {
                Vector3 away = CommonMath.ClampY(victim.Position - spot, 0f);
                // A victim exactly on the spot has no direction away from it, so the owner's
                // facing is used.
                victim.Motion.Knock((VectorExt.IsZero(away) ? owner.Forward : VectorExt.Normalize(away)) * (playerPushPower * PlayerMotion.KnockDrag));
                victim.Hurt(damage, owner, spot, DeathReason.Attacked);
            }
        }

        foreach (Bomb bomb in owner.Match.Bombs.Where(bomb => bomb.IsResting
            && VectorExt.Magnitude(CommonMath.ClampY(bomb.Position - spot, 0f)) <= HitboxSize).ToList())
        {
            // The push goes along one of the four grid directions, and the cast drops any fraction
            // of the power: 2.9 pushes with 2.
            bomb.Push(owner, Arena.NearestCardinal(CommonMath.ClampY(bomb.Position - spot, 0f)), (int)bombPushPower);
        }

        int bombDamage = owner.Ability<ServerBomb>().damage;
        foreach ((bool wanted, Vector3 side) in (ReadOnlySpan<(bool, Vector3)>)
            [(bombLeft, -Vector3.UnitX), (bombRight, Vector3.UnitX), (bombForward, Vector3.UnitZ), (bombBack, -Vector3.UnitZ)])
        {
            // The sides follow the world's axes, not the owner's facing: from (3, 0, 4), bombLeft
            // looks at (2, 0, 4). A spot without a cell, or with one that is not open, is skipped.
            if (wanted && owner.Match.Arena.CellAt(spot + side) is { IsOpen: true } cell)
            {
                owner.Match.Spawn(new PlayerBomb(owner, cell, bombDamage, owner.Powerups.MegaBombLevel));
            }
        }
    }
}
