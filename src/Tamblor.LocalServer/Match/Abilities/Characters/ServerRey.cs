/*
 * Rolls the owner along the aim for a fixed time while Claw sweeps around it every tick. Each
 * sweep hurts only those not yet in clawed and heals the owner for them. The timer set in
 * OnActivated ends the lunge, and OnDeactivated stops the movement before making one last sweep.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>Lunges straight along the aim; whoever the claws reach on the way is hurt once, and a share of that comes back as health.</summary>
public sealed class ServerRey(Player owner) : ReyAbility(owner), IBotCastable
{
    private readonly HashSet<Player> clawed = [];
    private Action? cancelEnd;

    public Vector3? JudgeCast(BotSight sight) => sight.RivalWithin(range) ? sight.ToRival : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Vector3 direction = payload.ReadAim(owner);
        owner.Forward = direction;
        // Forgets the last lunge's victims, who could not be hurt again otherwise.
        clawed.Clear();
        Add(
            new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, this),
            new PlayerStateAlteringSideEffect(PlayerState.Transiting, owner, this),
            new PlayerStateAlteringSideEffect(PlayerState.Phasing, owner, this),
            new DelayedActionSideEffect(DynamicAction.DoEvery(Claw, GameTime.GameTick)));
        // The speed follows from the time: a range of 4 in 0.25 seconds is 16 a second. No wall
        // callback is given, so hitting one does not end the ability here.
        owner.Motion.StartRolling(direction, range / lungeDuration, null);
        cancelEnd = owner.Motion.After(lungeDuration, TryDeactivate);
        return null;
    }

    protected override void OnDeactivated()
    {
        owner.Motion.StopRolling();
        cancelEnd?.Invoke();
        cancelEnd = null;
        // Catches whoever came within reach after the last timed sweep.
        Claw();
    }

    private void Claw()
    {
        // Add is true only for a player not yet in the set, so filtering and remembering are one
        // step.
        List<Player> caught = [.. SpecialReach.VictimsAround(owner, owner.Position, HitboxSize).Where(clawed.Add)];
        if (caught.Count == 0)
        {
            return;
        }

        InvokeDataEvent(SpecialReach.Ids(caught));
        foreach (Player victim in caught)
        {
            victim.Hurt(damage, owner, owner.Position, DeathReason.Attacked);
        }

        // Based on the nominal damage, whatever the victims really lost: 100 damage on 2 players
        // at a ratio of 0.25 heals 50, with fractions dropped.
        owner.Heal((int)(damage * caught.Count * lifeStealRatio));
    }
}
