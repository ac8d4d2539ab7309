/*
 * Gives lobby results fixed numbers, grouped by topic with gaps between them (party from 60,
 * claims from 80, sign-in from 100, purchases from 150), so renumbering a member makes two peers
 * disagree on its meaning and a number above 255 would not fit.
 */
namespace Tamblor.Common.Network;

/// <summary>The outcome of a lobby request; one byte on the wire.</summary>
public enum LobbyResponseCode
{
    Unknown = 0,
    OK = 1,
    InvalidInput = 3,
    NotFound = 4,
    Taken = 5,
    Expired = 6,
    NotAuthorized = 7,
    FriendAddFailed = 50,
    PartyInviteSuccess = 60,
    PartyInviteExpired = 61,
    PartyInviteUserUnavailable = 62,
    PartyIsFull = 63,
    AlreadyClaimed = 80,
    UnavailableClaim = 81,
    UnavailableUpgrade = 82,
    EventNotUnlocked = 83,
    InvalidTicket = 100,
    SteamError = 101,
    UserNotFound = 102,
    InvalidCredentials = 103,
    VersionOutdated = 104,
    UserNotWhitelisted = 105,
    UserBanned = 106,
    ProductUnavailable = 150,
    InsufficientCoins = 151,
    InsufficientGems = 152,
    InsufficientStarPoints = 153,
    InsufficientExperience = 154,
}
