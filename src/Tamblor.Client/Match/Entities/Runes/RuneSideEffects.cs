namespace Tamblor.Client.Match;

/// <summary>A lasting change that a rune makes to its player.</summary>
public abstract class RuneSideEffect(CommonPlayerEntity commonPlayer) : ISideEffect
{
    protected CommonPlayerEntity commonPlayer { get; } = commonPlayer;

    /// <summary>Holds the effect on the player for the whole match, through every reset of its state.</summary>
    public void AddPermanent()
    {
        commonPlayer.Add(this);
        commonPlayer.onReset += () => commonPlayer.Add(this);
    }

    public abstract void Apply();

    public abstract void Undo();
}

/// <summary>Lengthens (or with a negative delta shortens) the special ability's cooldown.</summary>
public sealed class AbilityCooldownDeltaSideEffect(CommonPlayerEntity commonPlayer, float delta) : RuneSideEffect(commonPlayer)
{
    public float delta { get; } = delta;

    public override void Apply() => Special.OverrideCooldown(Special.Cooldown + delta);

    public override void Undo() => Special.OverrideCooldown(Special.Cooldown - delta);

    private Ability Special => commonPlayer.SpecialAbility;
}

/// <summary>Scales the special ability's cooldown by one plus a fraction.</summary>
public sealed class PercentAbilityCooldownDeltaSideEffect(CommonPlayerEntity commonPlayer, float percentCooldown)
    : RuneSideEffect(commonPlayer)
{
    public float percentCooldown { get; } = percentCooldown;

    public float oldCooldown { get; private set; }

    public float newCooldown { get; private set; }

    public override void Apply()
    {
        oldCooldown = commonPlayer.SpecialAbility.Cooldown;
        newCooldown = oldCooldown * (1 + percentCooldown);
        commonPlayer.SpecialAbility.OverrideCooldown(newCooldown);
    }

    public override void Undo() => commonPlayer.SpecialAbility.OverrideCooldown(newCooldown / (1 + percentCooldown));
}

/// <summary>Lengthens (or shortens, never below nothing) the time a bomb takes to come back.</summary>
public sealed class BombCooldownSideEffect(CommonPlayerEntity commonPlayer, float cooldownDelta) : RuneSideEffect(commonPlayer)
{
    public float cooldownDelta { get; } = cooldownDelta;

    public ClientBombAbility ability => commonPlayer.BombAbility;

    public float originalRechargeTime { get; private set; }

    public override void Apply()
    {
        originalRechargeTime = ability.RechargeTime;
        ability.RechargeTime = MathF.Max(0, originalRechargeTime + cooldownDelta);
    }

    public override void Undo() => ability.RechargeTime = originalRechargeTime;
}
