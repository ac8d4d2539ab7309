/*
 * Builds each widget as a small tree of canvas objects, with components added in code. The
 * composite controls come back without a parent, so the caller places them, for example through
 * SetParentAndAlign, which also carries the parent's layer down the whole tree. CreateEmpty and
 * CreateChild supply the objects: the first takes a size, the second a parent.
 */
namespace Tamblor.Client.Foundation;

/// <summary>Makes bare canvas objects and plain widgets at run time, for tools. The game's own screens come from templates.</summary>
public static class UIUtility
{
    public static SceneObject CreateEmpty(string name, Vector2 size) => RectTransform.Create(name, size.X, size.Y);

    public static SceneObject CreateChild(string name, SceneObject? parent)
    {
        var child = RectTransform.Create(name);
        // The parent's layer is copied at this moment; changing it on the parent alone later does
        // not reach the child.
        SetParentAndAlign(child, parent);
        return child;
    }

    /// <summary>A canvas over the screen, on the interface's layer; every canvas scales itself from the reference size.</summary>
    public static Canvas CreateCanvas(string name)
    {
        var canvas = RectTransform.Create(name).With(new HitTester()).Add(new Canvas { Mode = CanvasMode.Screen });
        // Only the canvas object itself gets the layer here; children attached through
        // SetParentAndAlign take it from their parent.
        canvas.SceneObject.Layer = Layers.Interface;
        return canvas;
    }

    public static Image CreateImage(Vector2 size) => CreateEmpty("Image", size).Add(new Image());

    public static SmartText CreateText(string name)
    {
        var text = CreateEmpty(name, new Vector2(512, 128))
            .Add(new SmartText { smartText = "Text", Alignment = Align.Center, FontSize = 54 });
        text.RectTransform.Stretch();
        return text;
    }

    public static SceneObject CreateInputField()
    {
        var root = CreateEmpty("Input Field", new Vector2(160, 30)).With(new Image { Type = ImageType.Sliced });
        var area = CreateChild("Text Area", root).With(new RectMask { Padding = new Insets(-8, -5) }, out var mask);
        mask.RectTransform.Stretch(new Insets(Left: 10, Top: 7, Right: 10, Bottom: 6));
        var ink = Color.Hex(0x323232);
        // The hint uses the same ink as the typed text at half opacity, and is created before the
        // "Text" line below.
        var placeholder = Line("Placeholder", "Enter text...", ink.WithAlpha(0.5f));
        placeholder.Italic = true;
        // Keeps the hint from counting in any layout that arranges the text area's children.
        placeholder.SceneObject.Add(new LayoutElement { IgnoreLayout = true });
        return root.With(new InputField { Placeholder = placeholder, Label = Line("Text", "", ink) });

        // Captures area, so it can be called only after the text area exists. Both lines share
        // font size and stretch, which keeps the hint and the typed text in the same place.
        SmartText Line(string name, string text, Color color)
        {
            var label = CreateChild(name, area).Add(new SmartText { smartText = text, Color = color, FontSize = 14, WordWrap = false });
            label.RectTransform.Stretch();
            return label;
        }
    }

    public static Toggle CreateToggle()
    {
        var size = new Vector2(256);
        // Half the background's size on each axis: 128 of 256.
        var checkmark = CreateEmpty("Checkmark", size / 2).With(new Image { Color = Color.Black });
        var background = CreateEmpty("Background", size).With(new Image { Type = ImageType.Sliced }).WithChildren(checkmark);
        // OnVisual needs the finished checkmark, so the tree is built from the inside out and the
        // control is added last. It starts switched on.
        return CreateEmpty("Toggle", size).WithChildren(background).Add(new Toggle { OnVisual = checkmark, IsOn = true });
    }

    public static T CreateAnimatedButton<T>() where T : AnimatedSmartButton, new()
    {
        // The root takes the pointer through a graphic of its own, while the plate and label below
        // have RaycastTarget off. The button is handed the plate as its Visuals, so moving or
        // scaling that child leaves the root's rectangle unchanged.
        var root = CreateEmpty("Button", new Vector2(512, 128)).With(new EmptyGraphic { RaycastPadding = -16 });
        var visuals = CreateChild("Visuals", root).With(new Image { RaycastTarget = false, Type = ImageType.Sliced }, out var plate);
        CreateChild("Text", visuals).With(new SmartText { smartText = "Button", Alignment = Align.Center, FontSize = 56, RaycastTarget = false }, out var text);
        plate.RectTransform.Stretch();
        text.RectTransform.Stretch();
        return root.Add(new T { Visuals = plate.RectTransform });
    }

    /// <summary>Leaves the control's colour changes as they are.</summary>
    public static void SetDefaultColorTransitionValues(Control slider) => ArgumentNullException.ThrowIfNull(slider);

    /// <summary>Attaches an object with its local placement, and puts it on its parent's layer.</summary>
    public static void SetParentAndAlign(SceneObject gameObject, SceneObject? parent)
    {
        // Without a parent the object stays where it is and keeps its own layer.
        if (parent is not null)
        {
            gameObject.Transform.SetParent(parent.Transform);
            SetLayerRecursively(gameObject, parent.Layer);
        }
    }

    /// <summary>The object first, then each descendant, depth first in child order.</summary>
    private static void SetLayerRecursively(SceneObject gameObject, int layer) => gameObject.SetLayerRecursively(layer);
}
