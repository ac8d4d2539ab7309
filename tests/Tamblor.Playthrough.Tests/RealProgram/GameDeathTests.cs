using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Tamblor.Playthrough.Tests;

/// <summary>
/// The built program killed while a request of its lobby's is on the way. The stand-in is held still from before the request until
/// after the kill, so that the request is surely sent and surely unanswered; what it then keeps is read from its folder.
/// </summary>
public sealed class GameDeathTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(OnlineMatch.Patience);

    [LinuxFact]
    public void Killed_between_a_claim_and_its_answer_it_loses_nothing_and_is_given_nothing_twice()
    {
        using var data = new TemporaryFolder();
        using var screen = new VirtualScreen();
        using (var game = LobbyRoadTests.LaunchToLobby(screen, data.Path))
        {
            LobbyRoadTests.OpenFirstClaim(game);
            KillWhileUnanswered(game, () => game.ClickUntilGone(LobbyRoadTests.FirstCharacter, LobbyRoadTests.ExperiencePicker));
        }

        // The stop and its experience are booked together or not at all.
        var (claimed, experience) = FirstStop(data.Path);
        Assert.Equal(claimed ? FirstStopExperience() : 0, experience);

        using (var returning = LobbyRoadTests.LaunchToLobby(screen, data.Path))
        {
            if (!claimed)
            {
                LobbyRoadTests.OpenFirstClaim(returning);
                returning.ClickUntil(LobbyRoadTests.FirstStopClaimed, LobbyRoadTests.FirstCharacter);
            }
        }

        Assert.Equal((true, FirstStopExperience()), FirstStop(data.Path));
    }

    [LinuxFact]
    public void Killed_between_a_map_save_and_its_answer_it_keeps_the_map_once_and_whole()
    {
        using var data = new TemporaryFolder();
        using var screen = new VirtualScreen();
        using (var game = LobbyRoadTests.LaunchToLobby(screen, data.Path))
        {
            LobbyRoadTests.PaintNewMap(game);
            KillWhileUnanswered(game, () => game.Click(LobbyRoadTests.Save));
        }

        var maps = Path.Combine(data.Path, "server", "maps");
        Assert.Empty(Directory.GetFiles(maps, "*.partial"));
        var map = Assert.Single(Directory.GetFiles(maps, "*.json"));
        using (var stored = JsonDocument.Parse(File.ReadAllText(map)))
        {
            Assert.Equal(Path.GetFileNameWithoutExtension(map), stored.RootElement.GetProperty("Id").GetString());
        }

        // The returning player finds it in the list, once.
        using (var returning = LobbyRoadTests.LaunchToLobby(screen, data.Path))
        {
            LobbyRoadTests.OpenMapList(returning);
            returning.PhotographSettled("real-map-list-after-kill");
        }

        Assert.Equal([map], Directory.GetFiles(maps, "*.json"));
    }

    /// <summary>
    /// Holds the stand-in still, does what sends the request, waits for its bytes to reach the stand-in's socket, and kills the game.
    /// The stand-in then goes on, finds its parent gone, and must end by itself.
    /// </summary>
    private static void KillWhileUnanswered(RunningGame game, Action send)
    {
        var lobbyPort = LobbyPort(game);
        var server = Assert.Single(game.Descendants);
        Signal(server, "STOP");
        try
        {
            var before = Waiting(lobbyPort);
            send();
            Assert.True(SpinWait.SpinUntil(() => Waiting(lobbyPort) > before, Patience), "The request never reached the stand-in.");
            game.Signal("KILL");
            game.WaitForExit();
        }
        finally
        {
            Signal(server, "CONT");
        }

        Assert.True(SpinWait.SpinUntil(() => !ProcessTree.IsRunning(server), Patience), "The stand-in stayed behind.");
    }

    private static int LobbyPort(RunningGame game)
    {
        var line = game.Log.Last(line => line.Contains("Connected to lobby", StringComparison.Ordinal));
        return int.Parse(Regex.Match(line, @"Port: (\d+)").Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>The bytes that the stand-in's end of the lobby connection holds unread, as the kernel lists them.</summary>
    private static long Waiting(int lobbyPort)
    {
        var local = $":{lobbyPort:X4}";
        const string Established = "01";
        return File.ReadLines("/proc/net/tcp").Skip(1)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(columns => columns[1].EndsWith(local, StringComparison.Ordinal) && columns[3] == Established)
            .Sum(columns => long.Parse(columns[4].Split(':')[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
    }

    private static void Signal(int process, string name)
    {
        using var kill = System.Diagnostics.Process.Start("kill", [$"-{name}", $"{process}"]);
        kill.WaitForExit();
    }

    /// <summary>Whether the player's account has the road's first stop, and the experience that its characters gained since it began.</summary>
    private static (bool Claimed, int Experience) FirstStop(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "server", "accounts.db");
        using var database = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        database.Open();
        using var query = database.CreateCommand();
        query.CommandText = "SELECT state FROM accounts";
        using var rows = query.ExecuteReader();
        var states = new List<string>();
        while (rows.Read())
        {
            states.Add(rows.GetString(0));
        }

        // The returning player is the same player.
        using var account = JsonDocument.Parse(Assert.Single(states));
        var claimed = account.RootElement.GetProperty("ClaimedTrophyRoad").EnumerateArray().Any(stop => stop.GetInt32() == 0);
        var experience = account.RootElement.GetProperty("Animals").EnumerateObject()
            .Sum(animal => animal.Value.GetProperty("Experience").GetInt32());
        using var economy = Table("economy");
        var kit = economy.RootElement.GetProperty("newAccount");
        return (claimed, experience - (kit.GetProperty("animals").GetArrayLength() * kit.GetProperty("experience").GetInt32()));
    }

    private static int FirstStopExperience()
    {
        using var road = Table("trophy-road");
        return road.RootElement.GetProperty("stops").GetProperty("0").GetProperty("experience").GetInt32();
    }

    private static JsonDocument Table(string name) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "tables", name + ".json")));
}
