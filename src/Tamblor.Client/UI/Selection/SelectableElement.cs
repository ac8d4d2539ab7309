namespace Tamblor.Client.UI;

/// <summary>One of a row of pickable things that needs no keys. It joins its group when it first becomes active.</summary>
public class SelectableElement : CanvasBehaviour, IPointerClickHandler
{
    public SelectableElementGroup? parent;
    public required SceneObject highlighter;
    public bool isByDefaultSelected;
    public Action<SelectableElement>? onSelection;

    private readonly Dictionary<string, object?> blackboard = [];

    /// <summary>Null until the element first becomes active.</summary>
    public RectTransform? rectTransform { get; private set; }

    public bool IsSelected { get; private set; }

    public void SetParent(SelectableElementGroup group) => parent = group;

    public void SetValue(string key, object? value) => blackboard[key] = value;

    public T? GetValue<T>(string key) => blackboard.GetValueOrDefault(key) is T value ? value : default;

    public void Select()
    {
        onSelection?.Invoke(this);
        highlighter.SetActive(true);
        IsSelected = true;
        OnSelected();
    }

    public void Deselect()
    {
        IsSelected = false;
        highlighter.SetActive(false);
        OnDeselected();
    }

    /// <summary>Gives it the selected look of its own class, without selecting it.</summary>
    public void Highlight() => OnSelected();

    public virtual void OnPointerClick(PointerEventData eventData) => Select();

    protected virtual void OnSelected()
    {
    }

    protected virtual void OnDeselected()
    {
    }

    protected override void WhenStarted()
    {
        rectTransform = RectTransform;
        if (parent is null)
        {
            GameLog.Error("[ERROR] Orphaned SelectableElement - " + SceneObject.Name);
            return;
        }

        parent.Set(this);
        if (isByDefaultSelected)
        {
            Select();
        }
    }
}

/// <summary>Its plain caption gives way to the one on its highlighter.</summary>
public sealed class TextSelectableElement : SelectableElement
{
    public required SmartText text;
    public required SmartText highlightText;

    public void SetTitle(string title) => text.LocalizedText = highlightText.LocalizedText = title;

    protected override void OnSelected() => text.SceneObject.SetActive(false);

    protected override void OnDeselected() => text.SceneObject.SetActive(true);
}
