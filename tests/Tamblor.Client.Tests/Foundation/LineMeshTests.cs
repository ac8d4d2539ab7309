/*
 * Checks the line meshes that MeshGrid and MeshBounds build, vertex by vertex. A helper puts a
 * grid beside a renderer on one scene object; Generate then places its mesh on that renderer,
 * where the tests read positions, indices and extents. The order of vertices matters, because each
 * successive pair is one segment. Sizes that make no shape must leave the existing mesh in place.
 */
namespace Tamblor.Client.Tests.Foundation;

public sealed class LineMeshTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> logged = [];

    public LineMeshTests() => GameLog.Written += Record;

    public void Dispose()
    {
        GameLog.Written -= Record;
        host.Dispose();
    }

    /// <summary>
    /// The 3 by 2 grid has 4 lines along its depth and 3 along its width, so 7 segments and 14
    /// ends. Its width is centred, from -1.5 to 1.5, but its even depth runs from -1.5 to 0.5.
    /// </summary>
    public static TheoryData<int, int, (float X, float Z)[]> Grids => new()
    {
        { 1, 1, [(-0.5f, -0.5f), (-0.5f, 0.5f), (-0.5f, -0.5f), (0.5f, -0.5f), (0.5f, -0.5f), (0.5f, 0.5f), (-0.5f, 0.5f), (0.5f, 0.5f)] },
        {
            3, 2,
            [
                (-1.5f, -1.5f), (-1.5f, 0.5f), (-1.5f, -1.5f), (1.5f, -1.5f),
                (-0.5f, -1.5f), (-0.5f, 0.5f), (0.5f, -1.5f), (0.5f, 0.5f), (1.5f, -1.5f), (1.5f, 0.5f),
                (-1.5f, -0.5f), (1.5f, -0.5f), (-1.5f, 0.5f), (1.5f, 0.5f),
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void A_grid_is_its_border_then_each_line_between_cells_once_as_segments_on_the_ground(int width, int depth, (float X, float Z)[] ends)
    {
        var (grid, renderer) = Grid();

        grid.Generate(width, depth);

        var mesh = renderer.Mesh!;
        Assert.True(mesh.IsLines);
        Assert.Equal(ends, mesh.Vertices.ToArray().Select(v => (v.Position.X, v.Position.Z)));
        Assert.All(mesh.Vertices.ToArray(), v => Assert.Equal(0, v.Position.Y));
        // Indices simply count upwards, so segments that meet at a corner repeat the vertex
        // instead of sharing it.
        Assert.Equal(Enumerable.Range(0, ends.Length).Select(i => (ushort)i), mesh.Indices.ToArray());
        Assert.Single(logged, "Grid Generated!");
    }

    [Fact]
    public void An_even_grid_puts_its_extra_cell_on_the_negative_side_and_an_empty_one_changes_nothing()
    {
        var (grid, renderer) = Grid();

        grid.Generate(4, 4);
        var mesh = renderer.Mesh!;
        // A zero or negative side returns without building: the renderer keeps the same mesh
        // object, and the message stays logged only once.
        grid.Generate(0, 5);
        grid.Generate(5, -1);
        grid.ToggleVisibility();

        Assert.False(renderer.Enabled);
        Assert.Same(mesh, renderer.Mesh);
        // Five lines each way make 10 segments, or 20 vertices.
        Assert.Equal(4 + (2 * 8), mesh.Vertices.Length);
        Assert.Equal((new Vector3(-2.5f, 0, -2.5f), new Vector3(1.5f, 0, 1.5f)), (mesh.Min, mesh.Max));
        Assert.Single(logged, "Grid Generated!");
    }

    [Fact]
    public void Bounds_are_the_bottom_square_the_uprights_and_the_top_square_as_wide_as_the_size_is()
    {
        var renderer = new MeshRenderer(null, new Material());
        var bounds = new MeshBounds();
        new SceneObject("bounds").With(renderer).With(bounds);

        // Only X counts: the 5s are ignored, and the box is 1 wide, 1 high and 1 deep.
        bounds.Generate(new Vector3(1, 5, 5));
        var mesh = renderer.Mesh!;
        // A negative height is refused, so the first mesh stays.
        bounds.Generate(new Vector3(1, -1, 1));

        Assert.Same(mesh, renderer.Mesh);
        Assert.True(mesh.IsLines);
        (float X, float Z)[] square = [(-0.5f, -0.5f), (0.5f, -0.5f), (0.5f, -0.5f), (0.5f, 0.5f), (0.5f, 0.5f), (-0.5f, 0.5f), (-0.5f, 0.5f), (-0.5f, -0.5f)];
        (float X, float Z)[] uprights = [(-0.5f, -0.5f), (-0.5f, -0.5f), (0.5f, -0.5f), (0.5f, -0.5f), (0.5f, 0.5f), (0.5f, 0.5f), (-0.5f, 0.5f), (-0.5f, 0.5f)];
        // The box stands 0.001 above the ground, from 0.001 to 1.001. The heights are computed
        // rather than typed in because they are compared exactly as floats.
        var (low, high) = (0.501f - 0.5f, 0.501f + 0.5f);
        // The bottom square has 8 low ends, the four uprights alternate low and high, and the top
        // square has 8 high ends.
        float[] heights = [.. Enumerable.Repeat(low, 8), .. Enumerable.Range(0, 8).Select(i => i % 2 == 0 ? low : high), .. Enumerable.Repeat(high, 8)];
        var vertices = mesh.Vertices.ToArray();
        Assert.Equal([.. square, .. uprights, .. square], vertices.Select(v => (v.Position.X, v.Position.Z)));
        Assert.Equal(heights, vertices.Select(v => v.Position.Y));
        Assert.Equal(0.001f, mesh.Min.Y, 1e-6f);
    }

    private static (MeshGrid Grid, MeshRenderer Renderer) Grid()
    {
        var renderer = new MeshRenderer(new Mesh([], []), new Material());
        var grid = new MeshGrid();
        new SceneObject("grid").With(renderer).With(grid);
        return (grid, renderer);
    }

    private void Record(LogEntry entry)
    {
        // Other tests may write to the shared log meanwhile, so only the grid's own message is
        // kept.
        if (entry.Message == "Grid Generated!")
        {
            logged.Add(entry.Message);
        }
    }
}
