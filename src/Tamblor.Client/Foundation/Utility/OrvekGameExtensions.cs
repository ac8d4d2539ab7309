namespace Tamblor.Client.Foundation;

/// <summary>Small conveniences on scene objects.</summary>
public static class OrvekGameExtensions
{
    /// <summary>Moves the object and every descendant, inactive ones included, to the render layer.</summary>
    public static void SetLayerRecursively(SceneObject go, int layerNumber) => go.SetLayerRecursively(layerNumber);
}
