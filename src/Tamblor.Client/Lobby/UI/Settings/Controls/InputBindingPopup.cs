/*
 * Checks the devices after each input update while the popup is open, and takes the first released
 * control that fits. A settings row fires OPEN with itself, the component hands its devices and
 * ApplyBinding to Open, and TryBind calls that back with the control's path.
 */
namespace Tamblor.Client.Lobby;

/// <summary>Waits for a control to be released, and hands it to the binding that asked.</summary>
public sealed class InputBindingPopup : Popup
{
    public const string OPEN = "open-binding-popup";

    private InputDevices currentDevices;
    private Action<string>? currentCallback;

    public void Open(InputDevices devices, Action<string> callback)
    {
        (currentDevices, currentCallback) = (devices, callback);
        // Comes after the fields are set, since opening starts Poll, which reads them.
        Open();
    }

    protected override void OnOpen()
    {
        InputSystem.AfterUpdate += Poll;
        base.OnOpen();
    }

    protected override void OnClose()
    {
        InputSystem.AfterUpdate -= Poll;
        (currentDevices, currentCallback) = (InputDevices.None, null);
        base.OnClose();
    }

    /// <summary>
    /// Covers a popup destroyed while open, which the static event would otherwise keep alive.
    /// Removing a handler that is already gone does nothing.
    /// </summary>
    protected override void WhenDestroyed() => InputSystem.AfterUpdate -= Poll;

    private void Poll()
    {
        foreach (var device in InputSystem.Devices)
        {
            if (currentDevices.Supports(device) && TryBind(device))
            {
                return;
            }
        }
    }

    private bool TryBind(InputDevice device)
    {
        for (var i = 0; i < device.Controls.Count; i++)
        {
            // Releasing one of these three names binds nothing, and the popup goes on waiting.
            if (device.Controls[i] is { WasReleasedThisFrame: true, Name: not ("anyKey" or "escape" or "press") } control)
            {
                // Invoked before Close, because OnClose clears the callback.
                currentCallback?.Invoke(control.Path);
                Close();
                return true;
            }
        }

        return false;
    }
}

public sealed class InputBindingPopupComponent : ViewComponent<InputBindingPopup>
{
    protected override void OnCreatedView(InputBindingPopup createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub<InputBindingSettingInterface>(InputBindingPopup.OPEN, OnOpen);
    }

    private void OnOpen(InputBindingSettingInterface row) => view.Open(row.devices, row.ApplyBinding);
}
