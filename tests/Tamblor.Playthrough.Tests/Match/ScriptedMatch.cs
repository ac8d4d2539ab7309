using LiteNetLib;
using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using Tamblor.Content.Match;
using Kind = Tamblor.Common.Data.MapObject.Type;

namespace Tamblor.Playthrough.Tests;

/// <summary>
/// A game server that says only what the test tells it to, over real UDP. Its arena holds two players, a crate and a bush.
/// </summary>
internal sealed class ScriptedMatch : IDisposable
{
    public const ushort Me = 1;
    public const ushort Rival = 2;
    public const ushort Crate = 3;
    public const ushort Health = 1000;
    public const float Speed = 3;
    public const string Secret = "let-me-in";

    private const ushort Grass = 4;
    private const int StandingEntities = 4;
    private const byte Width = 15;

    private readonly GameDriver game;
    private readonly NetManager net;
    private readonly List<byte[]> received = [];

    /// <summary>Sends the client, which must be in the lobby, to this server.</summary>
    public ScriptedMatch(GameDriver game, string key = MatchTransport.DefaultConnectionKey)
    {
        this.game = game;
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += request => request.AcceptIfKey(key);
        listener.NetworkReceiveEvent += (_, packet, _, _) => received.Add(packet.GetRemainingBytes());
        net = new NetManager(listener) { AutoRecycle = true, DisconnectTimeout = int.MaxValue };
        net.Start();
        FrameLoop.Update += Poll;
        (MatchData.ip, MatchData.port, MatchData.playerSessionId) = ("127.0.0.1", net.LocalPort, Secret);
        ClientSession.LoadContext<MatchContext>();
    }

    public static Vector3 BushPlace { get; } = new(-4, 0, 3);

    /// <summary>Further spawn records for the commit, each as its fields.</summary>
    public object[][] Extras { get; init; } = [];

    /// <summary>Further players for the commit, after <see cref="Extras"/>, each named after its animal unless given a name.</summary>
    public (ushort Id, Animal Animal, Vector3 Place, string? Name)[] ExtraPlayers { get; init; } = [];

    public ushort[] Runes { get; init; } = [];

    public float CrateRespawnTime { get; init; }

    public GameMode Mode { get; init; } = LastStanding.Mode;

    public EntityType PlayerType { get; init; } = EntityType.Player;

    public Animal MyAnimal { get; init; } = Animal.Dovuv;

    public Animal RivalAnimal { get; init; } = Animal.Bjorn;

    /// <summary>False makes the client a spectator from the start.</summary>
    public bool IsPlaying { get; init; } = true;

    /// <summary>The stage that the commit finds the match in, and the seconds spent in it: a later one makes a late join.</summary>
    public (Stage Stage, float Elapsed) Opening { get; init; } = (Stage.Waiting, 0);

    /// <summary>The mode's own fields at the end of the commit.</summary>
    public object[] CommitTail { get; init; } = [];

    /// <summary>The mode's own fields at the end of the record of the player with this id.</summary>
    public Func<ushort, object[]> PlayerTail { get; init; } = _ => [];

    public static CommonPlayerEntity Player(ushort id) => id.ToGameEntity<CommonPlayerEntity>()!;

    /// <summary>
    /// Boots the game to the lobby and takes it into a running match on a plain scripted server, or on the one that
    /// <paramref name="server"/> makes once the client is in the lobby.
    /// </summary>
    public static ScriptedMatch Play(GameDriver game, Func<ScriptedMatch>? server = null)
    {
        game.BootToLobby();
        var match = server?.Invoke() ?? new ScriptedMatch(game);
        match.Start();
        return match;
    }

    public static void PutHead(NetworkDataWriter record, EntityType type, ushort id, Vector3 position)
    {
        Put(record, (ushort)type, id, position);
        record.PutQuaternion(Quaternion.Identity);
        Put(record, Health, Health);
    }

    public static Action<NetworkDataWriter> Head(EntityType type, ushort id, float x, float z) =>
        record => PutHead(record, type, id, new Vector3(x, 0, z));

    /// <summary>Writes each field in the width of its type.</summary>
    public static void Put(NetworkDataWriter writer, params object[] fields)
    {
        foreach (var field in fields)
        {
            switch (field)
            {
                case Vector3 vector:
                    writer.PutVector3(vector);
                    break;
                case Enum code:
                    writer.Put(Convert.ToByte(code, null));
                    break;
                case Action<NetworkDataWriter> write:
                    write(writer);
                    break;
                default:
                    writer.Put((dynamic)field);
                    break;
            }
        }
    }

    public void Send(GameProtocol code, params object[] fields)
    {
        var message = new NetworkDataWriter();
        Put(message, [code, .. fields]);
        net.SendToAll(message.ToArray(), DeliveryMethod.ReliableOrdered);
    }

    public void SendStage(Stage stage) => Send(GameProtocol.GAME_LOGIC_EVENT, CommonLogicEvent.StageChange, stage);

    public void SendState(ushort id, Vector3 position) => Send(GameProtocol.PLAYER_STATES, (byte)1, id, true, (NetworkDataWriter writer) =>
    {
        writer.PutCompressed(position);
        writer.PutCompressed(Vector3.Zero);
        writer.Put(NetDataOptimization.PutCompressedDirection(-Vector3.UnitX));
    });

