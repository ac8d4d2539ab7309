/*
 * Keeps one of two binding pages active and sends the request to reset bindings. Show sets both
 * pages from a single flag, and the reset button only fires an event that names its devices.
 */
namespace Tamblor.Client.Lobby;

/// <summary>Switches between the keyboard's bindings and, if one is connected, the gamepad's.</summary>
public sealed class InputBindingsTab : CanvasBehaviour
{
    public required RectTransform keyboardBindingsRect;
    public required RectTransform gamepadBindingsRect;
    public required SmartButton keyboardButton;
    public required SmartButton gamepadButton;

    protected override void WhenCreated()
    {
        keyboardButton.onClick += () => Show(gamepad: false);
        gamepadButton.onClick += () => Show(gamepad: true);
    }

    protected override void WhenEnabled()
    {
        // Checked on each enabling, so a gamepad connected while the tab is open gets its button
        // only the next time.
        gamepadButton.SceneObject.SetActive(InputHelper.DevicePresent<Gamepad>());
        // Starts on the keyboard, so the gamepad's page cannot stay up from an earlier visit
        // without its button.
        Show(gamepad: false);
    }

    private void Show(bool gamepad)
    {
        keyboardBindingsRect.SceneObject.SetActive(!gamepad);
        gamepadBindingsRect.SceneObject.SetActive(gamepad);
    }
}

/// <summary>Takes the bindings of some devices back to their defaults.</summary>
public sealed class ResetBindingsButton : CanvasBehaviour
{
    public required SmartButton button;
    public required InputDevices inputInterfaces;

    protected override void WhenCreated() => button.onClick += () => GlobalEvents.Fire(EventConstants.Input.RESET_BINDINGS, inputInterfaces);
}
