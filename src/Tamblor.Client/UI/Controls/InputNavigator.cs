namespace Tamblor.Client.UI;

/// <summary>Tab moves the keyboard from the selected control to the one below it; the last one keeps it.</summary>
public sealed class InputNavigator : Behaviour
{
    public EventSystem? system;

    protected override void WhenStarted() => system = EventSystem.Current;

    // A field that is selected is one that is being typed into, so moving the selection is all that a field needs.
    protected override void EachFrame()
    {
        if (!RawInput.WasPressed(Key.Tab) || system?.Selected?.Get<Control>() is not { } selected
            || selected.FindSelectableOnDown() is not { } next)
        {
            return;
        }

        system.Selected = next.SceneObject;
    }
}
