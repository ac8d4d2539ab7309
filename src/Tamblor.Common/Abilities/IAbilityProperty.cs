namespace Tamblor.Common.Game.Abilities;

/// <summary>Marks an optional capability, which callers ask for with <see cref="Ability.TryGetProperty"/>.</summary>
public interface IAbilityProperty;

/// <summary>An ability with charges that refill over time.</summary>
public interface IChargeAbility
{
    byte MaxCharges { get; }

    byte CurrentCharges { get; }

    float RemainingChargeCooldown { get; }

    float RechargeTime { get; }

    event Action? OnRecharged;
}

/// <summary>An ability that hits within a radius.</summary>
public interface ICircularCollision
{
    float HitboxSize { get; }
}

/// <summary>An ability that is cast at a distance.</summary>
public interface IRangedCasting
{
    float Range { get; }
}

/// <summary>An ability that is held before it is released.</summary>
public interface IChannellingAbility
{
    float MaxChannelTime { get; }
}

/// <summary>An ability whose reach grows with its character.</summary>
public interface ICharacterScalingFactor
{
    float CharacterScalingFactor { get; }
}

/// <summary>A source of charge for an ability.</summary>
public interface IAbilityCharger
{
    Action? OnCharged { get; set; }

    void Start();

    void Consume();

    bool HasCharge { get; }

    byte MaxCharges { get; }

    byte CurrentCharges { get; }

    float Cooldown { get; set; }

    float RemainingCooldown { get; set; }
}
