using Tamblor.Client.Foundation;

namespace Tamblor.Client.Tests.Foundation;

public sealed class MeshDataTests
{
    [Fact]
    public void Faces_lie_on_their_block_and_wind_clockwise_from_outside()
    {
        var mesh = new MeshData();

        mesh.AddForwardFace(0, 2, 0, []);
        mesh.AddDownFace(0, 2, 0, []);

        Assert.Equal([new(0.5f, 2, 0.5f), new(0.5f, 3, 0.5f), new(-0.5f, 3, 0.5f), new(-0.5f, 2, 0.5f)], mesh.vertices[..4]);
        Assert.Equal([new(-0.5f, 2, 0.5f), new(-0.5f, 2, -0.5f), new(0.5f, 2, -0.5f), new(0.5f, 2, 0.5f)], mesh.vertices[4..]);
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7], mesh.triangles);
    }
}
