/*
 * Keeps a count of charges that gates activation and refills one at a time. ConsumeCharge spends
 * one; the game loop advances chargeTimer to RechargeTime, and then IncrementalRecharge adds one
 * and raises OnRecharged. A subclass calls ConfigureCharges first: until the counts are set both
 * are 0, which reads as full yet cannot activate.
 */
namespace Tamblor.Common.Game.Abilities;

/// <summary>A special that is spent a charge at a time and regains its charges one by one.</summary>
public abstract class RechargingAbility(IPlayerEntity player) : Ability(player), IChargeAbility
{
    private float chargeTimer;

    public event Action? OnRecharged;

    public byte initialMaxCharges { get; private set; }

    public byte MaxCharges { get; protected set; }

    public byte CurrentCharges { get; protected set; }

    public float RemainingChargeCooldown { get; set; }

    public abstract float RechargeTime { get; }

    public override bool CanActivate => CurrentCharges > 0 && base.CanActivate;

    private bool IsFull => CurrentCharges >= MaxCharges;

    public void ConsumeCharge()
    {
        // The test must come before the decrement: a spend from full, such as 3 of 3, starts a new
        // wait, while a spend at 2 of 3 keeps the progress made.
        if (IsFull)
        {
            chargeTimer = 0f;
            RemainingChargeCooldown = RechargeTime;
        }

        // Without this guard a byte at 0 would wrap to 255.
        if (CurrentCharges > 0)
        {
            CurrentCharges--;
        }
    }

    public void Reset() => MaxCharges = CurrentCharges = initialMaxCharges;

    public void OnPlayerStarLevelUp() => RemainingChargeCooldown += RechargeTime;

    protected void ConfigureCharges(byte count)
    {
        initialMaxCharges = count;
        Reset();
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        if (IsFull)
        {
            chargeTimer = 0f;
        }

        return null;
    }

    protected override void OnGameLoopUpdate()
    {
        if (IsFull)
        {
            RemainingChargeCooldown = 0f;
            return;
        }

        chargeTimer += GameTime.GameTick;
        if (RemainingChargeCooldown > 0f)
        {
            RemainingChargeCooldown -= GameTime.GameTick;
        }

        if (chargeTimer >= RechargeTime)
        {
            // Subtracting, rather than clearing, carries the overshoot of the last tick into the
            // next charge.
            chargeTimer -= RechargeTime;
            // Uses the count before the increment: with a maximum of 3, going from 1 to 2 restarts
            // the countdown, and going from 2 to 3 clears it.
            RemainingChargeCooldown = CurrentCharges + 1 < MaxCharges ? RechargeTime : 0f;
            IncrementalRecharge();
        }
    }

    protected override void OnDataEvent(NetworkDataReader reader) => IncrementalRecharge();

    protected override void OnAuthoritativeDeactivation() => CurrentCharges = MaxCharges;

    /// <summary>Adds a charge unless full; listeners hear of it either way, so a refill from the server always refreshes them.</summary>
    private void IncrementalRecharge()
    {
        if (!IsFull)
        {
            CurrentCharges++;
        }

        OnRecharged?.Invoke();
    }
}
