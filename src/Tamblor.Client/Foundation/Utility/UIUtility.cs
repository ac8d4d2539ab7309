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

    /// <summary>A plain white button, for tools that have no template.</summary>
    public static T CreateAnimatedButton<T>() where T : AnimatedSmartButton, new()
    {
        var root = CreateEmpty("Button", new Vector2(512, 128)).With(new EmptyGraphic { RaycastPadding = -16 });
        var visuals = CreateChild("Visuals", root).With(new Image { RaycastTarget = false, Type = ImageType.Sliced }, out var plate);
        CreateChild("Text", visuals).With(new SmartText { smartText = "Button", Alignment = Align.Center, FontSize = 56 }, out var text);
        plate.RectTransform.Stretch();
        text.RectTransform.Stretch();
        return root.Add(new T { Visuals = plate.RectTransform });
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
