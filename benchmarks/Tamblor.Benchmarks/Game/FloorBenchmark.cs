using System.Globalization;
using Tamblor.Content.Modelling;
using Tamblor.Desktop;
using static Tamblor.Content.Modelling.Models;

namespace Tamblor.Benchmarks;

/// <summary>
/// The least that a frame of this window costs on this machine at this moment: plain cubes, quads and some text, drawn by the
/// same host as the game. Every frame row is measured against it, so that a busy machine does not pass for a slow game.
/// An argument names a file for a screenshot; with <see cref="Floor.ServeArgument"/> it waits instead, and answers each line on its
/// input with a sample drawn there and then, until its input closes.
/// </summary>
internal sealed class FloorBenchmark : IBenchmark
{
    private const int Cubes = 800;
    private const int CubeColumns = 40;
    private const int Quads = 300;
    private const int QuadColumns = 30;
    private const int Labels = 6;
    private const int WarmUpFrames = 120;
    private const int Frames = 300;

    /// <summary>Enough for a 99th percentile that is not a single frame, in a second or two that the game waits.</summary>
    private const int SampleFrames = 200;

    public string Name => "floor";

    public bool Run(string[] arguments)
    {
        var data = Directory.CreateTempSubdirectory("tamblor-");
        try
        {
            using var host = new DesktopHost(data.FullName, new ManualClock());
            BuildCubes();
            BuildQuads();
            Warm(host);
            if (arguments is [Floor.ServeArgument])
            {
                Serve(host);
                return true;
            }

            var floor = Measure(host, Frames);
            Table.Row("Floor: plain cubes, quads and text", $"median {floor.Median:F1} ms, 99% {floor.Slow:F1} ms", "", met: true);
            if (arguments is [var screenshot])
            {
                host.SaveScreenshot(screenshot);
            }

            return true;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static void Serve(DesktopHost host)
    {
        Console.WriteLine(Floor.ReadyLine);
        while (Console.ReadLine() is not null)
        {
            // The first frame after a wait would count the wait.
            host.Step();
            var floor = Measure(host, SampleFrames);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Floor.AnswerPrefix}{floor.Median} {floor.Slow}"));
        }
    }

    private static void Warm(DesktopHost host)
    {
        for (var i = 0; i < WarmUpFrames; i++)
        {
            host.Step();
        }
    }

    private static Floor Measure(DesktopHost host, int frames)
    {
        var milliseconds = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            milliseconds[i] = host.FrameTime.TotalMilliseconds;
        }

        Array.Sort(milliseconds);
        return new Floor(milliseconds[frames / 2], milliseconds[(int)(frames * 0.99)]);
    }

    private static void BuildCubes()
    {
        var cube = MeshBuilder.Make(m => m.Box(0.8f, 0.8f, 0.8f, 0).Painted(Color.Hex(0xE0A050)));
        for (var i = 0; i < Cubes; i++)
        {
            Model("Cube", cube, Materials.Unlit).At(i % CubeColumns, 0.4f, i / CubeColumns);
        }

        Sky.Current = new Sky(Color.Hex(0x3D9BFF), Color.Hex(0xD8F4FF), Color.Hex(0x7CCBFF));
        new SceneObject("Camera").At(CubeColumns / 2f, 16, -4).Rotated(50, 0, 0).Add<Camera>();
    }

    private static void BuildQuads()
    {
        var quads = Enumerable.Range(0, Quads).Select(i => RectTransform.Create("Quad", 28, 28)
            .With(new Image { Color = Color.Hex(i % 2 == 0 ? 0x22337AU : 0xFFC83DU) })
            .At(((i % QuadColumns) - (QuadColumns / 2f)) * 34, 500 - ((i / QuadColumns) * 34), 0));
        var labels = Enumerable.Range(0, Labels).Select(i => RectTransform.Create("Label", 260, 70)
            .With(new Label { Text = $"Player {i + 1}", FontSize = 40 })
            .At((i - 2.5f) * 290, -460, 0));
        RectTransform.Create("HUD").With(new Canvas()).WithChildren([.. quads, .. labels]);
    }
}
