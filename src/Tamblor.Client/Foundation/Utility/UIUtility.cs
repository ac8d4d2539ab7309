namespace Tamblor.Client.Foundation;

/// <summary>Makes bare canvas objects at run time. Whole widgets come from templates.</summary>
public static class UIUtility
{
    public static SceneObject CreateEmpty(string name, Vector2 size) => RectTransform.Create(name, size.X, size.Y);

    public static SceneObject CreateChild(string name, SceneObject? parent)
    {
        var child = RectTransform.Create(name);
        SetParentAndAlign(child, parent);
        return child;
    }

    /// <summary>Attaches an object with its local placement, and puts it on its parent's layer.</summary>
    public static void SetParentAndAlign(SceneObject gameObject, SceneObject? parent)
    {
        if (parent is not null)
        {
            gameObject.Transform.SetParent(parent.Transform);
            gameObject.SetLayerRecursively(parent.Layer);
        }
    }
}
