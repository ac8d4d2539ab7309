using Tamblor.Desktop;

namespace Tamblor.Playthrough.Tests;

/// <summary>
/// A stand-in on which two games, in processes of their own, meet and tell each other where they are through files. Each game's
/// scenario takes <see cref="Address"/> and <see cref="Signals"/> with it, the only things that travel to its process.
/// </summary>
internal sealed class TwoGames : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly LocalServerLauncher server;

    private TwoGames(params (string, string)[] settings) =>
        server = new LocalServerLauncher(folder.Path, [.. GameDriver.NoTutorial, GameDriver.LaterLoginDay, .. settings]);

    public Uri Address { get; private set; } = null!;

    public Signals Signals => new(folder.Path);

    public static async Task<TwoGames> Meet(params (string, string)[] settings)
    {
        var games = new TwoGames(settings);
        games.Address = (await games.server.Locate())!;
        return games;
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }
}

/// <summary>What one of two games tells the other, as a file of the folder that they share.</summary>
internal sealed record Signals(string Folder)
{
    private const double Patience = 480;

    public void Raise(string name, string text = "") => File.WriteAllText(PathOf(name), text);

    /// <summary>Waits, on the game's clock, for the other game to raise the signal, and gives its text.</summary>
    public string Await(GameDriver game, string name)
    {
        string path = PathOf(name);
        game.WaitUntil(() => File.Exists(path), Patience, $"the signal {name}");
        return File.ReadAllText(path);
    }

    public string PathOf(string name) => Path.Combine(Folder, name + ".signal");
}
