/*
 * Turns the ability clauses of a rune's effect text into calls on the target. RuneEffects.Resolve
 * picks a class by the key in its attribute and runs Init before handing the effect out, so Apply
 * can rely on parsed fields. The percent classes keep the number as the text has it and divide
 * only in Apply.
 */
namespace Tamblor.Common.Runes.Effects;

/// <summary>Changes the special ability's cooldown by a percentage.</summary>
[RuneEffect("%-special-ability-cd")]
public sealed class PercentSkillCooldownEffect : IRuneEffect
{
    public float percentage;

    public void Init(string[] args) => percentage = RuneArguments.Number<float>(args, 0);

    /// <summary>
    /// An argument of -10 reaches the target as the fraction -0.1.
    /// </summary>
    public void Apply(IRuneEffectTarget target) => target.ApplyPercentSpecialAbilityCooldownDelta(percentage / 100f);
}

/// <summary>Changes one configurable field of an ability.</summary>
[RuneEffect("ability-mod")]
public sealed class AbilityModifierEffect : IRuneEffect
{
    public AbilityType ability;
    public string property = "";
    public decimal delta;

    public void Init(string[] args)
    {
        ability = RuneArguments.Ability(args, 0);
        // Only the presence of this argument is checked here; the name itself goes to the target
        // as written.
        property = RuneArguments.Text(args, 1);
        delta = RuneArguments.Number<decimal>(args, 2);
    }

    public void Apply(IRuneEffectTarget target) => target.ApplyAbilityModifierDelta(ability, property, delta);
}

/// <summary>Changes one configurable field of an ability by a percentage.</summary>
[RuneEffect("%-ability-mod")]
public sealed class PercentAbilityModifierEffect : IRuneEffect
{
    public AbilityType ability;
    public string property = "";
    public decimal percentage;

    public void Init(string[] args)
    {
        ability = RuneArguments.Ability(args, 0);
        property = RuneArguments.Text(args, 1);
        percentage = RuneArguments.Number<decimal>(args, 2);
    }

    /// <summary>
    /// Decimal division keeps the fraction exact: 5 becomes 0.05 with no binary rounding.
    /// </summary>
    public void Apply(IRuneEffectTarget target) => target.ApplyPercentAbilityModifierDelta(ability, property, percentage / 100m);
}
