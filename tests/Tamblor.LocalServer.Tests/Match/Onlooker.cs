/*
 * Test-side decoder that walks through server messages field by field. The constructor takes the
 * commit reply and records the ids of the entities spawned there; Read then takes later messages
 * in the order they were sent, because an id must be spawned before another message may name it.
 * Each branch consumes the fields it has to look at and returns how many bytes should still
 * follow, which Read compares with what is left. Stage changes and endings are also noted in Story
 * for tests to compare.
 */
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using static Tamblor.Common.Network.GameProtocol;

namespace Tamblor.LocalServer.Tests;

/// <summary>Reads a match's messages by the lengths that a client expects, and fails on any that would confuse one.</summary>
internal sealed class Onlooker
{
    private readonly HashSet<ushort> known = [];

    /// <summary>
    /// The reads follow the order of the reply, so even a value that nobody needs, such as the
    /// archetypes, must be read to move the reader on. The slice drops the leading code byte.
    /// Spawns are read here so that later messages can name those entities.
    /// </summary>
    public Onlooker(byte[] commitReply)
    {
        var reader = new NetworkDataReader(commitReply[1..]);
        Assert.Equal(GameVarCount, reader.Get<GameVars>().Values.Count);
        Info = reader.Get<GameInfo>();
        reader.Get<InstanceEntityArchetypes>();
        ReadSpawns(reader);
        Assert.Equal(Stage.Waiting, (Stage)reader.GetBytes(9)[0]);
        for (int records = reader.GetUShort(); records > 0; records--)
        {
            reader.GetBytes(8);
            reader.GetList(CountWidth.Byte, pair => (pair.GetString(), pair.GetString()));
        }

        // Three floats, 12 bytes, must be all that is left; any other figure means that an earlier
        // field had the wrong length.
        Assert.Equal(3 * sizeof(float), reader.Remaining);
    }

    /// <summary>How many game variables a client reads, so that none keeps a value of an earlier match.</summary>
    public static int GameVarCount =>
        typeof(MatchConfiguration).GetNestedTypes().Prepend(typeof(MatchConfiguration)).Sum(holder => MatchConfiguration.GetFieldsWithGameVarAttribute(holder).Length);

    public GameInfo Info { get; }

    /// <summary>The stages, mode events and endings, in order, without the counters that come with each death.</summary>
    public List<string> Story { get; } = [];

    /// <summary>
    /// Fails on an unknown code, an id that was not spawned, or a length other than the expected
    /// one.
    /// </summary>
    public void Read(ReadOnlySpan<byte> message)
    {
        var reader = new NetworkDataReader(message.ToArray());
        var code = (GameProtocol)reader.GetByte();
        // Operands run from left to right, so a count is read before the id after it. A despawn
        // multiplies its count by 0: one id is read and nothing may follow, so a message with two
        // ids fails. The guard on the first ENTITY_DEATH consumes the flag even when it is false,
        // so the second arm starts behind it.
        int rest = code switch
        {
            ENTITY_SPAWN => ReadSpawns(reader),
            ENTITY_DESPAWN => reader.GetUShort() * Known(reader, then: 0),
            ENTITY_EVENT => Known(reader, then: 0) + EventLength(reader),
            ENTITY_DEATH when reader.GetBool() => Known(reader, then: 0) + reader.GetBytes(2)[1] * 4 + 12,
            ENTITY_DEATH => reader.GetInt() * Known(reader, then: 1),
            BOMB_EXP => reader.GetInt() * 4,
            LOOT_ITEM => Known(reader, then: 0) + (reader.GetByte() == 0 ? Known(reader, then: 5) : 1),
            DROP_TILE => 13,
            MAP_SHRINKING or SUDDEN_DEATH => 1,
            KILL_LEADER => reader.GetBool() ? Known(reader, then: 2) : 0,
            GAME_LOGIC_EVENT => LogicEventLength(reader),
            PLAYER_STATES => reader.GetByte() * 16,
            LOCAL_STATE => 21,
            GAME_OVER => Tell("over", then: 0),
            MATCH_RESULT => Tell($"{(MatchResultCode)reader.GetBytes(2)[1]}", then: reader.GetByte() * 16),
            HEALTH_UPDATES => reader.GetByte() * (Known(reader, then: 0) + Known(reader, then: 4)),
            _ => throw new InvalidDataException($"A client has no handler for {code}."),
        };
        // The code stands on both sides only so that a failure shows which message had the wrong
        // length.
        Assert.Equal((code, rest), (code, reader.Remaining));
    }

