namespace Tamblor.Client.Collection;

/// <summary>The menu beside a party member. It opens towards the middle of the screen.</summary>
public sealed class ContextMenuPartyView : CanvasBehaviour
{
    public const string ElementTemplate = "context-menu-party-element";

    private const int Capacity = 10;

    /// <summary>The menu's panel; its own rect when none is given.</summary>
    public RectTransform? rect;
    public required RectTransform elementParent;

    /// <summary>Mirrored to point at a slot on the right; the scene may leave it out and draw both arrows apart.</summary>
    public Graphic? background;
    public required SceneObject leftArrow;
    public required SceneObject rightArrow;
    public ContextMenuPartyElement[] elements = [];

    private ContextMenuPartyData? current;

    private RectTransform Panel => rect ?? RectTransform;

    /// <summary>Asked for the menu that it already shows, it closes.</summary>
    public void Open(ContextMenuPartyData data)
    {
        if (data == current)
        {
            Close();
            return;
        }

        foreach (var element in elements)
        {
            element.SceneObject.SetActive(false);
        }

        SetTarget(data.target);
        GameLog.Info($"CONTEXT: {data.Count} data, {elements.Length} elements");
        foreach (var (index, element) in elements.Index().Take(data.Count))
        {
            element.SetContext(data.contexts[index]);
            element.SceneObject.SetActive(true);
        }

        current = data;
        Canvases.ForceUpdate();
        SceneObject.SetActive(true);
    }

    public void Close()
    {
        current = null;
        SceneObject.SetActive(false);
    }

    public void Close(ContextMenuPartyData data)
    {
        if (data == current)
        {
            Close();
        }
    }

    protected override void WhenCreated()
    {
        elements = [.. Enumerable.Range(0, Capacity).Select(_ => AssetDB.Instantiate<ContextMenuPartyElement>(ElementTemplate, elementParent))];
        foreach (var element in elements)
        {
            element.SetDefaultBehaviour(Close);
        }

        Panel.SceneObject.SetActive(false);
    }

    private void SetTarget(Vector3 position)
    {
        rect?.SceneObject.SetActive(false);

        // The menu opens towards the middle from the half of the screen that the pointer is in.
        var opensLeftward = RawInput.MousePosition.X > Screen.Width / 2f;
        background?.Transform.LocalScale = new Vector3(opensLeftward ? -1 : 1, 1, 1);
        leftArrow.SetActive(!opensLeftward);
        rightArrow.SetActive(opensLeftward);
        Panel.Pivot = new Vector2(opensLeftward ? 1 : 0, 0.5f);
        Panel.Position = position;
        rect?.SceneObject.SetActive(true);
    }
}

/// <summary>An entry of a party slot's menu; it shows the title alone.</summary>
public sealed class ContextMenuPartyElement : Behaviour
{
    public required SmartButton button;
    public required SmartText text;

    private Action? onClick;
    private Context context;

    public void SetContext(Context shown)
    {
        context = shown;
        text.LocalizedText = shown.title;
    }

    public void AddClickEvent(Action action) => onClick += action;

    public void SetDefaultBehaviour(Action action) => onClick = action;

    protected override void WhenCreated() => button.onClick += OnClick;

    private void OnClick()
    {
        onClick?.Invoke();
        context.callback?.Invoke();
    }
}
