namespace Tamblor.LocalServer.Match;

/// <summary>Leaps high and fast; a second press in the air hangs a moment and slams down on whoever is near. No slam, half the cooldown.</summary>
public sealed class ServerSuperJump : SuperJumpAbility, IBotCastable
{
    private readonly Player owner;
    private readonly LeapAndSlam leap;

    public ServerSuperJump(Player owner)
        : base(owner) => (this.owner, leap) = (owner, new LeapAndSlam(owner, this));

    public override bool CanActivate => base.CanActivate || leap.CanSlam;

    // Leaps at a rival nearby, and slams once it is over them.
    public Vector3? JudgeCast(BotSight sight) =>
        sight.RivalWithin(State == AbilityState.Active ? HitboxSize : HitboxSize + 2f) || (State != AbilityState.Active && sight.IsThreatened)
            ? owner.Forward
            : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        leap.Leap(new LeapNumbers(jumpHeight, jumpDuration, slamSpeed, jumpSelfImmobilizeTime, speedBonus, HitboxSize, damage));
        return null;
    }

    protected override NetworkDataWriter? OnReactivated(NetworkDataReader payload)
    {
        leap.Slam();
        return null;
    }

    protected override void OnDeactivated() => leap.End();
}
