/*
 * Shows a shield whose strength is estimated locally between messages from the server. OnActivated
 * fills it, ShieldDecay then lowers it every tenth of a second, and each hit in OnDataEvent
 * replaces the estimate with the server's number. ExpireShield is the shared way out, reached by
 * authoritative deactivation, by death or by a data event that starts with false.
 */
namespace Tamblor.Client.Match;

/// <summary>Bjorn raises a shield that drains away over its time and shows each blow that it takes. The server has the first word.</summary>
public sealed class ClientMegaShieldAbility(IPlayerEntity player) : MegaShieldAbility(player), IAbilityIcon
{
    private const int ShieldTiers = 3;
    private const float DecaySeconds = 0.1f;
    private const int HitSounds = 3;
    private const float HitEffectSeconds = 1f;

    /// <summary>
    /// Points left in the shield, not the player's own health.
    /// </summary>
    private short health = 3000;
    private short maxShield = 3000;
    private ISideEffect? seShieldDecay;

    public string IconId => "icon-ability-shield";

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    protected override void OnGameInitialized()
    {
        seShieldDecay = new DelayedActionSideEffect(DynamicAction.DoEvery(ShieldDecay, DecaySeconds));
        Player.OnDied += _ => ExpireShield();
    }

    protected override void OnAuthoritativeDeactivation() => ExpireShield();

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Player.shieldEffect.SetCounter(ShieldTiers, duration);
        // Set before the decay is added, because each decay step reads both values.
        health = maxShield = shieldHealth;
        Player.UpdateShield(health);
        if (Player.IsControlledByLocalPlayer())
        {
            GameEvents.OnLocalAbilityBuffActivate.Invoke(BuffInfo.Ability(BuffType.MegaShield, (int)Rarity.Epic, duration, timerIcon: true));
        }

        Player.PlaySound("ability-megashield");
        Player.Add(seShieldDecay);
        return null;
    }

    /// <summary>
    /// Empty, so a plain deactivation leaves the shield, its drain and its buff running until
    /// ExpireShield is called.
    /// </summary>
    protected override void OnDeactivated()
    {
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        if (!reader.GetBool())
        {
            ExpireShield();
            return;
        }

        // A hit carries the x and z of its source as two floats, then the remaining points as a
        // short. The reads must keep this order.
        var source = new Vector3(reader.GetFloat(), 0, reader.GetFloat());
        health = reader.GetShort();
        Player.UpdateShield(health);
        Vector3 position = Player.NextPosition;
        Vector3 towards = new(source.X - position.X, -position.Y, source.Z - position.Z);
        // A source right on top of the player has no direction, and normalizing a zero vector
        // would give NaN. Otherwise an offset of (3, 0, 4) becomes (0.6, 0, 0.8).
        Vector3 direction = towards.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(towards);
        Player.PlaySound($"ability-megashield-hit{GameRandom.Range(1, HitSounds + 1)}");
        var spark = VfxObject.Spawn(
            vfxHandle, "metalexplosion", position + Vector3.UnitY + direction * Player.LogicalScale, HitEffectSeconds);
        spark.FollowScale(Player.Visuals);
        if (direction != Vector3.Zero)
        {
            spark.Transform.Rotation = Rotations.Look(direction);
        }
    }

    private void ShieldDecay()
    {
        if (health > 0)
        {
            // Spreads the full shield over one second less than the duration. With 3000 points and
            // a duration of 11, a step takes 3000 / 10 * 0.1 = 30 points, so the shield is empty
            // after 100 steps, or ten seconds. Fractions round up.
            health -= (short)MathF.Ceiling(maxShield / (duration - 1) * DecaySeconds);
            Player.UpdateShield(health);
        }
    }

    private void ExpireShield()
    {
        if (Player.IsControlledByLocalPlayer())
        {
            GameEvents.OnLocalAbilityBuffActivate.Invoke(BuffInfo.Expired(BuffType.MegaShield));
        }

        // The decay goes first: left in place with points remaining, its next step would show the
        // shield again. The health field keeps its value until the next activation.
        Player.Remove(seShieldDecay);
        Player.UpdateShield(0);
        Player.shieldEffect.SetCounter(0, 0);
    }
}
