/*
 * Adds up the damage its player takes and reports a charge once the total reaches the threshold.
 * The constructor subscribes to the player's damage event, so counting begins before Start, which
 * then clears the total.
 */
using System.Globalization;

namespace Tamblor.Common.Game.Abilities;

/// <summary>Charges as its player takes damage. Time plays no part, so its cooldowns cannot be set.</summary>
public sealed class DamageTakenCharger : IAbilityCharger
{
    private readonly IPlayerEntity player;
    private readonly float threshold;
    private float damageTaken;

    public DamageTakenCharger(IPlayerEntity player, float threshold)
    {
        this.player = player;
        this.threshold = threshold;
        player.OnDamageTaken += OnDamageTaken;
    }

    public Action? OnCharged { get; set; }

    public bool HasCharge => threshold <= damageTaken;

    public byte MaxCharges => 0;

    public byte CurrentCharges => 0;

    public float Cooldown
    {
        get => 0f;
        set { }
    }

    /// <summary>The damage still to take; negative once charged.</summary>
    public float RemainingCooldown
    {
        get => threshold - damageTaken;
        set { }
    }

    public void Start() => Consume();

    /// <summary>
    /// Drops damage beyond the threshold instead of carrying it into the next charge.
    /// </summary>
    public void Consume() => damageTaken = 0f;

    private void OnDamageTaken(IEntity? source, float amount)
    {
        damageTaken += amount;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Charging: {damageTaken}/{threshold}"));
        // Holds on each further hit until Consume: with a threshold of 100, hits of 60, 50 and 10
        // invoke OnCharged at 110 and again at 120.
        if (HasCharge)
        {
            OnCharged?.Invoke();
        }
    }
}
