namespace Tamblor.Client.UI;

/// <summary>An entry of a list, which can be clicked, selected and filtered out.</summary>
public abstract class UIElement : CanvasBehaviour, IUIElement, ISelectable, IFilterable, IPointerClickHandler
{
    /// <summary>Runs after <see cref="OnClick"/>, which belongs to the list.</summary>
    public Action? onOverrideClick;
    public bool blockClick;

    private bool isFilteredOut;

    public virtual void SetSelected(bool state)
    {
    }

    public virtual void VirtualClick() => Click();

    public virtual Action? OnClick { get; set; }

    public virtual bool IsFilteredOut
    {
        get => isFilteredOut;
        set
        {
            isFilteredOut = value;
            SceneObject.SetActive(!value);
            if (value)
            {
                SetSelected(false);
            }
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData) => Click();

    public virtual void OnBeforeDelete(Action? OnDone) => OnDone?.Invoke();

    private void Click()
    {
        if (!blockClick)
        {
            OnClick?.Invoke();
            onOverrideClick?.Invoke();
        }
    }
}
