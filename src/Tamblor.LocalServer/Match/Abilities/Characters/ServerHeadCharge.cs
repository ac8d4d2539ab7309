using Steps = Tamblor.Common.Game.MovementSteps<Tamblor.LocalServer.Match.ArenaCell>;

namespace Tamblor.LocalServer.Match;

/// <summary>
/// Charges head first, turning only so fast, and through bombs. Once the charge has built up, whoever the horns meet is hurt and tossed
/// into the air, once a charge, and so is any bomb; the charge ends when its time is up, which only this side tells the clients.
/// </summary>
public sealed class ServerHeadCharge(Player owner) : HeadChargeAbility(owner), IBotCastable
{
    private const byte Hit = 0;
    private const byte Ended = 1;
    private const float KnockupSeconds = 0.6f;

    // The height that the clients' arc is aimed at; its top is half as high.
    private const float KnockupAim = 2f;

    private readonly HashSet<IEntity> tossed = [];
    private float hitsFrom;
    private Vector3 heading;
    private Action? cancelEnd;
    private bool ended;

    public Vector3? JudgeCast(BotSight sight) =>
        sight.RivalWithin(BotSight.ComfortDistance) && Facing(sight.ToRival) ? sight.ToRival : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        tossed.Clear();
        hitsFrom = GameTime.time + effectInterval;
        heading = owner.Forward;
        Add(
            new PlayerStateAlteringSideEffect(PlayerState.UsingAbility | PlayerState.Transiting, owner, this),
            new DelayedActionSideEffect(DynamicAction.DoEvery(Gore, GameTime.GameTick)));
        owner.Motion.SteerBy(Charge);

        cancelEnd = owner.Motion.After(duration, End);
        return null;
    }

    protected override void OnDeactivated()
    {
        // Ended by time, the charge goes on for the client until it hears of the end; cut short, it stops with the player.
        if (cancelEnd is null && ended)
        {
            owner.Motion.StopSteeringOnceHeard();
        }
        else
        {
            owner.Motion.StopSteering();
        }

        cancelEnd?.Invoke();
        (cancelEnd, ended) = (null, false);
    }

    private EntityMovementStep Charge(in EntitySnapshot player, Vector3 input, Vector3 position)
    {
        EntityMovementStep step = Steps.HeadCharge(player, input, position, heading, degreePerSecond, speedMultiplierMax);
        heading = step.outputDirection;
        return step;
    }

    // A bot turns toward a rival far quicker than its charge would.
    private bool Facing(Vector3 way) => Vector3.Dot(VectorExt.Normalize(way), VectorExt.Normalize(CommonMath.ClampY(owner.Forward, 0f))) > 0.7f;

    private void End()
    {
        (cancelEnd, ended) = (null, true);
        var word = new NetworkDataWriter();
        word.Put(Ended);
        InvokeDataEvent(word);
        TryDeactivate();
    }

    private void Gore()
    {
        float reach = HitboxSize;
        foreach (Player victim in SpecialReach.VictimsAround(owner, owner.Position, reach).Where(Due).ToList())
        {
            Toss(victim);
            victim.Hurt(damage, owner, owner.Position, DeathReason.Attacked);
            victim.AddPlayerStateModifier(PlayerState.Immobilized, KnockupSeconds, new EntityInterruptionSource(owner));
            float height = victim.Position.Y;
            Trajectory.SetTrajectory(victim, new TrajectoryUpAndDown(height, height + KnockupAim * knockupPower), KnockupSeconds);
        }

        foreach (Bomb bomb in owner.Match.Bombs.Where(bomb => bomb.IsResting
            && VectorExt.Magnitude(CommonMath.ClampY(bomb.Position - owner.Position, 0f)) <= reach && Due(bomb)).ToList())
        {
            Toss(bomb);
        }
    }

    private bool Due(IEntity entity) => GameTime.time >= hitsFrom && !tossed.Contains(entity);

    private void Toss(IEntity entity)
    {
        tossed.Add(entity);
        var hit = new NetworkDataWriter();
        hit.Put(Hit);
        hit.Put(entity.id);
        hit.Put(KnockupSeconds);
        hit.Put(KnockupAim * knockupPower);
        InvokeDataEvent(hit);
    }
}
