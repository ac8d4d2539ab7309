/*
 * Holds a side effect with its stack count and optional timer handle.
 */
namespace Tamblor.Client.LocalGame;

public record struct Buff(ISideEffect Effect, TimedEventHandler.ManagedHandle? timeHandle = null, int stackCount = 0);
