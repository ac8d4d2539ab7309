namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Kong leaps forward and lands larger and tougher.</summary>
[AbilityDefinition(AbilityType.Enrage)]
public abstract class EnrageAbility(IPlayerEntity player) : Ability(player), ICircularCollision, IRangedCasting
{
    /// <summary>How far at a time a leap that would end over a hole is drawn back toward its start.</summary>
    protected const float LandingStep = 0.1f;

    [ConfigurableAbilityField] public ushort healthBuff = 500;
    [ConfigurableAbilityField] public float characterScaleFactor = 0.5f;
    [ConfigurableAbilityField] public float duration = 6f;
    [ConfigurableAbilityField] public float hitbox = 1f;
    [ConfigurableAbilityField] public float jumpDuration = 0.86f;
    [ConfigurableAbilityField] public float jumpHeight = 1.5f;
    [ConfigurableAbilityField] public float scaleIncrease = 0.5f;
    [ConfigurableAbilityField] public float range = 2f;
    [ConfigurableAbilityField] public ushort damage = 400;

    public float HitboxSize => hitbox + characterScaleFactor * Player.LogicalScale;

    public float Range => range;

    public override void OnConfiguration(AbilityConfigurationData data) => DeactivationTime = duration;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
