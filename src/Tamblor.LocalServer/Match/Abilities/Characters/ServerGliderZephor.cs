using Steps = Tamblor.Common.Game.MovementSteps<Tamblor.LocalServer.Match.ArenaCell>;

namespace Tamblor.LocalServer.Match;

/// <summary>
/// Rises, glides on faster than walking and out of reach of every blast, and comes down. A bomb placed meanwhile is let go from the
/// air: it lands a moment later and burns a shorter fuse. The clients learn each such bomb's id.
/// </summary>
public sealed class ServerGliderZephor(Player owner) : GliderZephorAbility(owner), IBotCastable, IBotBomber
{
    // The clients drop a glider's bomb for a little longer than the drop time, so that it is seen to fall.
    private const float DropSlack = 0.4f;
    private const float FuseShare = 0.5f;
    private const float FallSecondsPerHeight = 0.2f;
    private const float BombReach = 1.5f;

    private bool boosted;
    private ISideEffect? hold;

    public bool IsGliding { get; private set; }

    /// <summary>How a bomb placed now comes down.</summary>
    public BombDrop Drop =>
        new(MathF.Min(bombDropHeight, owner.Position.Y), bombDropTime + DropSlack, MatchConfiguration.Bomb.ExplosionTime * FuseShare);

    // Up and away from a blast that is coming, or off towards a rival to bomb from above.
    public Vector3? JudgeCast(BotSight sight) =>
        sight.IsThreatened || sight.RivalWithin(BotSight.ComfortDistance) ? VectorExt.Normalize(CommonMath.ClampY(owner.Forward, 0f)) : null;

    public bool ShouldBomb(BotSight sight) => IsGliding && sight.RivalWithin(BombReach);

    /// <summary>Tells the clients which of the bombs that they are sent falls from this glide.</summary>
    public void Dropped(Bomb bomb)
    {
        var dropped = new NetworkDataWriter();
        dropped.Put(bomb.id);
        InvokeDataEvent(dropped);
    }

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        hold = SpecialReach.HoldStill(owner, this);
        Add(new PlayerStateAlteringSideEffect(PlayerState.UsingAbility | PlayerState.Phasing, owner, this), hold);
        Boost(true);
        owner.Motion.Follow(new TrajectoryTowardsY(owner.Position.Y, flightHeight), castingTime, risen =>
        {
            if (risen)
            {
                BeginGliding();
            }
            else
            {
                TryDeactivate();
            }
        });
        return null;
    }

    protected override void OnDeactivated()
    {
        StopGliding();
        Boost(false);
    }

    private void BeginGliding()
    {
        Remove(hold);
        IsGliding = true;
        owner.Motion.SteerBy(static (in EntitySnapshot player, Vector3 input, Vector3 position) => Steps.Glide(player, input, position), asHoldEnds: true);
        owner.Motion.Follow(new TrajectoryTowardsY(owner.Position.Y, dropHeight), glideDuration, glided =>
        {
            if (glided && State == AbilityState.Active)
            {
                EndGlide();
            }
            else
            {
                TryDeactivate();
            }
        });
    }

    private void EndGlide()
    {
        StopGliding();
        Boost(false);
        ClearSideEffects();
        Add(new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, this), SpecialReach.HoldStill(owner, this));
        float height = owner.Position.Y;
        owner.Motion.Follow(new TrajectoryFallDown(height), height * FallSecondsPerHeight, _ => TryDeactivate());
    }

    private void StopGliding()
    {
        IsGliding = false;
        owner.Motion.StopSteering();
    }

    private void Boost(bool on)
    {
        if (boosted != on)
        {
            boosted = on;
            owner.SpeedDelta += on ? speedBonus : -speedBonus;
        }
    }
}
