namespace Tamblor.Engine;

/// <summary>The values of <see cref="SceneObject.Layer"/>.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Interface = 5;

    /// <summary>Models that are drawn into textures for the menus, and never by the scene's camera.</summary>
    public const int Renderable = 8;

    public static int Mask(int layer) => 1 << layer;
}
