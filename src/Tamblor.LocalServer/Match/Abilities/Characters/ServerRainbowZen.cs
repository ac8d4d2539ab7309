namespace Tamblor.LocalServer.Match;

/// <summary>
/// Dives into a portal and comes out at the aimed spot, faster for a while. A second press sends Blimpy back to where it left from,
/// and it gets back what it lost meanwhile, a little at a time.
/// </summary>
public sealed class ServerRainbowZen(Player owner) : RainbowZenAbility(owner), IBotCastable
{
    private const float LandingStep = 0.05f;

    private readonly List<Action> pending = [];
    private Vector3 castLocation;
    private bool recastable;
    private bool boosted;
    private float damageTaken;

    // Ended on the client's tick, not the match's clock, so that the speed goes at the same step on both.
    public override bool ExplicitDeactivation => true;

    public override bool CanActivate => (State == AbilityState.Active ? recastable : base.CanActivate) && owner.Position.Y <= 0f;

    public static bool CellPredicate(ArenaCell? cell) =>
        SpecialReach.IsClear(cell) || (cell is not null && cell.IsFlagged(MapObject.Flags.Collideable) && cell.IsFlagged(MapObject.Flags.Destructible));

    // Takes the portal out of danger, and back home once it has been hurt out there.
    public Vector3? JudgeCast(BotSight sight) =>
        State == AbilityState.Active ? (sight.IsHurt(0.6f) ? owner.Forward : null) : sight.IsThreatened ? owner.Forward : null;

    protected override void OnGameInitialized()
    {
        OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);
        owner.OnDamageTaken += (_, damage) => damageTaken += damage;
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Vector3 direction = payload.ReadAim(owner);
        owner.Forward = direction;
        Vector3 target = SpecialReach.From(owner, direction, Range, LandingStep, CellPredicate);
        castLocation = CommonMath.ClampY(owner.Position, 0f);
        (recastable, damageTaken) = (false, 0f);
        Add(new PlayerStateAlteringSideEffect(PlayerState.UsingAbility | PlayerState.Phasing, owner, this));
        Later(castingTime, () =>
        {
            castLocation = CommonMath.ClampY(owner.Position, 0f);
            Later(castingTime, () => ComeOut(target));
        });
        Later(DeactivationTime, TryDeactivate);
        return null;
    }

    // The way back starts only once the ability has ended, as the clients expect.
    protected override NetworkDataWriter? OnReactivated(NetworkDataReader payload)
    {
        Vector3 home = castLocation;
        float lost = damageTaken;
        TryDeactivate();
        InvokeDataEvent(new NetworkDataWriter());
        Later(castingTime, () =>
        {
            owner.Position = home;
            int steps = Math.Max((int)healTickCount, 1);
            int share = (int)(lost / steps);
            for (int step = 1; step <= steps && share > 0; step++)
            {
                DynamicAction.Do(() => owner.Heal(share), step * healTickFrequency);
            }
        });
        return null;
    }

    protected override void OnDeactivated()
    {
        recastable = false;
        Boost(false);
        pending.ForEach(cancel => cancel());
        pending.Clear();
    }

    private void ComeOut(Vector3 target)
    {
        owner.Position = target;
        ClearSideEffects();
        recastable = true;
        Boost(true);
    }

    private void Later(float seconds, Action action) => pending.Add(owner.Motion.After(seconds, action));

    private void Boost(bool on)
    {
        if (boosted != on)
        {
            boosted = on;
            owner.SpeedDelta += on ? speedBonusAmount : -speedBonusAmount;
        }
    }
}
