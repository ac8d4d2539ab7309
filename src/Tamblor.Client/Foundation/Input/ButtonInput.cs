/*
 * Registers the button inputs by name, each with the phases it reports: start, perform or cancel.
 * Rebindable ones get an action built from BindingData and are rebuilt by ReloadAllActions; fixed
 * ones take a ready action from the asset and are left out of that. GetKeybinding reads the first
 * binding of whichever action an input holds.
 */
using System.Text.RegularExpressions;

namespace Tamblor.Client.Foundation;

/// <summary>The button inputs: those that the player can rebind, and the fixed ones of the action asset.</summary>
public sealed partial class ButtonInput : InputHandler<float>
{
    public ButtonInput(BindingData data, InputActionAsset actionAsset)
    {
        AddFixed(InputActions.ESCAPE, "Escape", onCancel: false);
        AddFixed(InputActions.DEBUG, "DebugMenu", onCancel: true);
        foreach (var name in (string[])[InputActions.MELEE, InputActions.BOMB, InputActions.ABILITY])
        {
            // Start and cancel are both reported, so a listener can tell how long the button is
            // held.
            AddRebindable(data, name, onStart: true, onPerform: false, onCancel: true);
        }

        AddFixed(InputConstants.LOBBY_CHAT, "Chat", onCancel: true);
        AddFixed(InputConstants.LOBBY_ANIM, "Anim", onCancel: false);
        AddFixed(InputConstants.LOBBY_DEBUG, "Debug", onCancel: false);
        foreach (var name in InputActions.Emojis)
        {
            // An emoji input reports the cancel phase alone, unlike the one that opens the emojis,
            // which reports the start.
            AddRebindable(data, name, onStart: false, onPerform: false, onCancel: true);
        }

        AddRebindable(data, InputActions.OPEN_EMOJI, onStart: true, onPerform: false, onCancel: false);

        // Adding to inputs directly, not through AddRebindable, is what keeps these out of a
        // reload of all actions. A name used twice throws.
        void AddFixed(string name, string actionName, bool onCancel) =>
            inputs.Add(name, new InputSetup<float>(actionAsset.FindAction(actionName), onStart: true, onPerform: false, onCancel));
    }

    /// <summary>The input's first binding as a key cap shows it, such as "LEFT CLICK".</summary>
    public string GetKeybinding(string buttonName) => inputs[buttonName].action is { } action
        ? InnerCapital.Replace(action.GetBindingDisplayString(0).Replace('/', ' '), " $1").ToUpperInvariant()
        : "";

    /// <summary>
    /// A slot with an empty path still adds its binding, so binding 0 stays the primary slot.
    /// </summary>
    protected override InputAction LoadAction(BindingData data, string name) =>
        Bindings.Slots.Aggregate(new InputAction(name), (action, slot) => action.AddBinding(data.Get(name, slot), Bindings.GroupOf(slot)));

    [GeneratedRegex(@"(\B[A-Z])")]
    private static partial Regex InnerCapital { get; }
}
