/*
 * Runs matches made of rounds and checks them from the messages they post. The first two tests
 * subscribe to the outbox before Open, tick until the match stops, and compare the recorded bytes
 * with the mode's own figures. The third skips the loop and strikes players directly to see which
 * blows count between teams. IsLogicEvent and ReadResultTable know the byte positions that the
 * message checks rely on.
 */
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Match;

namespace Tamblor.LocalServer.Tests;

public sealed class RoundModeTests
{
    /// <summary>
    /// These are compared with the second byte of a GAME_LOGIC_EVENT message.
    /// </summary>
    private const byte TeamScore = 10;
    private const byte RoundStart = 30;
    private const byte RoundEnd = 31;

    public static TheoryData<GameMode, int, string> Matches => new()
    {
        { GameMode.TeamDeathMatch, 6, "sunny-skirmish" },
        { GameMode.TeamDeathMatch, 6, "frosty-face-off" },
        { GameMode.Showdown, 2, "sunny-skirmish" },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public void Bots_fight_rounds_to_a_result_that_the_clients_can_rebuild(GameMode mode, int seats, string map)
    {
        var match = new MatchSimulation(new MatchRequest("rounds", mode, Seed: 5, []) { PlayerCount = seats, Map = map });
        var sent = new List<byte[]>();
        match.Outbox.Posted += (bytes, _, _) => sent.Add(bytes.ToArray());
        var rounds = (RoundMatch)match.Mode;

        // Checked before the match opens, while the players still stand where they were placed:
        // both teams have members, and the spawn point nearest to each player is of their team's
        // type.
        Assert.Equal(seats, match.Players.Count);
        Assert.Equal([(byte)0, (byte)1], match.Players.Select(player => player.Team!.Value).Distinct().Order());
        Assert.All(match.Players, player => Assert.Equal(player.Team == 0 ? EntityType.Spawnpoint_A : EntityType.Spawnpoint_B,
            match.SpawnPoints.MinBy(point => Vector3.Distance(point.Position, player.Position))!.Type));

        match.Mode.Open();
        while (match.IsRunning)
        {
            match.Tick();
            // Makes a match that never ends fail instead of looping for good.
            Assert.True(GameTime.time < match.Mode.LongestSeconds);
        }

        // The clients count the scores from the score events alone, and add the deciding round from the result.
        var scores = sent.Where(message => IsLogicEvent(message, TeamScore)).Select(message => (Team: message[2], Score: message[3]))
            .GroupBy(update => update.Team).ToDictionary(team => team.Key, team => (int)team.Last().Score);
        Assert.Equal(rounds.Wins[0], scores.GetValueOrDefault((byte)0));
        Assert.Equal(rounds.Wins[1], scores.GetValueOrDefault((byte)1));
        // The team fight's clock stops on a round's end alone, so the deciding round ends before the results; the duel counts that
        // round from its result, and is not told of its end.
        var roundEnds = sent.FindAll(message => IsLogicEvent(message, RoundEnd));
        // After three rounds the duel has told of two ends, and the team fight of three.
        Assert.Equal(mode == GameMode.Showdown ? rounds.Round - 1 : rounds.Round, roundEnds.Count);
        if (mode == GameMode.TeamDeathMatch)
        {
            // Arrays are compared by reference here, so IndexOf finds this very message and not an
            // earlier one with the same bytes.
            Assert.True(sent.IndexOf(roundEnds[^1]) < sent.FindIndex(message => message[0] == (byte)GameProtocol.MATCH_RESULT));
        }

        // The starts are counted the other way round: after three rounds the duel has told of
        // three, the team fight of two.
        Assert.Equal(mode == GameMode.Showdown ? rounds.Round : rounds.Round - 1, sent.Count(message => IsLogicEvent(message, RoundStart)));

        int gameOver = sent.FindIndex(message => message[0] == (byte)GameProtocol.GAME_OVER);
        Assert.Equal(seats, sent.FindAll(message => message[0] == (byte)GameProtocol.MATCH_RESULT).Count);
        // Each seat gets a result, and the last comes before GAME_OVER. Without a GAME_OVER the
        // index would be -1 and this would fail.
        Assert.True(sent.FindLastIndex(message => message[0] == (byte)GameProtocol.MATCH_RESULT) < gameOver);
        Assert.All(match.Players, player => Assert.Equal(player.Team == rounds.WinningTeam, match.Mode.IsWinner(player)));
    }

    [Theory]
    [InlineData(GameMode.TeamDeathMatch, 6)]
    [InlineData(GameMode.Showdown, 2)]
    public void Every_result_shows_each_player_s_trophies_as_they_are_booked(GameMode mode, int seats)
    {
        // One seat whose table the bots copy, so that every place pays something of its own.
        MatchSeat model = new("ann", "Ann#0001", Animal.Dovuv) { Trophies = 40, TrophyGains = [12, 8, 4, -1, -3, -6] };
        var match = new MatchSimulation(new MatchRequest("rounds", mode, Seed: 5, [model]) { PlayerCount = seats, Short = true });
        var tables = new List<Dictionary<ushort, (uint Trophies, short Gain)>>();
        match.Outbox.Posted += (bytes, _, _) =>
        {
            if (bytes[0] == (byte)GameProtocol.MATCH_RESULT)
            {
                tables.Add(ReadResultTable(bytes.ToArray()));
            }
        };

        match.Mode.Open();
        while (match.IsRunning)
        {
            match.Tick();
        }

        // Read after the match, when the gains are set; a player without one would throw here. The
        // cast to short gives the figures the type that the message rows have, so that the pairs
        // can be compared.
        var booked = match.Players.ToDictionary(player => player.id, player => (player.Seat.Trophies, (short)player.TrophyGain!.Value));
        Assert.Equal(seats, tables.Count);
        // Every recipient's table must hold all players with the same figures, not just the
        // recipient's own row.
        Assert.All(tables, table => Assert.Equal(booked, table));
        // At least one loss is needed to show that a negative change survives the message.
        Assert.Contains(booked.Values, figures => figures.Item2 < 0);
    }

    [Fact]
    public void Teammates_spare_each_other_but_not_their_rivals()
    {
        var match = new MatchSimulation(new MatchRequest("rounds", GameMode.TeamDeathMatch, Seed: 5, []) { PlayerCount = 6 });
        // Seats alternate between the teams, so players 0 and 2 are on one side and player 1 is on
        // the other.
        var (ally, friend, rival) = (match.Players[0], match.Players[2], match.Players[1]);
        ushort full = ally.Health;

        ally.Hurt(100, friend, friend.Position, DeathReason.Attacked);
        ally.Stun(friend, 1);
        Assert.Equal(full, ally.Health);
        Assert.False(ally.HasState(PlayerState.Stunned));

        ally.Hurt(100, rival, rival.Position, DeathReason.Attacked);
        ally.Hurt(100, ally, ally.Position, DeathReason.Exploded);
        // The comparison is strict so that both blows must count, the rival's and Ann's own kind
        // of self-inflicted one: a single loss of 100 would leave exactly full - 100.
        Assert.True(ally.Health < full - 100);
    }

    /// <summary>Each row of a result message: the player's id, trophies before the match and the change.</summary>
    private static Dictionary<ushort, (uint Trophies, short Gain)> ReadResultTable(byte[] message)
    {
        // The rows start behind four bytes, the last of which is their count. A row takes 16
        // bytes: 2 for the id, 4 for the trophies, 2 for the change and 8 that are skipped.
        var reader = new NetworkDataReader(message[4..]);
        var rows = new Dictionary<ushort, (uint, short)>();
        for (int count = message[3]; count > 0; count--)
        {
            // C# evaluates the index before the value, so the id is read first, as the row has it.
            rows[reader.GetUShort()] = (reader.GetUInt(), reader.GetShort());
            reader.GetBytes(8);
        }

        return rows;
    }

    /// <summary>
    /// The code is tested first, so a message of a single byte, such as GAME_OVER, is not read past
    /// its end.
    /// </summary>
    private static bool IsLogicEvent(byte[] message, byte id) =>
        message[0] == (byte)GameProtocol.GAME_LOGIC_EVENT && message[1] == id;
}
