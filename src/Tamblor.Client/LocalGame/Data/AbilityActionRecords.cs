using Tamblor.Client.LocalGame;

namespace Tamblor.Components.LocalGame.Common.Components.Data.Actions;

public readonly record struct BombAbilityActionData(StandardActionHandler Handler, BombAction BombAction) : IAbilityActionData;

public readonly record struct MeleeAbilityActionData(StandardActionHandler Handler, MeleeWeaponAction MeleeAction) : IAbilityActionData;

public readonly record struct WhirlwindAbilityActionData(StandardActionHandler Handler, WhirlwindAction MeleeAction) : IAbilityActionData;
