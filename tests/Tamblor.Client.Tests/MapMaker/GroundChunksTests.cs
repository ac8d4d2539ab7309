using Tamblor.Client.MapMaker;
using Tamblor.Client.Match;

namespace Tamblor.Client.Tests;

public sealed class GroundChunksTests
{
    [Fact]
    public void A_block_draws_what_its_tiles_draw_and_nothing_more_near_and_far()
    {
        // A tile whose second triangle lies inside the first and shows only its outline, and whose far mesh is a plain square.
        Vertex Corner(float x, float z, bool outlined = false) =>
            new(new Vector3(x, 0, z), Vector3.UnitY, Color.White) { Outline = outlined ? Vector3.UnitX : Vector3.Zero };
        var tile = new Mesh(
            [Corner(-0.5f, -0.5f), Corner(-0.5f, 0.5f), Corner(0.5f, 0.5f), Corner(0, -0.2f, true), Corner(0, 0, true), Corner(0.2f, 0, true)],
            [0, 1, 2],
            [3, 4, 5])
        { Far = Mesh.GroundQuad, FarBelowShare = 0.03f };

        var chunks = new GroundChunks(looseSeconds: 0);
        chunks.Attach(new SceneObject("ground"));
        var material = new Material();
        for (var x = 0; x < 8; x++)
        {
            for (var z = 0; z < 8; z++)
            {
                var top = new MeshRenderer(tile, material);
                new SceneObject("tile").At(x, 0, z).Add(top);
                var sides = new MeshRenderer(null, material);
                chunks.Add(new Vector3Int(x, 0, z), new GroundTile { top = top, sides = sides, tops = [tile], cliff = tile }, placed: false);
            }
        }

        chunks.Update();
        var first = Assert.Single(chunks.Meshes);

        // Joined again after a change, with the room of the join before, the block holds the same and no more.
        chunks.Changed(new Vector3Int(3, 0, 4));
        chunks.Update();
        var block = Assert.Single(chunks.Meshes);
        Assert.NotSame(first, block);
        Assert.Equal(first.Vertices.ToArray(), block.Vertices.ToArray());
        Assert.Equal((64 * 3, 64 * 3), (block.FirstSurfaceIndex, block.SurfaceIndexCount));
        Assert.Equal(64 * Mesh.GroundQuad.Indices.Length, block.Far!.Indices.Length);

        // Through a lens of zoom 1 a tile turns far at the depth r / (2 * share); the block's centre must lie beyond that by at least
        // its own radius, so that its nearest tile has turned too.
        Assert.True(block.Radius / (2 * block.FarBelowShare) >= (tile.Radius / (2 * tile.FarBelowShare)) + block.Radius - 0.001f);
    }
}
