namespace Tamblor.Client.Match;

/// <summary>A model with a coarse mesh for the arena and a fine one for the menus.</summary>
public sealed class DetailedModel : Behaviour
{
    public required MeshRenderer meshRenderer;
    public required CharacterMesh mesh;

    public void ChooseMesh() => meshRenderer.Mesh = mesh.For(closeUp: SceneObject.Layer == Layers.Renderable);

    protected override void WhenCreated() => ChooseMesh();
}

public static class DetailedModelExtensions
{
    /// <summary>Moves a tree to a layer and gives its models the detail that the layer calls for.</summary>
    public static void ShowOnLayer(this SceneObject target, int layer)
    {
        target.SetLayerRecursively(layer);
        target.GetAllInChildren<DetailedModel>().ForEach(model => model.ChooseMesh());
    }
}
