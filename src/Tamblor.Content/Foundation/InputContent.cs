/*
 * Registers a factory for a single "Game" action map, in which Escape and DebugMenu take their
 * keys from the default bindings and the other actions name keyboard keys directly.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Shell;

namespace Tamblor.Content.Foundation;

/// <summary>The keys that the player cannot rebind.</summary>
public static class InputContent
{
    public static void Register() => AssetCatalog.Register(InputModule.ActionAssetKey, CreateActions);

    /// <summary>
    /// Reads the defaults and not the player's own bindings, so rebinding does not move these keys.
    /// Only Escape also answers to a controller.
    /// </summary>
    public static InputActionAsset CreateActions() => new(new InputActionMap(
        "Game",
        new InputAction("Escape")
            .AddBinding(Bindings.GetDefault(InputActions.ESCAPE, Bindings.PRIMARY), BindingGroup.PC)
            .AddBinding(Bindings.GetDefault(InputActions.ESCAPE, Bindings.GAMEPAD_PRIMARY), BindingGroup.CONTROLLER),
        new InputAction("DebugMenu").AddBinding(Bindings.GetDefault(InputActions.DEBUG, Bindings.PRIMARY), BindingGroup.PC),
        new InputAction("Chat").AddBinding("<Keyboard>/enter", BindingGroup.PC).AddBinding("<Keyboard>/numpadEnter", BindingGroup.PC),

        // Function keys, since these two also fire while the player is typing.
        new InputAction("Anim").AddBinding("<Keyboard>/f2", BindingGroup.PC),
        new InputAction("Debug").AddBinding("<Keyboard>/f1", BindingGroup.PC)));
}
