/*
 * Builds each two-axis input as one pass-through action that holds a composite for each binding
 * slot, with the paths taken from BindingData. The base class calls LoadAction while the
 * constructor runs and again when bindings are reloaded, so a rebound direction means a whole new
 * action.
 */
namespace Tamblor.Client.Foundation;

/// <summary>The two-axis inputs: moving, aiming and flying the free camera.</summary>
public sealed class AxisInput : InputHandler<Vector2>
{
    private static readonly StickDeadzone Deadzone = new(0.3f, 0.925f);

    public AxisInput(BindingData data)
    {
        foreach (var name in (string[])[InputActions.MOVE, InputActions.FREECAM_MOVE, InputActions.DIRECTIONAL_AIM])
        {
            AddRebindable(data, name, onStart: true, onPerform: true, onCancel: true);
        }
    }

    protected override InputAction LoadAction(BindingData data, string name)
    {
        var action = new InputAction(name, InputActionType.PassThrough) { Deadzone = Deadzone };
        foreach (var slot in Bindings.Slots)
        {
            // BindingData joins name and part into one key: move and Up become move-Up, which in
            // the primary slot defaults to /Keyboard/w.
            action.AddComposite(
                Bindings.IsGamepadSlot(slot) ? CompositeMode.Analog : CompositeMode.Digital,
                data.Get(name, InputActions.UP, slot),
                data.Get(name, InputActions.DOWN, slot),
                data.Get(name, InputActions.LEFT, slot),
                data.Get(name, InputActions.RIGHT, slot),
                Bindings.GroupOf(slot));
        }

        return action;
    }
}
