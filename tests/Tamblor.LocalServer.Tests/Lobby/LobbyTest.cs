using System.Collections.Concurrent;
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

    /// <param name="from">An address of the loopback other than the usual one, for a stranger who is not the player.</param>
    private protected WireClient Connect(string? from = null)
    {
        lobby ??= new LobbyServer(Settings, Starter);
        clients.Add(new WireClient(lobby.Port, from));
        return clients[^1];
    }
}
