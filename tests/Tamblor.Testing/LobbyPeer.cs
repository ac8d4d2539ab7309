using System.Net.Sockets;
using Tamblor.Client.Shell;
using Tamblor.Common.Data;
using Tamblor.Common.Network;

namespace Tamblor.Testing;

/// <summary>
/// A second player, who speaks to the game's own lobby over a socket of its own while the game is played by clicks. It waits for each
/// message on the game's clock, so that the game goes on meanwhile, and passes over the pushes that it is not told to expect.
/// </summary>
public sealed class LobbyPeer : IDisposable
{
    private const int Padding = 5;

    private readonly GameDriver game;
    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    private readonly LobbyFrameSplitter splitter = new();

    private LobbyPeer(GameDriver driver)
    {
        game = driver;
        socket.Connect(Config.LobbyHost, Config.LobbyPort);
        socket.Blocking = false;
    }

    public string Tag { get; private set; } = "";

    /// <summary>A new account, logged in on the lobby that the game is connected to.</summary>
    public static LobbyPeer Register(GameDriver game, string name)
    {
        var peer = new LobbyPeer(game);
        peer.Send(LobbyProtocol.Register, w =>
        {
            w.Put(name);
            w.Put("se");
            w.Put((byte)Tamblor.Common.Platform.Android);
        });
        string token = peer.Expect(LobbyProtocol.AuthToken).GetString();
        peer.Expect(LobbyProtocol.Register);
        peer.Send(LobbyProtocol.UserAuthentication, w =>
        {
            w.Put((byte)AuthenticationMethod.DeviceToken);
            w.Put(token);
        });
        var login = peer.Expect(LobbyProtocol.UserAuthentication);
        if ((LobbyResponseCode)login.GetByte() is var code and not LobbyResponseCode.OK)
        {
            throw new PlaythroughException($"The second player's login was refused with {code}.");
        }

        peer.Tag = login.Get<LoginSnapshot>().UserEntry.userTag;
        return peer;
    }

    public void Send(LobbyProtocol code, Action<NetworkDataWriter>? write = null)
    {
        var writer = new NetworkDataWriter();
        writer.Put((byte)code);
        write?.Invoke(writer);
        socket.Send(LobbyFrame.Encode([.. writer.Written, .. new byte[Padding]]));
    }

    /// <summary>The next message of that code; the game is stepped while it is on its way.</summary>
    public IDataReader Expect(LobbyProtocol code)
    {
        IDataReader? found = null;
        game.WaitUntil(() => (found = TakeNext(code)) is not null, what: $"the second player to hear {code}");
        return found!;
    }

    public void Dispose() => socket.Dispose();

    private IDataReader? TakeNext(LobbyProtocol code)
    {
        var buffer = new byte[4096];
        while (socket.Available > 0)
        {
            splitter.Append(buffer.AsSpan(0, socket.Receive(buffer)));
        }

        while (splitter.TryTake(out byte[]? message))
        {
            var reader = new NetworkDataReader(message);
            if ((LobbyProtocol)reader.GetByte() == code)
            {
                return reader;
            }
        }

        return null;
    }
}
