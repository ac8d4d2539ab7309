namespace Tamblor.Client.UI;

/// <summary>A row of buttons of which the last one clicked looks selected.</summary>
public sealed class TempSelectableSmartButtonGroup : CanvasBehaviour
{
    /// <summary>Given the name of the button's object.</summary>
    public Action<string>? OnSelected;
    public required SmartButton[] buttons;
    public required Sprite selected;
    public required Sprite unselected;

    public void SelectButton(int index) => Select(buttons[index]);

    protected override void WhenCreated()
    {
        foreach (var button in buttons)
        {
            button.onClick += () => Select(button);
        }
    }

    private void Select(SmartButton chosen)
    {
        OnSelected?.Invoke(chosen.SceneObject.Name);
        foreach (var button in buttons)
        {
            button.SceneObject.GetInChildren<Image>()?.Sprite = button == chosen ? selected : unselected;
        }
    }
}
