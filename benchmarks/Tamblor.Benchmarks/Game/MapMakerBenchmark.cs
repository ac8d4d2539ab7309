using System.Diagnostics;
using System.Globalization;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.MapMaker;
using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.Testing;

namespace Tamblor.Benchmarks;

/// <summary>The largest map that the editor makes, painted stroke by stroke, saved, and opened again from the list.</summary>
internal sealed class MapMakerBenchmark : IBenchmark
{
    private const byte Edge = 64;
    private const int Strokes = 12;
    private const int Tools = 4;
    private const int StrokeLength = 10;
    private const double RoundTripBudget = 100;
    private const double PaintingLogicBudget = 3;
    private const string MapName = "Big Field";

    public string Name => "map-maker";

    public bool Run(string[] arguments)
    {
        using var game = GameDriver.InRealTime();
        game.BootToLobby();
        game.Wait(2);

        // The popup offers smaller maps; the lobby takes any up to the world's edge.
        var map = MapUtility.GenerateDefaultMap(MapName, GameMode.VarnelBR, Edge, Edge);
        map.gameMode = GameMode.VarnelBR;
        GlobalEvents.Fire(EventConstants.MapMaker.CREATE, map);
        WaitForEditor(game);
        game.Wait(2);
        // The palette's cards in sight are each drawn live in every pass of the screen's rate, their models spinning, at about the
        // size that they are shown. The editor is held to the floor as every screen is; painting, which lists those pictures beside
        // its strokes, to a longer time for its logic.
        var rest = new FrameRecording(game, "Map maker at rest", () => game.Wait(4));
        bool met = rest.ReportWholeFrame(FrameRecording.MenuTimesFloor) & rest.ReportLogic() & rest.ReportDrawCalls();

        // The spawns that a map needs lead the palette and take the first stroke, so that the map can be saved afterwards; the
        // ground, crates, water and walls after them take the rest.
        var tools = Scene.FindAll<MapMakerObjectsElement>().Where(element => element.Data is not null)
            .OrderByDescending(element => element.Data!.obj.GetMinCount(GameMode.VarnelBR)).Take(Tools).ToArray();
        var painting = new FrameRecording(game, "Map maker painting", () =>
        {
            for (int stroke = 0; stroke < Strokes; stroke++)
            {
                game.Click(tools[stroke % tools.Length].SceneObject);

                int z = stroke - Strokes / 2;
                game.Drag(ScreenOf(-StrokeLength / 2, z), ScreenOf(StrokeLength / 2, z));
            }

        });
        met &= painting.ReportWholeFrame(FrameRecording.MenuTimesFloor) & painting.ReportLogic(PaintingLogicBudget);

        // The lobby's round trips, as the editor's save and the list's edit make them.
        var data = GlobalEvents.QueryValue<MapMakerData>(EventConstants.MapMaker.GET_CURRENT_DATA)!;
        double saving = Timed<SaveMapResponseDAO>(game, LobbyProtocol.SaveMap,
            () => LobbyConnection.Send(PacketFactory.Maps.Save(data.id, data.map.ToCompressed())));
        met &= Table.Row("Saving a 64 x 64 map", Milliseconds(saving), $"{RoundTripBudget} ms", saving <= RoundTripBudget);
        double loading = Timed<LoadMapResponseDAO>(game, LobbyProtocol.LoadMap, () => LobbyConnection.Send(PacketFactory.Maps.Load(data.id)));
        met &= Table.Row("Opening it again", Milliseconds(loading), $"{RoundTripBudget} ms", loading <= RoundTripBudget);
        return met;
    }

    private static string Milliseconds(double value) => value.ToString("0", CultureInfo.InvariantCulture) + " ms";

    /// <summary>From the request to the lobby's answer, its reading included, as the player waits for it.</summary>
    private static double Timed<T>(GameDriver game, LobbyProtocol answer, Action ask)
        where T : DataAccessObject
    {
        var clock = new Stopwatch();
        double? elapsed = null;
        LobbyConnection.Sub<T>(answer, Stop);
        clock.Start();
        ask();
        game.WaitUntil(() => elapsed is not null, 20, "the lobby's answer");
        LobbyConnection.UnSub<T>(answer, Stop);
        return elapsed!.Value;

        void Stop(T answered) => elapsed ??= clock.Elapsed.TotalMilliseconds;
    }

    private static void WaitForEditor(GameDriver game)
    {
        game.WaitUntil(() => ClientSession.GetCurrentContext() is MapMakerContext && Scene.Find<MapMakerMapEditorView>() is { IsOpen: true }
            && Scene.Find<LoadingScreen>() is null, 60, "the map editor");
        game.Wait(1);
    }

    private static Vector2 ScreenOf(int x, int z) =>
        Scene.Find<MapMakerCamera>()!.Camera.WorldToScreenPoint(new Vector3(x, 0, z)).AsVector2();
}
