/*
 * Spends a charge to place a bomb and regains charges one at a time. CanHold gates the press,
 * OnHold takes the charge and queues the bomb, and DeltaUpdate gathers time toward the next charge
 * whenever the stock is below its maximum.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Places a bomb on the player's cell, from a stock that refills over time.</summary>
public sealed class BombAction : IEntityAction
{
    public const ushort Id = (ushort)AbilityType.Bomb;

    private const int StartingCharges = 3;
    private const float PlacingSeconds = 0.1f;

    private ICoreContext coreContext = null!;
    private Entity actor;

    public ushort ActionId => Id;

    /// <summary>
    /// The stock has to refill between placements, when the action is not running.
    /// </summary>
    public bool ShouldUpdateWhileInactive => true;

    /// <summary>Seconds gathered toward the next charge.</summary>
    public float ChargeTime { get; set; }

    public float RechargeTime { get; set; } = 1;

    public int CurrentCharges { get; set; } = StartingCharges;

    public int MaxCharges { get; set; } = StartingCharges;

    public void Initialize(Entity entity, ICoreContext context) => (actor, coreContext) = (entity, context);

    public void Reset() => (ChargeTime, CurrentCharges, MaxCharges) = (0, StartingCharges, StartingCharges);

    /// <summary>
    /// Leaves the current stock alone: raising the maximum from 3 to 5 adds no charges but lets the
    /// refill begin.
    /// </summary>
    public void SetMaxCharge(int value) => MaxCharges = value;

    public bool CanHold(ICoreContext context, Entity actor) => CurrentCharges != 0 && !context.IsInState(actor, ActorState.UsingAction);

    public void OnHold(ActionInput actionInput, IActionExecutionContext executionContext)
    {
        // Compares the count before the decrement. Going from 3 to 2 starts the refill at zero,
        // while going from 2 to 1 keeps the time already gathered.
        if (CurrentCharges-- == MaxCharges)
        {
            ChargeTime = 0;
        }

        executionContext.OnActionStarted(PlacingSeconds);
        PutBomb(coreContext.PositionOf(actor).Celled());
    }

    public void PutBomb(Vector3 position) => coreContext.CreateEntityDeferred(Archetypes.Bomb(position, actor));

    public void DeltaUpdate(float dt)
    {
        ChargeTime = CurrentCharges < MaxCharges ? ChargeTime + dt : 0;
        // Grants at most one charge per call and drops the surplus: 0.9 s gathered plus a 0.2 s
        // step gives one charge and restarts at 0.
        if (CurrentCharges < MaxCharges && ChargeTime >= RechargeTime)
        {
            (CurrentCharges, ChargeTime) = (CurrentCharges + 1, 0);
            coreContext.RaiseEntityEvent(actor, new BombRechargedEventData());
            Log.Debug($"bomb recharged {CurrentCharges}/{MaxCharges}");
        }
    }
}
