using Tamblor.Client.Collection;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.Testing;

namespace Tamblor.Benchmarks;

/// <summary>
/// A full leaderboard and a full global chat, each opened cold with its first frames and then scrolled from end to end. The chat is
/// filled by other players on the same lobby, as many as its pace allows to fill it quickly.
/// </summary>
internal sealed class SocialBenchmark : IBenchmark
{
    private const int ChatLines = 50;
    private const int LeaderboardRows = 100;
    private const int Talkers = 10;

    /// <summary>A little over the global channel's pace of one message in two seconds.</summary>
    private const double ChatPause = 2.1;

    private const double OpeningSeconds = 2;
    private const double ScrollSeconds = 4;
    private const double ScrollPasses = 2;

    private static readonly string[] Lines =
    [
        "anyone up for a round?", "that dive was close", "gg everyone", "how do I get the big box", "nice bombs!",
        "who plays Bjorn", "the shield rune is great", "meet me at the crates", "one more match", "look at my new hat",
    ];

    public string Name => "social";

    public bool Run(string[] arguments)
    {
        using var game = GameDriver.InRealTime();
        game.BootToLobby();
        Fill(game);
        game.Wait(2);

        var met = Open(game, "Leaderboard", () =>
        {
            game.Click("icon-menu");
            game.Wait(0.3);
            game.Click("sidebar-leaderboards");
        });
        var leaderboard = Scene.Find<VARNELLeaderboardsView>()!;
        // The list lays out only the rows in sight, so the rows out of sight are counted too; the user's own row below it is not.
        var rows = Scene.FindAll<VARNELLeaderboardElement>(includeInactive: true).Count(row => row != leaderboard.leaderboardList.localElement);
        met &= Count("Leaderboard rows", rows, LeaderboardRows);
        met &= Scroll(game, "Leaderboard scrolling", leaderboard.leaderboardList.scrollRect);
        game.Click("back");
        game.Wait(1);

        met &= Open(game, "Chat", () => game.Click("icon-chat"));
        var chat = Scene.Find<ChatView>()!;
        met &= Count("Chat lines", Scene.FindAll<ChatElement>().Count(), ChatLines);
        met &= Scroll(game, "Chat scrolling", chat.scrollRect);
        return met;
    }

    /// <summary>Ten others say five things each, in turns that keep to the channel's pace.</summary>
    private static void Fill(GameDriver game)
    {
        List<LobbyPeer> talkers = [.. Enumerable.Range(0, Talkers).Select(index => LobbyPeer.Register(game, $"Talker{index}"))];
        for (int line = 0; line < ChatLines; line++)
        {
            if (line > 0 && line % Talkers == 0)
            {
                game.Wait(ChatPause);
            }

            talkers[line % Talkers].Send(LobbyProtocol.ChatAddMessage, writer =>
            {
                writer.Put((byte)ChatChannel.Global);
                writer.Put((byte)ChatMessageContentType.Text);
                writer.Put(Lines[line % Lines.Length]);
            });
        }

        game.Wait(1);
        talkers.ForEach(talker => talker.Dispose());
    }

    private static bool Count(string what, int shown, int wanted) =>
        Table.Row(what, $"{shown}", $"{wanted}", shown >= wanted);

    private static bool Open(GameDriver game, string what, Action open) => FrameRecording.ReportFirstUse(what, FirstFrames.Record(game, () =>
    {
        open();
        game.Wait(OpeningSeconds);
    }));

    private static bool Scroll(GameDriver game, string scene, ScrollView scroll) => new FrameRecording(game, scene, () =>
    {
        var start = Time.RealNow;
        while (Time.RealNow - start < ScrollSeconds)
        {
            // There and back again, at a pace that a thumb would.
            var phase = (Time.RealNow - start) / ScrollSeconds * ScrollPasses % 2;
            scroll.VerticalNormalizedPosition = (float)(phase <= 1 ? phase : 2 - phase);
            game.Step();
        }
    }).ReportWholeFrame(FrameRecording.MenuTimesFloor);
}
