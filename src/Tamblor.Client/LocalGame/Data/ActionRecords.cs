using Tamblor.Client.LocalGame;

namespace Tamblor.Components.LocalGame.Common.Components.Data;

public readonly record struct ActionInput(ushort ActionId, bool IsPressed);

public struct ActionData() : IEntityComponentData
{
    /// <summary>The latest unhandled input of each action.</summary>
    public readonly Dictionary<ushort, ActionInput> ActionInputs = [];
    public IEntityAction? ActiveAction;
}

/// <summary>The movement is refreshed every tick; the aim only together with an action's input.</summary>
public record struct ActionInputData(Vector3 MoveInput, Vector2 AimInput) : IEntityComponentData;

/// <summary>The record of one of an entity's actions.</summary>
public interface IAbilityActionData : IEntityComponentData
{
    StandardActionHandler Handler { get; }
}

public readonly record struct MeleeChargeSfxData(ISoundEffect soundVfx) : IEntityComponentData;
