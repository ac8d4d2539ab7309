using System.Diagnostics;
using Tamblor.Desktop;
using Tamblor.Testing;

namespace Tamblor.Benchmarks;

/// <summary>
/// Goes from the lobby through the shop and the trophy road to a match and back ten times, and compares what is alive after the second
/// round and the last.
/// </summary>
internal sealed class RoundsBenchmark : IBenchmark
{
    private const int Rounds = 10;
    private const int SettlingRounds = 2;
    private const double Megabyte = 1 << 20;

    /// <summary>Caches and pooled buffers come and go; a leaked lobby or arena would weigh more than this in all.</summary>
    private const double HeapSlack = 4;

    /// <summary>
    /// The stand-in's size moves by a megabyte or two with its collections and the code that it touches; while it kept what its matches
    /// left, it grew by 8 to 18 MB over eight of them.
    /// </summary>
    private const double StandInSlack = 4;

    private const int MostEscapes = 4;

    /// <summary>
    /// The lobby takes its portraits and live pictures over its first frames, and gives back the films they were taken on after the
    /// last; a count is read once it has held this long, so that neither reading catches the lobby halfway.
    /// </summary>
    private const double SettledSeconds = 1;

    private const double MostSettlingSeconds = 10;

    public string Name => "rounds";

    public bool Run(string[] arguments)
    {
        using var game = GameDriver.InRealTime();
        game.BootToLobby(("QueueSeconds", "0"), ("MatchMap", "clover-commons"), ("MatchSeed", "1"));
        var early = Play(game, SettlingRounds);
        var late = Play(game, Rounds - SettlingRounds);
        var heap = Level("heap, MB", early.Heap, late.Heap, HeapSlack);
        var standIn = Level("stand-in's memory, MB", early.StandIn, late.StandIn, StandInSlack);
        var textures = Level("textures", early.Textures.Count, late.Textures.Count);
        if (!textures)
        {
            // Names what came or went, since a figure that moved by one says little on its own.
            Console.WriteLine($"    only after the second: {string.Join(", ", Beyond(early.Textures, late.Textures))}");
            Console.WriteLine($"    only at the end: {string.Join(", ", Beyond(late.Textures, early.Textures))}");
        }

        return heap
            & standIn
            & textures
            & Level("objects", early.Census.Objects, late.Census.Objects)
            & Level("subscriptions", early.Census.Subscriptions, late.Census.Subscriptions);
    }

    private static (double Heap, double StandIn, List<string> Textures, Census Census) Play(GameDriver game, int rounds)
    {
        for (var round = 0; round < rounds; round++)
        {
            foreach (var screen in (string[])["lobby-shop", "trophy-road"])
            {
                game.Click(screen);
                game.Wait(1);

                // Back out of the screen and whatever offer it opened over itself, as a player does with Escape.
                for (var presses = 0; presses < MostEscapes && !Widgets.FindAll("play").Any(Widgets.IsClickable); presses++)
                {
                    game.Press(Key.Escape);
                    game.Wait(0.5);
                }
            }

            game.VisitMatch();
        }

        // The device lets go of a collected texture in the next frame.
        var heap = GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
        game.Step();
        return (heap, StandInMegabytes(game), SettledTextures(game), Census.Take());
    }

    /// <summary>What the stand-in's process holds, its matches' own processes apart.</summary>
    private static double StandInMegabytes(GameDriver game)
    {
        using var standIn = Process.GetProcessById(game.Server!.ProcessId!.Value);
        return standIn.WorkingSet64 / Megabyte;
    }

    /// <summary>A texture that leaks stays, so waiting for the count to hold hides none; one that is still on its way is counted.</summary>
    private static List<string> SettledTextures(GameDriver game)
    {
        var host = (DesktopHost)game.Host;
        var (count, since, end) = (host.TextureCount, Time.RealNow, Time.RealNow + MostSettlingSeconds);
        while (Time.RealNow < since + SettledSeconds && Time.RealNow < end)
        {
            game.Step();
            if (host.TextureCount != count)
            {
                (count, since) = (host.TextureCount, Time.RealNow);
            }
        }

        return [.. host.TextureKinds.Order()];
    }

    /// <summary>The kinds in <paramref name="these"/> that <paramref name="those"/> has fewer of, once for each one more.</summary>
    private static IEnumerable<string> Beyond(List<string> these, List<string> those)
    {
        var unmatched = new List<string>(those);
        return these.Where(kind => !unmatched.Remove(kind)).ToList();
    }

    private static bool Level(string what, double early, double late, double slack = 0) =>
        Table.Row($"Ten rounds: {what}", $"{early:0.#} after the second, {late:0.#} at the end", "level", late <= early + slack);
}
