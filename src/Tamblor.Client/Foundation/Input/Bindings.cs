/*
 * Holds the default control paths as a table of action key, then slot, and tells which slots
 * belong to a gamepad. BindingData asks GetDefault whenever the player has no choice of their own,
 * and gets an empty path for an unknown action or an unfilled slot. The input handlers walk Slots
 * to build their actions and use GroupOf to tag what they bind. Keys of two-axis inputs carry the
 * direction after a hyphen, as in move-Up, and must match what BindingData puts together.
 */
namespace Tamblor.Client.Foundation;

/// <summary>The controls that each action has until the player chooses others.</summary>
public static class Bindings
{
    /// <summary>
    /// These four strings are also the keys under which BindingData stores the player's choices, so
    /// a changed value would leave choices already saved under the old one unread.
    /// </summary>
    public const string PRIMARY = "primary";
    public const string SECONDARY = "secondary";
    public const string GAMEPAD_PRIMARY = "gamepad-primary";
    public const string GAMEPAD_SECONDARY = "gamepad-secondary";

    /// <summary>
    /// The order is that of the columns in the table below, and the first slot gives the binding
    /// that ButtonInput shows on a key cap. The field has to stay above defaults: static fields are
    /// initialised from top to bottom, and BySlot reads this one while defaults is being made. A
    /// row may be shorter than four, as with freecammove-Up, which fills the primary slot alone.
    /// </summary>
    internal static readonly string[] Slots = [PRIMARY, SECONDARY, GAMEPAD_PRIMARY, GAMEPAD_SECONDARY];

    /// <summary>By action key, then by binding key, the control path; an empty path binds nothing.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> defaults = BySlot(new()
    {
        ["escape"] = ["/Keyboard/escape", "", "<Gamepad>/select", ""],
        ["debug"] = ["/Keyboard/backquote", "", "", ""],
        ["move-Up"] = ["/Keyboard/w", "/Keyboard/upArrow", "<Gamepad>/leftStick/up", "<Gamepad>/dpad/up"],
        ["move-Down"] = ["/Keyboard/s", "/Keyboard/downArrow", "<Gamepad>/leftStick/down", "<Gamepad>/dpad/down"],
        ["move-Left"] = ["/Keyboard/a", "/Keyboard/leftArrow", "<Gamepad>/leftStick/left", "<Gamepad>/dpad/left"],
        ["move-Right"] = ["/Keyboard/d", "/Keyboard/rightArrow", "<Gamepad>/leftStick/right", "<Gamepad>/dpad/right"],
        ["freecammove-Up"] = ["/Keyboard/t"],
        ["freecammove-Down"] = ["/Keyboard/g"],
        ["freecammove-Left"] = ["/Keyboard/f"],
        ["freecammove-Right"] = ["/Keyboard/h"],
        ["directionalaim-Up"] = [null, null, "<Gamepad>/rightStick/up"],
        ["directionalaim-Down"] = [null, null, "<Gamepad>/rightStick/down"],
        ["directionalaim-Left"] = [null, null, "<Gamepad>/rightStick/left"],
        ["directionalaim-Right"] = [null, null, "<Gamepad>/rightStick/right"],
        ["melee"] = ["/Mouse/leftButton", "/Keyboard/k", "<Gamepad>/buttonWest", ""],
        ["bomb"] = ["/Mouse/rightButton", "/Keyboard/j", "<Gamepad>/buttonSouth", ""],
        ["ability"] = ["/Keyboard/space", "/Keyboard/l", "<Gamepad>/buttonNorth", ""],
        ["emoji1"] = ["/Keyboard/1", "/Keyboard/numpad1", "<Gamepad>/leftShoulder", ""],
        ["emoji2"] = ["/Keyboard/2", "/Keyboard/numpad2", "<Gamepad>/leftTrigger", ""],
        ["emoji3"] = ["/Keyboard/3", "/Keyboard/numpad3", "<Gamepad>/rightShoulder", ""],
        ["emoji4"] = ["/Keyboard/4", "/Keyboard/numpad4", "<Gamepad>/rightTrigger", ""],
        ["emoji5"] = ["/Keyboard/5", "/Keyboard/numpad5", "", ""],
        ["emoji6"] = ["/Keyboard/6", "/Keyboard/numpad6", "", ""],
        ["emoji7"] = ["/Keyboard/7", "/Keyboard/numpad7", "", ""],
        ["emoji8"] = ["/Keyboard/8", "/Keyboard/numpad8", "", ""],
        ["open-emoji"] = ["/Keyboard/q", "/Keyboard/numpad9", "", ""],
    });

    /// <summary>The default path, or an empty one.</summary>
    public static string GetDefault(string actionName, string bindingKey) =>
        defaults.GetValueOrDefault(actionName)?.GetValueOrDefault(bindingKey) ?? "";

    // Rows in the order of the slots; a null cell holds no binding key at all.
    private static Dictionary<string, IReadOnlyDictionary<string, string>> BySlot(Dictionary<string, string?[]> rows) =>
        rows.ToDictionary(
            row => row.Key,
            row => (IReadOnlyDictionary<string, string>)Slots.Zip(row.Value).Where(cell => cell.Second is not null)
                .ToDictionary(cell => cell.First, cell => cell.Second!));

    /// <summary>
    /// Any other string, known or not, counts as a keyboard and mouse slot.
    /// </summary>
    internal static bool IsGamepadSlot(string bindingKey) => bindingKey is GAMEPAD_PRIMARY or GAMEPAD_SECONDARY;

    /// <summary>
    /// For example, gamepad-secondary gives Controller, and secondary gives PC.
    /// </summary>
    internal static string GroupOf(string bindingKey) => IsGamepadSlot(bindingKey) ? BindingGroup.CONTROLLER : BindingGroup.PC;
}
