namespace Tamblor.Client.LocalGame;

public record struct Buff(ISideEffect Effect, ManagedHandle? timeHandle = null, int stackCount = 0);
