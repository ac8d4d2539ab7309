namespace Tamblor.Content.Modelling;

/// <summary>Puts meshes into a template's tree. Keep each mesh in a static field: only objects that share one are drawn together.</summary>
public static class Models
{
    public static SceneObject Model(string name, Mesh mesh, Material? material = null) =>
        new SceneObject(name).With(new MeshRenderer(mesh, material ?? Materials.Toon));

    public static SceneObject WithShadow(this SceneObject target, float radius) => target.With(new BlobShadow(radius));
}
