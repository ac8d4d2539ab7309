/*
 * Looks up the action's primary binding once, at creation, and draws it as a mouse icon or a
 * keycap, so a later rebinding does not alter a hint already made.
 */
namespace Tamblor.Client.Match;

/// <summary>Shows the key or mouse button that does the same as an on-screen control.</summary>
public sealed class BindingHint : Behaviour
{
    public required string action;
    public required Image mouseIcon;
    public required SceneObject keycap;
    public required Label bindingText;

    protected override void WhenCreated()
    {
        string path = BindingData.Load().Get(action, Bindings.PRIMARY);
        var control = ControlPath.Find(path);
        string? icon = control == RawInput.Mouse[MouseButton.Left] ? "icon-mouse-left"
            : control == RawInput.Mouse[MouseButton.Right] ? "icon-mouse-right"
            : null;
        mouseIcon.Show(icon is not null);
        mouseIcon.Sprite = SpriteDatabase.GetSprite(icon ?? "Empty");
        keycap.SetActive(icon is null);
        bindingText.Text = ControlPath.ToDisplayString(path);
        // The hint hides itself when the path matches no control, and on a device with a
        // touchscreen even if a key is bound.
        SceneObject.SetActive(control is not null && !InputHelper.DevicePresent<Touchscreen>());
    }
}