    /// <summary>
    /// Gives the bytes that follow the event's own byte. An ability event has its type read first,
    /// as a bomb's is shorter: 16 bytes against 23.
    /// </summary>
    private static int EventLength(NetworkDataReader reader) => reader.GetByte() switch
    {
        (byte)PlayerNetEvent.Stunned => 7,
        (byte)PlayerNetEvent.Ability => reader.GetUShort() == (ushort)AbilityType.Bomb ? 16 : 23,
        (byte)PlayerNetEvent.UncontrolledVelocity => 24,
        (byte)PlayerNetEvent.AbilityDataEvent => 3,
        (byte)PlayerNetEvent.BouncingOffSurfaceEvent => 2 * sizeof(float),
        (byte)BombNetEvent.Collision => 12,
        (byte)BombNetEvent.Pushed => 31,
        var other => throw new InvalidDataException($"Unexpected entity event {other}."),
    };

    private int LogicEventLength(NetworkDataReader reader) => reader.GetByte() switch
    {
        (byte)CommonLogicEvent.StageChange => Tell($"{(Stage)reader.GetByte()}", then: 0),
        (byte)CommonLogicEvent.MaxHealthChange => Known(reader, then: 4),
        (byte)BattleRoyaleEvent.DataUpdate => 1,
        (byte)BattleRoyaleEvent.TotalKillUpdate => Known(reader, then: 2),
        (byte)BattleRoyaleEvent.StartDiving => Tell("dive", then: 0),
        (byte)BattleRoyaleEvent.EndGame => Tell("end", then: reader.GetBool() ? 0 : Known(reader, then: 0)),
        var other => throw new InvalidDataException($"Unexpected logic event {other}."),
    };

    /// <summary>
    /// Returns 0 so that it can serve as an arm in Read, where it means that nothing may follow the
    /// last spawn.
    /// </summary>
    private int ReadSpawns(NetworkDataReader reader)
    {
        for (int left = reader.GetInt(); left > 0; left--)
        {
            var type = (EntityType)reader.GetUShort();
            // Ids stay in the set after a despawn, so one that is used again later fails too.
            Assert.True(known.Add(reader.GetUShort()), "An id was used twice.");
            reader.GetBytes(32);
            // The argument is worked out before the skip, so a player's position and two names are
            // read first and the 28 bytes skipped are those behind them.
            reader.GetBytes(type switch
            {
                EntityType.Player_VarnelBR => ReadPlayerNames(reader),
                EntityType.Bomb or EntityType.Bomb_Mega => 5,
                EntityType.Bomb_SuddenDeath => 8,
                _ => 3,
            });
        }

        return 0;

        static int ReadPlayerNames(NetworkDataReader reader)
        {
            reader.GetVector3();
            Assert.NotEmpty(reader.GetString());
            reader.GetString();
            return 28;
        }
    }

    /// <summary>
    /// Reads an id, checks that it was spawned, and passes the given length through, so that the
    /// check fits into a sum of lengths.
    /// </summary>
    private int Known(NetworkDataReader reader, int then)
    {
        Assert.Contains(reader.GetUShort(), known);
        return then;
    }

    private int Tell(string news, int then)
    {
        Story.Add(news);
        return then;
    }
}
