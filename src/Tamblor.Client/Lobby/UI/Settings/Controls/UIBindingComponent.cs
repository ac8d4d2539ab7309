/*
 * Remembers the last selected element, shows its scale and selection in the view, and passes later
 * scale events on to it.
 */
namespace Tamblor.Client.Lobby;

/// <summary>Gives the layout editor's slider to the control that was pressed last.</summary>
public sealed class UIBindingComponent : ViewComponent<UIBindingView>
{
    private EditableUIElement? current;

    protected override void OnLoaded()
    {
        base.OnLoaded();
        GlobalEvents.Sub<EditableUIElement>(EventConstants.Input.EDITABLE_UI_SELECTED, OnSelected);
        GlobalEvents.Sub<float>(EventConstants.Input.EDITABLE_UI_SCALE, OnScale);
    }

    private void OnSelected(EditableUIElement element)
    {
        current = element;
        view.SetCurrentScale(element.scale);
        view.SetSelected(element);
    }

    /// <summary>
    /// Before the first selection there is no element, and the event is ignored.
    /// </summary>
    private void OnScale(float value) => current?.Resize(value);
}
