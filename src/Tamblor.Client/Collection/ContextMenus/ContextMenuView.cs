namespace Tamblor.Client.Collection;

/// <summary>The menu of actions that any screen can open beside one of its rows.</summary>
public sealed class ContextMenuView : Popup
{
    public const string ElementTemplate = "context-menu-element";

    private const int Capacity = 10;

    public required RectTransform rect;
    public required RectTransform elementParent;
    public Graphic? background;

    private ContextMenuElement[] elements = [];
    private ContextMenuData? current;
    private Canvas? canvas;

    public void Open(ContextMenuData data)
    {
        foreach (var element in elements)
        {
            element.SceneObject.SetActive(false);
        }

        GameLog.Info($"CONTEXT: {data.Count} data, {elements.Length} elements");
        foreach (var (index, element) in elements.Index().Take(data.Count))
        {
            element.SetContext(data.contexts[index]);
            element.SceneObject.SetActive(true);
        }

        current = data;
        if (!IsOpen)
        {
            Open();
        }

        // Placed once the layout has given the panel, shown, its size for these entries.
        rect.SceneObject.SetActive(true);
        Canvases.ForceUpdate();
        SetTarget(data.target, data.faceLeft);
    }

    public void CloseMenu()
    {
        current = null;
        rect.Position = Vector3.Zero;

        // Every view that opens asks for this, and a close is heard.
        if (IsOpen)
        {
            Close();
        }
    }

    protected override void WhenCreated()
    {
        elements = [.. Enumerable.Range(0, Capacity).Select(_ => AssetDB.Instantiate<ContextMenuElement>(ElementTemplate, elementParent))];
        foreach (var element in elements)
        {
            element.SetDefaultBehaviour(CloseMenu);
        }

        rect.SceneObject.SetActive(false);
        canvas = SceneObject.GetInParents<Canvas>();
    }

    // The panel is mirrored to turn its arrow round, and the entries are mirrored back to stay readable.
    private void SetTarget(Vector2 target, bool facingLeft)
    {
        rect.SceneObject.SetActive(true);
        var side = facingLeft ? -1 : 1;
        rect.LocalScale = rect.LocalScale with { X = side };
        elementParent.LocalScale = elementParent.LocalScale with { X = side };
        rect.Position = new Vector3(target.X + side * rect.Width / 2 * Canvas.ScaleFactor, target.Y, 0);
    }
}

/// <summary>Lies behind the menu's panel, so that a press anywhere else closes it.</summary>
public sealed class ContextMenuCloseArea : HitArea, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) => GlobalEvents.Fire(EventConstants.ContextMenu.CLOSE);
}
