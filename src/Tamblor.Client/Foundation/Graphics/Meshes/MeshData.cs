namespace Tamblor.Graphics;

/// <summary>Collects faces of unit blocks. The block of cell (x, y, z) stands on height y and is centred on x and z.</summary>
public sealed class MeshData
{
    public readonly List<Vector3> vertices = [];
    public readonly List<int> triangles = [];
    public readonly List<Vector2> uv = [];

    public void AddForwardFace(int x, int y, int z, Vector2[] uvs) => AddFace(new(x, y, z), Vector3.UnitZ, Vector3.UnitY, uvs);

    public void AddBackFace(int x, int y, int z, Vector2[] uvs) => AddFace(new(x, y, z), -Vector3.UnitZ, Vector3.UnitY, uvs);

    public void AddRightFace(int x, int y, int z, Vector2[] uvs) => AddFace(new(x, y, z), Vector3.UnitX, Vector3.UnitY, uvs);

    public void AddLeftFace(int x, int y, int z, Vector2[] uvs) => AddFace(new(x, y, z), -Vector3.UnitX, Vector3.UnitY, uvs);

    public void AddUpFace(int x, int y, int z, Vector2[] uvs) => AddFace(new(x, y, z), Vector3.UnitY, Vector3.UnitZ, uvs);

    public void AddDownFace(int x, int y, int z, Vector2[] uvs) => AddFace(new(x, y, z), -Vector3.UnitY, -Vector3.UnitZ, uvs);

    // Seen from outside, the corners run clockwise from the bottom left.
    private void AddFace(Vector3 cell, Vector3 normal, Vector3 up, Vector2[] uvs)
    {
        var right = Vector3.Cross(normal, up);
        var corner = cell + ((Vector3.UnitY + normal - up - right) / 2);
        var first = vertices.Count;
        vertices.AddRange(corner, corner + up, corner + up + right, corner + right);
        triangles.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
        uv.AddRange(uvs);
    }
}
