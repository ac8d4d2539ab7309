namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Truffy belly-flops, splashing mud that slows.</summary>
[AbilityDefinition(AbilityType.MudSplat)]
public abstract class MudSplatAbility(IPlayerEntity player) : Ability(player), ICircularCollision, IRangedCasting
{
    [ConfigurableAbilityField] public float jumpDuration = 0.7f;
    [ConfigurableAbilityField] public float range = 2.5f;
    [ConfigurableAbilityField] public float hitbox = 1f;
    [ConfigurableAbilityField] public float characterScalingFactor = 1f;
    [ConfigurableAbilityField] public float selfImmobilizeTime = 1f;
    [ConfigurableAbilityField] public float jumpSpeed = 20f;
    [ConfigurableAbilityField] public float jumpHeight = 5f;
    [ConfigurableAbilityField] public float slowDuration = 3f;
    [ConfigurableAbilityField] public float slowAmount = 0.5f;
    [ConfigurableAbilityField] public ushort damage = 300;

    public override bool ExplicitDeactivation { get; set; } = true;

    public float HitboxSize => hitbox + characterScalingFactor * Player.LogicalScale;

    public float Range => range;

    /// <summary>
    /// The jump's direction: the aim with the facing's height, or the facing when the activation carries no aim. A zero aim has no
    /// direction, and the jump comes down where it left.
    /// </summary>
    protected static Vector3 ReadDirection(NetworkDataReader payload, Vector3 forward) => VectorExt.Normalize(
        payload.Remaining >= 2 * sizeof(float) ? new Vector3(payload.GetFloat(), forward.Y, payload.GetFloat()) : forward);

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
