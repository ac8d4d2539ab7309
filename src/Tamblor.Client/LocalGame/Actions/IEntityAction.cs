namespace Tamblor.Client.LocalGame;

/// <summary>What one of a player's actions does. When it may do so is up to its <see cref="StandardActionHandler"/>.</summary>
public interface IEntityAction
{
    /// <summary>Its <see cref="AbilityType"/>.</summary>
    ushort ActionId { get; }

    /// <summary>Binds the action to its owner, once, before its handler is built.</summary>
    void Initialize(Entity entity, ICoreContext context);

    void Dispose()
    {
    }

    void OnHold(ActionInput actionInput, IActionExecutionContext executionContext);

    void OnRelease(ActionInput actionInput, IActionExecutionContext executionContext)
    {
    }

    /// <summary>It is being stopped from outside; <see cref="OnDeactivation"/> follows.</summary>
    void OnPreemptiveCancel()
    {
    }

    void OnDeactivation()
    {
    }

    bool CanBeUsedWhileActive => false;

    bool ShouldUpdateWhileInactive => false;

    bool CanHold(ICoreContext context, Entity actor) => true;

    bool CanRelease(ICoreContext context, Entity actor) => true;

    void DeltaUpdate(float dt)
    {
    }
}

/// <summary>An action that is charged by holding it.</summary>
public interface IChannelingAction
{
    float MaxChannelTime { get; }

    /// <summary>The game time at which the charge began.</summary>
    float CurrentChannelTime { get; }
}

/// <summary>What an action may ask of its handler.</summary>
public interface IActionExecutionContext
{
    /// <summary>It lasts until the action ends, at the latest.</summary>
    void ApplySideEffect(ISideEffect sideEffect);

    void UndoSideEffect(ISideEffect sideEffect);

    void ModifyCooldown(float newCooldown);

    /// <summary>Without a duration above zero, the action runs until it completes or is cancelled.</summary>
    void OnActionStarted(float duration);

    void OnActionCompleted();

    void OnActionInTransit();
}
