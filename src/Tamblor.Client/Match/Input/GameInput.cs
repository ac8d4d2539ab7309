namespace Tamblor.Client.Match;

/// <summary>The named input actions, as the input component offers them on the bus.</summary>
public static class GameInput
{
    public static AxisInput? GetAxisInput() => GlobalEvents.QueryValue<AxisInput>(EventConstants.Input.INIT_AXIS);

    public static ButtonInput? GetButtonInput() => GlobalEvents.QueryValue<ButtonInput>(EventConstants.Input.INIT_BUTTONS);

    public static InputSetup<Vector2>? GetAxis(string name) => GetAxisInput()?.GetInput(name);

    public static InputSetup<float>? GetButton(string name) => GetButtonInput()?.GetInput(name);
}

/// <summary>Holds no bindings of its own: the input component builds them from the player's settings.</summary>
public sealed class InputMap
{
    public static void X()
    {
    }
}
