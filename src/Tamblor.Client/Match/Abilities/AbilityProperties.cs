namespace Tamblor.Client.Match;

/// <summary>An ability that starts on the user's client at once, ahead of the server's answer.</summary>
public interface IPredictedAbilityProperty : IAbilityProperty
{
    bool TryPredictedActivation(Vector3 fwd);
}

/// <summary>A predicted ability that has more to do about a refusal than to end.</summary>
public interface IRollbackAbilityProperty : IAbilityProperty
{
    void OnRollback(AbilityState authoritativeState, int serverTick);
}

/// <summary>An ability whose button can be pressed again while it is active.</summary>
public interface IRecastableAbility
{
    bool IsRecastable { get; }
}

public interface IAbilityIcon
{
    /// <summary>The sprite on the ability's button.</summary>
    string IconId { get; }
}

public interface IChargeUI
{
    /// <summary>How full the ring on the ability's button is, from 0 to 1.</summary>
    float GetNormalizedCharge();
}
