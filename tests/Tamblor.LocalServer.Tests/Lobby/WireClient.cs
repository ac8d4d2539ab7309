using System.Net;
using System.Net.Sockets;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Platform = Tamblor.Common.Platform;

namespace Tamblor.LocalServer.Tests;

/// <summary>A bare lobby client over a real socket, which insists on each message that it is told to expect.</summary>
internal sealed class WireClient : IDisposable
{
    private const int PatienceMs = 20_000;
    private const int Padding = 5;

    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
    {
        NoDelay = true,
        ReceiveTimeout = PatienceMs,
        SendTimeout = PatienceMs,
    };

    private readonly LobbyFrameSplitter splitter = new();

    /// <param name="from">The address on the loopback to speak from, as a stranger elsewhere would; by default the usual one.</param>
    public WireClient(int port, string? from = null)
    {
        if (from is not null)
        {
            socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
        }

        socket.Connect(IPAddress.Loopback, port);
    }

    public string Token { get; private set; } = "";

    /// <summary>The snapshot of the latest login.</summary>
    public LoginSnapshot Me { get; private set; } = new();

    /// <summary>The word lists and limits that the latest login was told.</summary>
    public ChatConfigData ChatRules { get; private set; } = new();

    public string Tag => Me.UserEntry.userTag;

    /// <summary>A request, padded as the game pads it.</summary>
    public static byte[] Frame(LobbyProtocol code, params object[] fields)
    {
        var writer = new NetworkDataWriter();
        writer.Put((byte)code);
        foreach (object field in fields)
        {
            switch (field)
            {
                case string text:
                    writer.Put(text);
                    break;
                case ulong key:
                    writer.Put(key);
                    break;
                case ushort id:
                    writer.Put(id);
                    break;
                case short amount:
                    writer.Put(amount);
                    break;
                case ISerializableData record:
                    record.Serialize(writer);
                    break;
                default:
                    writer.Put(Convert.ToByte(field, null));
                    break;
            }
        }

        return LobbyFrame.Encode([.. writer.Written, .. new byte[Padding]]);
    }

    public void SendBytes(ReadOnlySpan<byte> bytes) => socket.Send(bytes);

    public void Send(LobbyProtocol code, params object[] fields) => SendBytes(Frame(code, fields));

    public IDataReader Ask(LobbyProtocol code, params object[] fields)
    {
        Send(code, fields);
        return Expect(code);
    }

    public LobbyResponseCode Result(LobbyProtocol code, params object[] fields) => (LobbyResponseCode)Ask(code, fields).GetByte();

    /// <summary>Sends a request that the lobby refuses with a notice of its reason, and returns the result that follows it.</summary>
    public LobbyResponseCode Refused(LobbyProtocol code, string reason, params object[] fields)
    {
        Send(code, fields);
        Assert.Equal(reason, ExpectNotice());
        return (LobbyResponseCode)Expect(code).GetByte();
    }

    /// <summary>The text of the next notice, which the lobby writes out rather than as a result code.</summary>
    public string ExpectNotice()
    {
        var notice = Expect(LobbyProtocol.ServerMessage);
        Assert.Equal((ServerMessageChannel.Notice, ServerMessageType.String), ((ServerMessageChannel)notice.GetByte(), (ServerMessageType)notice.GetByte()));
        return notice.GetString();
    }

    public IDataReader Expect(LobbyProtocol code)
    {
        while (true)
        {
            var reader = new NetworkDataReader(Receive() ?? throw new IOException($"The connection closed before {code}."));
            var received = (LobbyProtocol)reader.GetByte();

            // Whatever opens a box may move the player's pity, which the lobby tells as it happens, beside any answer.
            if (received == LobbyProtocol.PityUpdated && code != LobbyProtocol.PityUpdated)
            {
                continue;
            }

            Assert.Equal(code, received);
            return reader;
        }
    }

    /// <summary>Answers come in order, so this proves that nothing else was on its way.</summary>
    public void ExpectSilence() => Ask(LobbyProtocol.Version, "");

    /// <summary>Null once the server has closed the connection.</summary>
    public byte[]? Receive()
    {
        var buffer = new byte[4096];
        byte[]? message;
        while (!splitter.TryTake(out message))
        {
            int count = socket.Receive(buffer, SocketFlags.None, out var error);
            Assert.NotEqual(SocketError.TimedOut, error);
            if (count == 0)
            {
                return null;
            }

            splitter.Append(buffer.AsSpan(0, count));
        }

        return message;
    }

    public WireClient Register(string name = "Ann")
    {
        Send(LobbyProtocol.Register, name, "se", Platform.Android);
        Token = Expect(LobbyProtocol.AuthToken).GetString();
        Assert.Equal((byte)LobbyResponseCode.OK, Expect(LobbyProtocol.Register).GetByte());
        LogIn(Token);
        return this;
    }

    public LoginSnapshot LogIn(string token) => LogIn(AuthenticationMethod.DeviceToken, token);

    public LoginSnapshot LogIn(QYToken token) => LogIn(AuthenticationMethod.Quillory, token.email, token.tokenId);

    /// <summary>The result of a login that is expected to fail.</summary>
    public LobbyResponseCode TryDeviceToken(string token) =>
        Result(LobbyProtocol.UserAuthentication, AuthenticationMethod.DeviceToken, token);

    public void Dispose() => socket.Dispose();

    private LoginSnapshot LogIn(params object[] credentials)
    {
        var answer = Ask(LobbyProtocol.UserAuthentication, credentials);
        Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)answer.GetByte());
        Me = answer.Get<LoginSnapshot>();
        Assert.True(answer.EndOfData);
        Expect(LobbyProtocol.SkinInfo).Get<SkinInfo>();
        var chat = Expect(LobbyProtocol.ConfigUpdate);
        Assert.Equal(ConfigUpdateType.Chat, (ConfigUpdateType)chat.GetByte());
        ChatRules = chat.Get<ChatConfigData>();
        return Me;
    }
}
