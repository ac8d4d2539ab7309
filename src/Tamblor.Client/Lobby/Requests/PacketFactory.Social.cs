/*
 * Builds the requests about other users and about getting into a match: friendships, party
 * membership, matchmaking, events, leaderboards and profiles. Friends and party members are named
 * by the plain tag string, whether a method takes that string or a UserTag. A protocol code can
 * serve two builders with different fields, as SelectGameEvent does for a mode byte and for an
 * event id.
 */
namespace Tamblor.Client.Lobby;

// Friends, parties and the ways into a match.
public static partial class PacketFactory
{
    public static class Friends
    {
        public static NetworkDataWriter RespondToFriendRequest(string userTag, bool accept)
        {
            GameLog.Error("Responding to FR " + userTag);
            // The answer goes before the tag here, but after it in RespondToPartyInvite; the
            // compiler would accept either order in both.
            return Growing(LobbyProtocol.FriendResponse).With(accept).With(userTag);
        }

        public static NetworkDataWriter SendFriendRequest(string userTag) => Growing(LobbyProtocol.FriendAdd).With(userTag);

        public static NetworkDataWriter RemoveFriend(string userTag) => Growing(LobbyProtocol.FriendRemove).With(userTag);
    }

    public static class Party
    {
        public static NetworkDataWriter PartyInvite(UserTag userEntry) => Growing(LobbyProtocol.PartyInvite).With(userEntry.userTag);

        public static NetworkDataWriter RespondToPartyInvite(UserTag inviterTag, bool accept) =>
            Growing(LobbyProtocol.PartyJoin).With(inviterTag.userTag).With(accept);

        public static NetworkDataWriter Finder(bool search) => Fixed(LobbyProtocol.PartyFinder, 2).With(search);

        public static NetworkDataWriter RequestPartyLeave() => Fixed(LobbyProtocol.PartyLeave);

        public static NetworkDataWriter Kick(UserTag userEntry) => Growing(LobbyProtocol.PartyKick).With(userEntry.userTag);

        public static NetworkDataWriter SetLeader(UserTag userEntry) => Growing(LobbyProtocol.PartyLeader).With(userEntry.userTag);

        /// <summary>The mode that the party would play, by the code that an event's selection uses.</summary>
        public static NetworkDataWriter SetGameMode(GameMode gameMode) => Fixed(LobbyProtocol.SelectGameEvent, 2).With((byte)gameMode);
    }

    public static class MatchMaking
    {
        public static NetworkDataWriter Join() => Fixed(LobbyProtocol.MatchmakingJoin);

        public static NetworkDataWriter Leave() => Fixed(LobbyProtocol.MatchmakingLeave);

        /// <summary>
        /// Nine bytes exactly: the code and the eight of the key. The ulong overload of With fills
        /// them, so the parameter's type and the size have to change together.
        /// </summary>
        public static NetworkDataWriter Confirm(ulong confirmationKey) =>
            Fixed(LobbyProtocol.MatchmakingConfirm, 1 + sizeof(ulong)).With(confirmationKey);
    }

    public static class GameModeEvent
    {
        public static NetworkDataWriter DescribeEvents() => Fixed(LobbyProtocol.DescribeGameEvent);

        /// <summary>
        /// Shares its code with Party.SetGameMode, which sends two bytes; this request is at least
        /// 64 long, as its capacity starts there.
        /// </summary>
        public static NetworkDataWriter SelectEvent(string eventId) =>
            Growing(LobbyProtocol.SelectGameEvent, LongRequestSize).With(eventId);

        public static NetworkDataWriter ClaimFreeKeys(string eventId) =>
            Growing(LobbyProtocol.ClaimGameEvent, LongRequestSize).With(eventId);

        /// <summary>Names the event by its mode and theme rather than by its id.</summary>
        public static NetworkDataWriter ClaimFreeKeys(GameMode gameMode, byte theme) =>
            Fixed(LobbyProtocol.ClaimGameEvent, 3).With((byte)gameMode).With(theme);
    }

    public static class Leaderboards
    {
        /// <summary>
        /// Code, two flags and the animal take one byte each, so the initial 4 is filled exactly
        /// and the writer has no need to grow.
        /// </summary>
        public static NetworkDataWriter Request(bool global, bool byAnimal, Animal animal) =>
            Growing(LobbyProtocol.Leaderboards, initialSize: 4).With(global).With(byAnimal).With((byte)animal);
    }

    public static class Profile
    {
        public static NetworkDataWriter GetProfile(string username) => Growing(LobbyProtocol.UserProfile).With(username);
    }
}
