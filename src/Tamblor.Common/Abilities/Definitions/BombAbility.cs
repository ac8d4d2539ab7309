/*
 * Counts a player's bomb charges and refills them one at a time. Configuration sets the limits,
 * each game loop update advances the timer, and CanActivate demands a charge. An activation asks
 * to end at once, and the player's death restores the full count.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Every player's bomb. Charges start empty, and it is the subclass that spends them.</summary>
[AbilityDefinition(AbilityType.Bomb)]
public abstract class BombAbility : Ability, IChargeAbility
{
    [ConfigurableAbilityField] public float rechargeTime;
    [ConfigurableAbilityField] public byte maxCharges;
    [ConfigurableAbilityField] public ushort damage;

    private float chargeTimer;

    protected BombAbility(IPlayerEntity player)
        : base(player)
    {
        player.OnDied += _ => Reset();
    }

    public event Action? OnRecharged;

    public byte CurrentCharges { get; protected set; }

    public byte MaxCharges { get; set; }

    public float RechargeTime { get; set; }

    public float RemainingChargeCooldown => RechargeTime - chargeTimer;

    public override bool SamplesInput { get; set; }

    public override bool CanActivate => CurrentCharges > 0 && base.CanActivate;

    /// <summary>
    /// Goes back to the configured maxCharges, undoing any later change to MaxCharges; the recharge
    /// timer keeps its progress.
    /// </summary>
    public void Reset() => MaxCharges = CurrentCharges = maxCharges;

    /// <summary>Refills the charges on the server and, if any were missing, tells the client to do the same.</summary>
    public void AuthoritativeResetCharges()
    {
        if (CurrentCharges == MaxCharges)
        {
            return;
        }

        CurrentCharges = MaxCharges;
        // The buffer cannot grow and has room for just the one byte of the flag, so a longer
        // message needs a larger initial size.
        var refilled = new NetworkDataWriter(autoResize: false, initialSize: 1);
        refilled.Put(true);
        InvokeDataEvent(refilled);
    }

    public override void OnConfiguration(AbilityConfigurationData data)
    {
        RechargeTime = rechargeTime;
        MaxCharges = maxCharges;
    }

    protected override void OnInternalActivation() => TryDeactivate();

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source) => false;

    protected override void OnGameLoopUpdate()
    {
        // With full charges the timer stands still and keeps what it had gathered.
        if (CurrentCharges >= MaxCharges)
        {
            return;
        }

        chargeTimer += GameTime.GameTick;
        if (chargeTimer >= RechargeTime)
        {
            // Subtracting keeps the overshoot: with a recharge time of 2, a timer at 2.03 goes on
            // from 0.03. One update grants at most one charge.
            chargeTimer -= RechargeTime;
            CurrentCharges++;
            OnRecharged?.Invoke();
        }
    }
}
