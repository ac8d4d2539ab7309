/*
 * Answers questions about the screen from the live scene, keeping nothing between calls. The
 * hierarchy is walked from the scene's roots into a list, which the searches then narrow by name
 * or label and by visibility. The walk happens at the call but the filters run on enumeration, so
 * a result read after the game has stepped tests old candidates against the new state.
 * Clickability builds on visibility and adds a raycast at the widget's centre.
 */
namespace Tamblor.Testing;

/// <summary>The driver's eyes: what is on the screen canvases, and whether a pointer would reach it.</summary>
public static class Widgets
{
    private const float LeastVisibleAlpha = 0.05f;

    /// <summary>The visible widgets whose object has this name or whose label reads this text; case does not matter.</summary>
    public static IEnumerable<SceneObject> FindAll(string nameOrText) =>
        ActiveObjects().Where(widget => (Matches(widget.Name, nameOrText) || Matches(TextOf(widget), nameOrText)) && IsVisible(widget));

    public static bool IsShown(string nameOrText) => FindAll(nameOrText).Any();

    /// <summary>Whether any visible label holds this fragment.</summary>
    public static bool ShowsText(string fragment) =>
        VisibleTexts().Any(text => text.Contains(fragment, StringComparison.OrdinalIgnoreCase));

    public static IEnumerable<string> VisibleTexts() =>
        ActiveObjects().Where(widget => TextOf(widget) is { Length: > 0 } && IsVisible(widget)).Select(widget => TextOf(widget)!);

    public static bool IsVisible(SceneObject widget)
    {
        // The product is zero when either axis is flattened, so one test covers both.
        if (widget is not { ActiveInHierarchy: true, Transform: RectTransform rect } || rect.WorldScale.X * rect.WorldScale.Y == 0)
        {
            return false;
        }

        var alpha = 1f;
        // Alpha multiplies from the widget up to the root: two nested groups at 0.2 give 0.04,
        // which counts as hidden.
        for (Transform? node = rect; node is not null; node = node.Parent)
        {
            alpha *= node.SceneObject.Get<CanvasGroup>()?.Alpha ?? 1;
        }

        // Only canvases outside world mode must overlap the screen rectangle.
        return alpha > LeastVisibleAlpha && widget.GetInParents<Canvas>() is { Enabled: true } canvas &&
            (canvas.RootCanvas.Mode == CanvasMode.World || rect.WorldRect.Grow(1).Overlaps(new Rect(0, 0, Screen.Width, Screen.Height)));
    }

    /// <summary>Whether a click at the widget's centre would reach it, or the usable control that it is part of.</summary>
    public static bool IsClickable(SceneObject widget)
    {
        if (!IsVisible(widget) || CanvasInput.Raycast(CentreOf(widget)) is not { } hit)
        {
            return false;
        }

        var receiver = Receiver(hit.SceneObject);
        // A receiver without a Control passes, since null does not match the pattern. The second
        // test accepts a container whose centre is covered by a control inside it.
        return receiver is not null && receiver.Get<Control>() is not { IsUsable: false } &&
            (receiver == Receiver(widget) || receiver.Transform.IsWithin(widget.Transform));
    }

    /// <summary>
    /// The cast throws for an object without a RectTransform, which IsVisible rules out beforehand.
    /// </summary>
    public static Vector2 CentreOf(SceneObject widget) => ((RectTransform)widget.Transform).WorldRect.Center;

    /// <summary>
    /// A click handler is looked for only when no pointer-down handler is found.
    /// </summary>
    private static SceneObject? Receiver(SceneObject start) =>
        CanvasInput.FindHandler<IPointerDownHandler>(start) ?? CanvasInput.FindHandler<IPointerClickHandler>(start);

    private static bool Matches(string? candidate, string wanted) => string.Equals(candidate, wanted, StringComparison.OrdinalIgnoreCase);

    private static string? TextOf(SceneObject widget) => widget.Get<Label>() is { Enabled: true } label ? label.PlainText : null;

    private static List<SceneObject> ActiveObjects()
    {
        List<SceneObject> found = [];
        foreach (var root in Scene.Roots)
        {
            Collect(root.Transform);
        }

        return found;

        void Collect(Transform node)
        {
            // Returning here drops the whole subtree, so ActiveSelf is enough: the ancestors have
            // already passed.
            if (!node.SceneObject.ActiveSelf)
            {
                return;
            }

            if (node is RectTransform)
            {
                found.Add(node.SceneObject);
            }

            foreach (var child in node.Children)
            {
                Collect(child);
            }
        }
    }
}
