using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Tamblor.Common.Utility;
using Tamblor.LocalServer.Hosting;
using Tamblor.LocalServer.Lobby;
using Tamblor.LocalServer.Match;

namespace Tamblor.LocalServer.Tests;

/// <summary>A lobby in a folder of its own, started by the first connection, with a calendar that the test can advance.</summary>
public abstract class LobbyTest : IAsyncLifetime
{
    private readonly List<WireClient> clients = [];
    private LobbyServer? lobby;

    protected ServerSettings Settings { get; } = new()
    {
        Data = Directory.CreateTempSubdirectory("tamblor-lobby-").FullName,
        LobbyPort = 0,
        QueueSeconds = 0.05,
    };

    protected FakeTimeProvider Calendar { get; } = new(new DateTimeOffset(2030, 5, 1, 12, 0, 0, TimeSpan.Zero));

    protected ConcurrentQueue<Log> Logged { get; } = [];

    protected MatchStarter? Starter { get; set; }

    /// <inheritdoc cref="LobbyServer.AccountsRead"/>
    private protected long AccountsRead => lobby?.AccountsRead ?? 0;

    /// <inheritdoc cref="LobbyServer.UnfinishedRequestBytes"/>
    private protected long UnfinishedRequestBytes => lobby?.UnfinishedRequestBytes ?? 0;

    public Task InitializeAsync()
    {
        DateTimeUtility.Provider = Calendar;
        Log.onLog += Logged.Enqueue;
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        await Stop();
        clients.ForEach(client => client.Dispose());
        Log.onLog -= Logged.Enqueue;
        DateTimeUtility.Provider = TimeProvider.System;
        Directory.Delete(Settings.Data, recursive: true);
        Assert.DoesNotContain(Logged, entry => entry.type >= LogType.Error);
    }

    /// <summary>The next connection starts the lobby again.</summary>
    protected async Task Stop()
    {
        await (lobby?.DisposeAsync() ?? ValueTask.CompletedTask);
        lobby = null;
    }

    private protected static string ServerProgram =>
        Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "tamblor-server.exe" : "tamblor-server");

    /// <summary>The arguments of the program that serve this test's data folder on free ports, until standard input closes.</summary>
    private protected string[] ServerArguments => ["--data", Settings.Data, "--port", "0", "--lobby-port", "0", "--exit-with-parent"];

    /// <summary>The web API's address and the lobby's port, as the web API of a server program that has just started tells a game.</summary>
    private protected static async Task<(Uri Web, int Lobby)> AddressesOf(Process server)
    {
        var address = new Uri((await server.StandardOutput.ReadLineAsync())!.Split(' ')[^1]);
        return (address, LobbyPortIn(await RemoteConfig(address)));
    }

    private protected static async Task<string> RemoteConfig(Uri web)
    {
        using var client = new HttpClient(new HttpClientHandler { UseProxy = false });
        return await client.GetStringAsync(new Uri(web, "/tamblor/client/v1/remote-config"));
    }

    private protected static int LobbyPortIn(string config)
    {
        using var json = JsonDocument.Parse(config);
        return json.RootElement.GetProperty($"lobby-port-{Server.Version}").GetInt32();
    }

    /// <param name="from">An address of the loopback other than the usual one, for a stranger who is not the player.</param>
    private protected WireClient Connect(string? from = null)
    {
        lobby ??= new LobbyServer(Settings, Starter);
        clients.Add(new WireClient(lobby.Port, from));
        return clients[^1];
    }
}