    /// <summary>Waits for the first message that begins with these bytes, and returns a reader behind them.</summary>
    public NetworkDataReader Take(params Enum[] codes)
    {
        byte[] head = [.. codes.Select(code => Convert.ToByte(code, null))];
        game.WaitUntil(() => received.Exists(Matches), seconds: 60, string.Join(' ', codes.AsEnumerable()));
        byte[] message = received.Find(Matches)!;
        received.Remove(message);
        return new NetworkDataReader(message[head.Length..]);

        bool Matches(byte[] bytes) => bytes.AsSpan().StartsWith(head);
    }

    /// <summary>Whether a message that begins with these bytes has come and not been taken.</summary>
    public bool HasReceived(params Enum[] codes)
    {
        byte[] head = [.. codes.Select(code => Convert.ToByte(code, null))];
        return received.Exists(bytes => bytes.AsSpan().StartsWith(head));
    }

    public void Forget() => received.Clear();

    /// <summary>Answers the commit. With <paramref name="entityCount"/> it lies about how many entities follow.</summary>
    public void Commit(int? entityCount = null, string secret = Secret)
    {
        Assert.Equal(secret, Take(GameProtocol.COMMIT).GetString());
        var info = new GameInfo
        {
            serverTime = DateTime.UtcNow,
            gameId = "yard",
            gameMode = Mode,
            isPlaying = IsPlaying,
            localPlayerId = Me,
            map = Yard(),
            shouldRespawnCrates = CrateRespawnTime > 0,
            crateRespawnTime = CrateRespawnTime,
        };
        int count = entityCount ?? StandingEntities + Extras.Length + ExtraPlayers.Length;
        Send(GameProtocol.COMMIT, new GameVars(), info, new InstanceEntityArchetypes(), count, (NetworkDataWriter reply) =>
        {
            PutPlayer(reply, Me, MyAnimal, Vector3.Zero);
            PutPlayer(reply, Rival, RivalAnimal, new Vector3(3, 0, 2));
            PutHead(reply, EntityType.Map_Prop, Crate, new Vector3(2, 0, -2));
            reply.Put(new MapObject(Kind.Crate));
            PutHead(reply, EntityType.Map_Bush, Grass, BushPlace);
            reply.Put(new MapObject(Kind.Bush));
            Array.ForEach(Extras, fields => Put(reply, fields));
            Array.ForEach(ExtraPlayers, player => PutPlayer(reply, player.Id, player.Animal, player.Place, player.Name));
            Put(reply, Opening.Stage, Opening.Elapsed, 180f);
            reply.PutList(CountWidth.UShort, [AbilityType.Bomb, AbilityType.Melee, AbilityType.Whirlwind], PutConfiguration);
            Put(reply, CommitTail);
        });
    }

    /// <summary>Takes the client all the way into a running match.</summary>
    public void Start(string secret = Secret)
    {
        Begin(Stage.Started, secret);
        game.WaitUntil(() => Player(Me).CanProcessInputs && Scene.Find<LoadingScreen>() is null);
    }

    /// <summary>Answers the commit, waits until the client has loaded the match, and moves the match to this stage.</summary>
    public void Begin(Stage stage, string secret = Secret)
    {
        Commit(secret: secret);
        Take(GameProtocol.COMMIT_ACK);
        SendStage(stage);
    }

    /// <param name="name">The player's name, which is otherwise the animal's.</param>
    public void PutPlayer(NetworkDataWriter record, ushort id, Animal animal, Vector3 position, string? name = null)
    {
        PutHead(record, PlayerType, id, position);
        Put(record, Vector3.Zero, $"{name ?? animal.ToString()}#000{id}", "", animal, (byte)1, 0u, Speed, (ushort)0, Loadout.Default, (byte)1, (byte)1);
        record.PutList(CountWidth.Byte, Runes, (to, rune) => to.Put(rune));
        Put(record, (ushort)0, (byte)0, (byte)0, false);
        Put(record, PlayerTail(id));
    }

    public void Dispose()
    {
        FrameLoop.Update -= Poll;
        net.Stop();
    }

    private static Map Yard()
    {
        var map = new Map("yard", "", "", Width, 1, Width, MapTheme.Default, LastStanding.Mode, new MapObject[Width * Width], false);
        Array.Fill(map.objects, new MapObject(MapObject.GroundId));
        map.objects[map.GetIndex(-4, 0, -3)] = new MapObject(Kind.Water);
        return map;
    }

    private static void PutConfiguration(IDataWriter writer, AbilityType ability)
    {
        var data = AbilityTable.Get(ability, 1, 1);
        Put((NetworkDataWriter)writer, (ushort)ability, (byte)1, (byte)1, data.cooldown);
        writer.PutMap(CountWidth.Byte, data.parameters!, (to, name) => to.Put(name), (to, value) => to.Put(value));
    }

    private void Poll() => net.PollEvents();
}

/// <summary>The least that a mode can be, under a number that no real one has.</summary>
[GameModeDefinition(Mode)]
internal sealed class LastStanding : CommonLogic
{
    public const GameMode Mode = (GameMode)30;

    protected override void OnPreGameOver()
    {
    }

    protected override void OnGameOver(ActionSequence endingSequence)
    {
        var winner = players.Single(player => player.IsAlive);
        endingSequence.Add<PlayerEntity>(PanCameraTowardsWinner, winner);
        endingSequence.Add(token =>
        {
            winner.Celebrate(win: true, -GameCamera.Forward, displace: true);
            token.SetToCompletion();
        });
        endingSequence.Add<(bool, PlayerEntity?)>(EndOfGameOver, (false, winner));
    }
}
