/*
 * Lists the presence states, which exclude one another, and offers one equality test for each, so
 * a user who is ReadyChecking does not also count as matchmaking.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>A user's presence as the lobby reports it.</summary>
public enum UserState
{
    /// <summary>
    /// Being 0, this is the state of an entry that was never filled in.
    /// </summary>
    Offline = 0,
    Idle = 1,
    ReadyChecking = 2,
    Matchmaking = 3,
    InGame = 4,
}

public static class UserStateExtension
{
    public static bool IsOffline(this UserState state) => state == UserState.Offline;

    public static bool IsIdle(this UserState state) => state == UserState.Idle;

    public static bool IsReadyChecked(this UserState state) => state == UserState.ReadyChecking;

    public static bool IsMatchmaking(this UserState state) => state == UserState.Matchmaking;

    public static bool IsInGame(this UserState state) => state == UserState.InGame;
}
