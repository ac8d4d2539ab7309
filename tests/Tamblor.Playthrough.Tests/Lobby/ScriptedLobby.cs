using System.Net;
using System.Net.Sockets;
using Tamblor.Client.Shell;
using Tamblor.Client.UI;
using Tamblor.Common.Network;

namespace Tamblor.Playthrough.Tests;

/// <summary>A lobby that says what a test tells it to, for the answers that the local server never gives.</summary>
internal sealed class ScriptedLobby : IDisposable
{
    private readonly GameDriver game;
    private readonly LobbyFrameSplitter splitter = new();
    private readonly Socket client;

    /// <summary>Boots the game as far as the terms, takes the local server's place, and lets the game connect.</summary>
    public ScriptedLobby(GameDriver driver)
    {
        game = driver;
        var terms = BootAndStopServer(game);
        using var listener = new TcpListener(IPAddress.Loopback, Config.LobbyPort);
        listener.Start();
        game.Click(terms);
        client = TheOneThatSpeaks(listener);
        Expect(LobbyProtocol.Version);
    }

    /// <summary>Gives the button that accepts the terms, after which the game looks for a lobby that is gone.</summary>
    public static SceneObject BootAndStopServer(GameDriver game)
    {
        game.Boot();
        game.WaitUntil(() => Scene.Find<TermsOfServicePopup>() is { IsOpen: true }, seconds: 60);
        game.KillServer();
        return Scene.Find<TermsOfServicePopup>()!.okButton.SceneObject;
    }

    public static byte[] Frame(LobbyProtocol code, params byte[] body) => LobbyFrame.Encode([(byte)code, .. body]);

    /// <summary>A version answer with no regions and no languages.</summary>
    public static byte[] Version(LobbyResponseCode answer) => Frame(LobbyProtocol.Version, (byte)answer, 0, 0, 0, 0, 0, 0, 0);

    public void Send(params byte[] bytes) => client.Send(bytes);

    /// <summary>Waits for a request with this code, skipping any others.</summary>
    public byte[] Expect(LobbyProtocol code)
    {
        while (true)
        {
            while (splitter.TryTake(out var payload))
            {
                if (payload[0] == (byte)code)
                {
                    return payload;
                }
            }

            game.WaitUntil(() => client.Available > 0, what: $"the request {code}");
            var bytes = new byte[client.Available];
            splitter.Append(bytes.AsSpan(0, client.Receive(bytes)));
        }
    }

    // On a slow machine the game can give up on a connection that is still waiting to be taken, and try again: the game's is the one
    // that sends its first request.
    private Socket TheOneThatSpeaks(TcpListener listener)
    {
        List<Socket> taken = [];
        Socket? speaking = null;
        game.WaitUntil(
            () =>
            {
                while (listener.Pending())
                {
                    var socket = listener.AcceptSocket();
                    socket.NoDelay = true;
                    taken.Add(socket);
                }

                speaking = taken.LastOrDefault(socket => socket.Available > 0);
                return speaking is not null;
            },
            what: $"the request {LobbyProtocol.Version}");
        taken.Where(socket => socket != speaking).ToList().ForEach(socket => socket.Dispose());
        return speaking!;
    }

    public void HangUp() => client.Shutdown(SocketShutdown.Send);

    public void Dispose() => client.Dispose();
}
