/*
 * Ties each action to its handler, which callers can reach through IAbilityActionData without
 * knowing the action.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Components.LocalGame.Common.Components.Data.Actions;

public readonly record struct BombAbilityActionData(StandardActionHandler Handler, BombAction BombAction) : IAbilityActionData;

public readonly record struct MeleeAbilityActionData(ChannellingActionHandler Handler, MeleeWeaponAction MeleeAction) : IAbilityActionData
{
    /// <summary>
    /// Explicit because the public Handler has a narrower type, which cannot satisfy the interface.
    /// </summary>
    StandardActionHandler IAbilityActionData.Handler => Handler;
}

public readonly record struct WhirlwindAbilityActionData(StandardActionHandler Handler, WhirlwindAction MeleeAction) : IAbilityActionData;
