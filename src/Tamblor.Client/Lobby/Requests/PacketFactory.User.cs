/*
 * Builds the requests about the user's own account and language, and the debug commands. The debug
 * builders share LobbyProtocol.Debug and are told apart by the DebugType in the second byte, so
 * the fields after it have to match that type.
 */
namespace Tamblor.Client.Lobby;

// The user's own account, and the developer console's commands.
public static partial class PacketFactory
{
    public static class User
    {
        public static NetworkDataWriter SetIdle() => Fixed(LobbyProtocol.UserState);

        public static NetworkDataWriter ChangeName(string desiredName) => Growing(LobbyProtocol.NameChange).With(desiredName);
    }

    public static class Localization
    {
        public static NetworkDataWriter RequestData(string locale) => Growing(LobbyProtocol.LocalizationRequest).With(locale);
    }

    public static class DebugPackets
    {
        public static NetworkDataWriter ResetProgress() => Growing(LobbyProtocol.Debug).With((byte)DebugType.ResetProgress);

        /// <summary>
        /// The amount is a signed short, so a negative one can be sent too.
        /// </summary>
        public static NetworkDataWriter AddTrophy(Animal animal, short amount) =>
            Growing(LobbyProtocol.Debug).With((byte)DebugType.AddTrophies).With((byte)animal).With(amount);

        public static NetworkDataWriter AddItem(Item toAdd) => Growing(LobbyProtocol.Debug).With((byte)DebugType.AddItem).With(toAdd);

        /// <summary>The count is one byte, so a list of more than 255 ids announces fewer than it carries.</summary>
        public static NetworkDataWriter AddCosmetics(List<ushort> ids)
        {
            var request = Growing(LobbyProtocol.Debug).With((byte)DebugType.AddCosmetics).With((byte)ids.Count);
            // With changes the writer in place, so its result can be dropped here. Three ids give
            // 1 + 1 + 1 + 3 × 2 = 9 bytes, sent in a capacity of 16.
            ids.ForEach(id => request.With(id));
            return request;
        }

        public static NetworkDataWriter SetTrophy(Animal animal, short amount) =>
            Growing(LobbyProtocol.Debug).With((byte)DebugType.SetTrophies).With((byte)animal).With(amount);

        public static NetworkDataWriter SendCommand(string cmd) => Growing(LobbyProtocol.Debug).With((byte)DebugType.Command).With(cmd);
    }
}
