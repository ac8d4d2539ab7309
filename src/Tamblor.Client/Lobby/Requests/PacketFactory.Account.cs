namespace Tamblor.Client.Lobby;

// Accounts known by an e-mail address. Each exchange has two steps: the address, then the code that was mailed to it.
public static partial class PacketFactory
{
    public static class QYIdAuth
    {
        public static NetworkDataWriter RegisterEmail(string email) => Growing(LobbyProtocol.InitQYIdLinkRegistration).With(email);

        public static NetworkDataWriter VerifyRegistration(string email, string code) =>
            Growing(LobbyProtocol.CompleteQYIdLinkRegistration).With(email).With(code);

        public static NetworkDataWriter AuthenticateEmail(string email) => Growing(LobbyProtocol.InitQYIdLinkAuthentication).With(email);

        public static NetworkDataWriter VerifyAuthentication(string email, string code) =>
            Growing(LobbyProtocol.CompleteQYIdLinkAuthentication).With(email).With(code);

        public static NetworkDataWriter Login(string email) => Growing(LobbyProtocol.InitQYIdLogin).With(email);

        public static NetworkDataWriter VerifyLogin(string email, string code) =>
            Growing(LobbyProtocol.CompleteQYIdLogin).With(email).With(code);
    }
}
