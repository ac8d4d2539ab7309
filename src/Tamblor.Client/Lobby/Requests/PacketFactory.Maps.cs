/*
 * Builds the requests that store and fetch maps and those that set up and run a custom game. A
 * stored map is named by its id, while creating a custom game or changing its map goes by map
 * name. The methods only return a writer for the caller to send; those without fields take a Fixed
 * writer of one byte.
 */
using System.Globalization;

namespace Tamblor.Client.Lobby;

// Stored maps and the custom games played on them.
public static partial class PacketFactory
{
    public static class Maps
    {
        public static NetworkDataWriter RequestInfo() => Fixed(LobbyProtocol.RequestMapInfo);

        public static NetworkDataWriter Create(CompressedMap cmap) => Growing(LobbyProtocol.CreateMap, LongRequestSize).With(cmap);

        public static NetworkDataWriter Save(string mapId, CompressedMap cmap) =>
            Growing(LobbyProtocol.SaveMap, LongRequestSize).With(mapId).With(cmap);

        /// <summary>
        /// The capacity starts at 64, so even a short id travels in 64 bytes, zeros included; an id
        /// too long for that moves the request to 128.
        /// </summary>
        public static NetworkDataWriter Delete(string mapId) => Growing(LobbyProtocol.DeleteMap, LongRequestSize).With(mapId);

        public static NetworkDataWriter Load(string mapId) => Growing(LobbyProtocol.LoadMap, LongRequestSize).With(mapId);

        public static NetworkDataWriter Duplicate(string mapId) => Growing(LobbyProtocol.DuplicateMap, LongRequestSize).With(mapId);
    }

    public static class CustomGame
    {
        public static NetworkDataWriter Create(string mapName) => Growing(LobbyProtocol.CustomGameCreate).With(mapName);

        public static NetworkDataWriter Join(string gameId) => Growing(LobbyProtocol.CustomGameJoin, initialSize: 2).With(gameId);

        public static NetworkDataWriter Leave() => Fixed(LobbyProtocol.CustomGameLeave);

        public static NetworkDataWriter Kick(UserTag occupant) => Growing(LobbyProtocol.CustomGameKick).With(occupant.userTag);

        public static NetworkDataWriter Start() => Fixed(LobbyProtocol.CustomGameStart);

        public static NetworkDataWriter SelectTeam(int groupId)
        {
            GameLog.Info(string.Create(CultureInfo.InvariantCulture, $"SENT SELECT TEAM {groupId}"));
            // A Fixed writer cannot grow, so its size must cover the code and the int, 1 + 4 = 5
            // bytes; a wider field needs a larger size here.
            return Fixed(LobbyProtocol.CustomGameAlterTeams, 1 + sizeof(int)).With(groupId);
        }

        public static NetworkDataWriter ToggleReady(bool ready) => Growing(LobbyProtocol.CustomGameUserReady).With(ready);

        public static NetworkDataWriter ChangeMap(string mapName) => Growing(LobbyProtocol.CustomGameChangeMap).With(mapName);
    }
}
