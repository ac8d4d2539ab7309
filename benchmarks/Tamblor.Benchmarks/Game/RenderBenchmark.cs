/*
 * Builds a fixed scene of tiles, props and score boxes, then steps a desktop host through it and
 * times each step. The host comes first, then the arena and HUD, and only then the measuring,
 * whose three table rows decide the result. The screenshot is taken after the measuring, so saving
 * it costs no timed frame.
 */
using System.Diagnostics;
using System.Globalization;
using Tamblor.Content.Modelling;
using Tamblor.Desktop;
using static Tamblor.Content.Modelling.Models;

namespace Tamblor.Benchmarks;

/// <summary>Draws a whole arena with its props under a HUD in the real window. An argument names a file for a screenshot.</summary>
internal sealed class RenderBenchmark : IBenchmark
{
    private const int Side = 25;
    private const int Props = 170;
    private const int WarmUpFrames = 150;
    private const int Frames = 300;
    private const double MillisecondBudget = 12;
    private const int DrawCallBudget = 60;

    public string Name => "render";

    public bool Run(string[] arguments)
    {
        var data = Directory.CreateTempSubdirectory("tamblor-");
        try
        {
            // Disposed on leaving the try block, so the host is gone before the finally block
            // deletes its data folder.
            using var host = new DesktopHost(data.FullName, new ManualClock());
            BuildArena();
            BuildHud();
            var passed = Measure(host);

            if (arguments is [var screenshot])
            {
                host.SaveScreenshot(screenshot);
            }

            return passed;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static bool Measure(DesktopHost host)
    {
        for (var i = 0; i < WarmUpFrames; i++)
        {
            host.Step();
        }

        var milliseconds = new double[Frames];
        // The floor is sampled before and after the frames and averaged, so a drift in the
        // machine's speed weighs on both sides. The first sample precedes the allocation reading,
        // which keeps its own allocations out of the count.
        var before = Floor.Sample();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // Whole-number division: 299 bytes over the 300 frames give 0, 300 give 1. Only this
        // thread's allocations count.
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / Frames;
        var floor = (before.Median + Floor.Sample().Median) / 2;
        Array.Sort(milliseconds);
        var median = milliseconds[Frames / 2];
        var measured = string.Create(CultureInfo.InvariantCulture, $"median {median:F1} ms ({Floor.Ratio(median, floor)}); floor {floor:F1} ms");
        // The single & prints all three rows even when an earlier one fails.
        return Table.Row("Still arena: whole frame", measured, $"{MillisecondBudget} ms", median <= MillisecondBudget)
            & Table.Row("Still arena: draw calls", $"{host.DrawCalls}", $"{DrawCallBudget}", host.DrawCalls <= DrawCallBudget)
            & Table.Row("Still arena: allocation", $"{bytes} B a frame", "none", bytes == 0);
    }

    private static void BuildArena()
    {
        var tile = MeshBuilder.Make(m => m.Plane(1, 1));
        var wall = MeshBuilder.Make(m =>
            m.Box(0.96f, 0.9f, 0.96f, 0.1f).At(0, 0.45f, 0).Painted(Color.Hex(0x8794BD), Color.Hex(0xD3DCF2)).WithoutUnderside());
        var crate = MeshBuilder.Make(m => m.Box(0.84f, 0.8f, 0.84f).At(0, 0.4f, 0).Painted(Color.Hex(0xE0A050)).WithoutUnderside());
        var barrel = MeshBuilder.Make(m => m.Cylinder(0.38f, 0.8f, 0.08f).At(0, 0.4f, 0).Painted(Color.Hex(0xE8564A)));
        Material[] grass = [Materials.Ground.Colored(Color.Hex(0x8FD957)), Materials.Ground.Colored(Color.Hex(0x82CE4E))];
        (Mesh Mesh, Material Material)[] props = [(wall, Materials.Block), (crate, Materials.Block), (barrel, Materials.Prop)];

        var cells = Enumerable.Range(0, Side * Side).ToArray();
        // The fixed seed puts the props on the same cells in each run, so draw calls and times
        // stay comparable.
        new Random(1).Shuffle(cells);
        foreach (var (index, cell) in cells.Index())
        {
            // Cell 57 gives x 7, z 2. Side is odd, so cell % 2 alternates along rows and columns
            // alike, as on a chessboard.
            var (x, z) = (cell % Side, cell / Side);
            Model("Tile", tile, grass[cell % 2]).At(x, 0, z);
            // The first 170 shuffled cells get a prop, the three kinds taking turns.
            if (index < Props)
            {
                var (mesh, material) = props[index % props.Length];
                Model("Prop", mesh, material).At(x, 0, z).WithShadow(0.65f);
            }
        }

        Sky.Current = new Sky(Color.Hex(0x3D9BFF), Color.Hex(0xD8F4FF), Color.Hex(0x7CCBFF));
        new SceneObject("Camera").At(Side / 2, 18, -3).Rotated(56, 0, 0).Add<Camera>();
    }

    /// <summary>
    /// Six boxes centred on zero, from -725 to 725 in steps of 290, which leaves 30 between boxes
    /// 260 wide.
    /// </summary>
    private static void BuildHud() => RectTransform.Create("HUD").With(new Canvas()).WithChildren(Enumerable.Range(0, 6).Select(i =>
        RectTransform.Create("Score", 260, 80)
            .With(new RoundedBox { Radius = 24, Fill = Color.Hex(0x22337A) })
            .At((i - 2.5f) * 290, 480, 0)
            .WithChildren(RectTransform.Create("Name", 240, 70).With(new Label { Text = $"Player {i + 1}", FontSize = 40 }))));
}
