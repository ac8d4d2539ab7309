namespace Tamblor.Client.UI;

public interface IUIElement
{
    SceneObject SceneObject { get; }
}

public interface ISelectable
{
    void SetSelected(bool state);

    /// <summary>Does what a click does.</summary>
    void VirtualClick();

    Action? OnClick { get; set; }
}

public interface IFilterable
{
    bool IsFilteredOut { get; set; }
}

/// <summary>An element that shows one <typeparamref name="T"/>.</summary>
public interface IDataDisplay<in T>
{
    void Display(T data);

    /// <summary>An element that animates out calls back when it has gone.</summary>
    void OnBeforeDelete(Action? OnDone) => OnDone?.Invoke();
}
