/*
 * Pins the geometry that MeshData's face methods append: four corners, two triangles and the given
 * uvs per call. A block at (x, y, z) reaches half a unit to either side in x and z but runs from y
 * up to y + 1.
 */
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
        // Each face is split as 0, 1, 2 and 0, 2, 3, offset by the vertices already there, so the
        // second face starts at 4.
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7], mesh.triangles);
    }

    public static TheoryData<string, Vector3[]> Faces => new()
    {
        { nameof(MeshData.AddBackFace), [new(0.5f, 4, 2.5f), new(0.5f, 5, 2.5f), new(1.5f, 5, 2.5f), new(1.5f, 4, 2.5f)] },
        { nameof(MeshData.AddRightFace), [new(1.5f, 4, 2.5f), new(1.5f, 5, 2.5f), new(1.5f, 5, 3.5f), new(1.5f, 4, 3.5f)] },
        { nameof(MeshData.AddLeftFace), [new(0.5f, 4, 3.5f), new(0.5f, 5, 3.5f), new(0.5f, 5, 2.5f), new(0.5f, 4, 2.5f)] },
        { nameof(MeshData.AddUpFace), [new(0.5f, 5, 2.5f), new(0.5f, 5, 3.5f), new(1.5f, 5, 3.5f), new(1.5f, 5, 2.5f)] },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void Each_face_of_a_block_comes_after_what_was_there_with_its_uvs(string face, Vector3[] corners)
    {
        var mesh = new MeshData();
        // This earlier face leaves four vertices, six indices and a single uv, hence the different
        // slices below.
        mesh.AddUpFace(0, 0, 0, [Vector2.Zero]);
        Vector2[] uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

        typeof(MeshData).GetMethod(face)!.Invoke(mesh, [1, 4, 3, uvs]);

        Assert.Equal(corners, mesh.vertices[4..]);
        Assert.Equal([4, 5, 6, 4, 6, 7], mesh.triangles[6..]);
        Assert.Equal([Vector2.Zero, .. uvs], mesh.uv);
    }
}
