/*
 * Plays one free-for-all of six bots to its end and checks the messages that clients would have
 * received. Each message is copied from the outbox as it is posted, and after the match the list
 * is searched by code and event id, for both counts and order.
 */
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Match;

namespace Tamblor.LocalServer.Tests;

public sealed class FreeForAllTests
{
    /// <summary>
    /// These ids are the second byte of a GAME_LOGIC_EVENT message, which IsLogicEvent compares.
    /// </summary>
    private const byte TeamScore = 10;
    private const byte EndGame = 42;
    private const byte Launch = 43;
    private const byte RespawnTime = 44;
    private const byte LeaderboardUpdate = 46;

    [Fact]
    public void Bots_score_knockouts_come_back_by_cannon_and_the_leader_wins()
    {
        var match = new MatchSimulation(new MatchRequest("ffa", GameMode.FreeForAll, Seed: 4, []) { PlayerCount = 6 });
        var sent = new List<byte[]>();
        match.Outbox.Posted += (bytes, _, _) => sent.Add(bytes.ToArray());
        // Six players on six teams: everybody fights alone.
        Assert.Equal(6, match.Players.Select(player => player.Team).Distinct().Count());

        match.Mode.Open();
        while (match.IsRunning)
        {
            match.Tick();
            Assert.True(GameTime.time < match.Mode.LongestSeconds + 1);
        }

        int kills = match.Players.Sum(player => player.Kills);
        Assert.InRange(kills, 1, 200);
        Assert.Equal(kills, sent.Count(message => IsLogicEvent(message, TeamScore)));
        Assert.Equal(kills, sent.Count(message => IsLogicEvent(message, LeaderboardUpdate)));
        // Not equal, because the match may end while somebody still waits for the cannon.
        Assert.True(sent.Count(message => IsLogicEvent(message, RespawnTime)) >= sent.Count(message => IsLogicEvent(message, Launch)));

        // The clients need the winner and the board before the end, or they have nobody to show.
        var winner = ((FreeForAll)match.Mode).Winner!;
        Assert.Equal(match.Players.Max(player => player.Kills), winner.Kills);
        int gameOver = sent.FindIndex(message => message[0] == (byte)GameProtocol.GAME_OVER);
        int end = sent.FindIndex(message => IsLogicEvent(message, EndGame));
        // FindIndex gives -1 when nothing matches, so the lower bound of 0 also proves that the
        // event was sent.
        Assert.InRange(end, 0, gameOver);
        // The winner's id follows the code and the event id, hence the offset of 2.
        Assert.Equal(winner.id, BitConverter.ToUInt16(sent[end], 2));
        Assert.True(sent.FindLastIndex(message => IsLogicEvent(message, LeaderboardUpdate)) < gameOver);
        Assert.All(match.Players, player => Assert.Equal(player == winner, match.Mode.IsWinner(player)));
    }

    /// <summary>
    /// The second byte is read only if the first one matches, so a message of a single byte does no
    /// harm here.
    /// </summary>
    private static bool IsLogicEvent(byte[] message, byte id) =>
        message[0] == (byte)GameProtocol.GAME_LOGIC_EVENT && message[1] == id;
}
