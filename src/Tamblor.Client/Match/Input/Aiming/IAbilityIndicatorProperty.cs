namespace Tamblor.Client.Match;

public enum AbilityIndicatorType
{
    Line,
    Cone,
    Circle,
    Arc,
}

/// <summary>How the arena cuts an aim short.</summary>
public enum AbilityIndicatorRestriction
{
    None,
    FirstCollisionTowards,
    FirstCollisionFrom,
    SquareLineCollision,
    SnappedBetweenPredicate,
}

public enum AbilityMotionType
{
    None,
    Linear,
    Parabolic,
    Custom,
}

/// <summary>How an ability is drawn on the ground while it is aimed.</summary>
public interface IAbilityIndicatorProperty : IAbilityProperty
{
    AbilityIndicatorRestriction IndicatorRestriction { get; }

    AbilityIndicatorType Type { get; }

    AbilityMotionType MotionType => AbilityMotionType.None;

    bool CanBeVisible { get; }

    /// <summary>A distance; for a cone, its opening in degrees.</summary>
    float IndicatorRange { get; }

    /// <summary>A width or a radius.</summary>
    float IndicatorSize { get; }

    /// <summary>The cells on which a snapped aim may end.</summary>
    Func<MapCell, bool>? IndicatorPredicate => null;
}

/// <summary>An ability used and the state that it was in before: a record that nothing keeps yet.</summary>
public readonly record struct ActionState(Ability action, AbilityState abilityStateBeforeUse);
