/*
 * Keeps the strings that tie the input code together: names under which handlers register inputs,
 * parts of binding keys, and groups for bindings. The names of rebindable inputs must match the
 * keys in Bindings.defaults, and they also end up in the player's stored choices.
 */
namespace Tamblor.Client.Foundation;

/// <summary>The names of the inputs, and of the four parts of a two-axis one.</summary>
public static class InputActions
{
    public const string ESCAPE = "escape";
    public const string DEBUG = "debug";
    /// <summary>
    /// A two-axis name is no binding key by itself; it needs one of the four parts below, as in
    /// move-Left.
    /// </summary>
    public const string MOVE = "move";
    public const string FREECAM_MOVE = "freecammove";
    public const string DIRECTIONAL_AIM = "directionalaim";
    public const string MELEE = "melee";
    public const string BOMB = "bomb";
    public const string ABILITY = "ability";
    public const string EMOJI1 = "emoji1";
    public const string EMOJI2 = "emoji2";
    public const string EMOJI3 = "emoji3";
    public const string EMOJI4 = "emoji4";
    public const string EMOJI5 = "emoji5";
    public const string EMOJI6 = "emoji6";
    public const string EMOJI7 = "emoji7";
    public const string EMOJI8 = "emoji8";
    public const string OPEN_EMOJI = "open-emoji";

    /// <summary>
    /// The capital matters, since binding keys are compared exactly: move-up would find no default.
    /// </summary>
    public const string UP = "Up";
    public const string DOWN = "Down";
    public const string LEFT = "Left";
    public const string RIGHT = "Right";

    /// <summary>The emoji inputs, by slot.</summary>
    public static readonly IReadOnlyList<string> Emojis = [EMOJI1, EMOJI2, EMOJI3, EMOJI4, EMOJI5, EMOJI6, EMOJI7, EMOJI8];
}

/// <summary>The bus events of the keys that work in the lobby.</summary>
public static class InputConstants
{
    public const string LOBBY_ESC = "input-Escape";
    /// <summary>
    /// ButtonInput registers this name and the two below beside those of InputActions in one
    /// dictionary, so they must differ from them: input-Debug and debug are separate inputs.
    /// </summary>
    public const string LOBBY_ANIM = "input-Anim";
    public const string LOBBY_DEBUG = "input-Debug";
    public const string LOBBY_CHAT = "input-Chat";
}

/// <summary>
/// Bindings.GroupOf picks the group from the slot, and the handlers attach it to each binding they
/// add.
/// </summary>
public static class BindingGroup
{
    public const string PC = "PC";
    public const string PS3 = "PS3";
    public const string CONTROLLER = "Controller";
}
