namespace Tamblor.Client.Match;

/// <summary>The named input actions, as the input component offers them on the bus.</summary>
public static class GameInput
{
    public static InputSetup<Vector2>? GetAxis(string name) =>
        GlobalEvents.QueryValue<AxisInput>(EventConstants.Input.INIT_AXIS)?.GetInput(name);

    public static InputSetup<float>? GetButton(string name) =>
        GlobalEvents.QueryValue<ButtonInput>(EventConstants.Input.INIT_BUTTONS)?.GetInput(name);
}
