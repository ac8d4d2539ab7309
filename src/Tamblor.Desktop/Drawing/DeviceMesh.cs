using Raylib_cs;

namespace Tamblor.Desktop.Drawing;

/// <summary>A mesh's buffers on the graphics device.</summary>
internal sealed unsafe class DeviceMesh : DeviceResource
{
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint vertices;
    private readonly uint indices;

    public DeviceMesh(Engine.Mesh mesh)
        : base(mesh)
    {
        Bind();
        fixed (Vertex* first = mesh.Vertices)
        {
            vertices = Rlgl.LoadVertexBuffer(first, mesh.Vertices.Length * sizeof(Vertex), false);
        }

        VertexLayout.Mesh.Apply(sizeof(Vertex));
        fixed (ushort* first = mesh.Indices)
        {
            indices = Rlgl.LoadVertexBufferElement(first, mesh.Indices.Length * sizeof(ushort), false);
        }

        mesh.Uploaded();
        UploadTally.Mesh();
    }

    /// <summary>Where this mesh's vertex array last read its instances from.</summary>
    public VertexLayout.Pointing Instances;

    public void Bind() => Rlgl.EnableVertexArray(array);

    /// <summary>Points the vertex array bound in another context at this mesh's buffers, as this one's own array points.</summary>
    public void PointAtBuffers()
    {
        Rlgl.EnableVertexBuffer(vertices);
        VertexLayout.Mesh.Apply(sizeof(Vertex));
        Rlgl.EnableVertexBufferElement(indices);
    }

    protected override void Unload()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertices);
        Rlgl.UnloadVertexBuffer(indices);
    }
}
