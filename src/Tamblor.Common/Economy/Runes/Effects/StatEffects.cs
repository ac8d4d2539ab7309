/*
 * Holds the rune effects that act on health, movement speed and shields. Each class is found by
 * its attribute key, filled by Init from the clause's arguments and then applied to a target
 * through one matching call. Flat effects pass their number on unchanged, while percent effects
 * divide it by 100, because the target expects fractions.
 */
namespace Tamblor.Common.Runes.Effects;

/// <summary>Changes maximum health.</summary>
[RuneEffect("hp")]
public sealed class HealthEffect : IRuneEffect
{
    /// <summary>
    /// As a short, this takes whole numbers from -32768 to 32767; an argument such as "10.5" or
    /// "40000" makes Init throw.
    /// </summary>
    public short delta;

    public void Init(string[] args) => delta = RuneArguments.Number<short>(args, 0);

    public void Apply(IRuneEffectTarget target) => target.ApplyHealthDelta(delta);
}

/// <summary>Changes maximum health by a percentage.</summary>
[RuneEffect("%-hp")]
public sealed class PercentHealthEffect : IRuneEffect
{
    public float percentage;

    public void Init(string[] args) => percentage = RuneArguments.Number<float>(args, 0);

    /// <summary>
    /// "%-hp 5" reaches the target as 0.05.
    /// </summary>
    public void Apply(IRuneEffectTarget target) => target.ApplyPercentHealthDelta(percentage / 100f);
}

/// <summary>Restores some health every few seconds.</summary>
[RuneEffect("hp-regen")]
public sealed class HealthRegenEffect : IRuneEffect
{
    public ushort amount;
    public float interval;

    public void Init(string[] args)
    {
        // The amount is unsigned and whole, so a negative one throws, while the interval may have
        // a fraction: "hp-regen 3 2.5" gives 3 and 2.5.
        amount = RuneArguments.Number<ushort>(args, 0);
        interval = RuneArguments.Number<float>(args, 1);
    }

    public void Apply(IRuneEffectTarget target) => target.ApplyHealthRegen(amount, interval);
}

/// <summary>Changes walking speed.</summary>
[RuneEffect("movement-speed")]
public sealed class MovementSpeedEffect : IRuneEffect
{
    public float delta;

    public void Init(string[] args) => delta = RuneArguments.Number<float>(args, 0);

    public void Apply(IRuneEffectTarget target) => target.ApplyMovementSpeedDelta(delta);
}

/// <summary>Changes walking speed by a percentage.</summary>
[RuneEffect("%-movement-speed")]
public sealed class PercentMovementSpeedEffect : IRuneEffect
{
    public float percentage;

    public void Init(string[] args) => percentage = RuneArguments.Number<float>(args, 0);

    public void Apply(IRuneEffectTarget target) => target.ApplyPercentMovementSpeedDelta(percentage / 100f);
}

/// <summary>Grants a shield.</summary>
[RuneEffect("shield")]
public sealed class ShieldEffect : IRuneEffect
{
    public float amount;

    public void Init(string[] args) => amount = RuneArguments.Number<float>(args, 0);

    public void Apply(IRuneEffectTarget target) => target.ApplyShield(amount);
}
