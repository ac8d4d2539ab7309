/*
 * Builds the axis and button inputs over one shared BindingData on load, offers both on the bus,
 * and then enables the action map. A rebinding request changes that shared data, saves it and
 * reloads the one action it names. A reset does the same for a set of devices, but reloads every
 * action. Unloading unsubscribes both inputs before it disables the map.
 */
using Tamblor.Client.Lobby;

namespace Tamblor.Client.Shell;

/// <summary>Owns the session's input actions, which report on the bus, and the player's bindings.</summary>
public sealed class InputModule : Module
{
    public const string ActionAssetKey = "input-action";

    private const string MapName = "Game";

    private InputActionAsset actionAsset = null!;
    private BindingData bindingData = null!;
    private AxisInput axisInput = null!;
    private ButtonInput buttonInput = null!;
    private InputActionMap map = null!;

    protected override Task OnLoaded()
    {
        actionAsset = AssetDB.GetAsset<InputActionAsset>(ActionAssetKey);
        bindingData = BindingData.Load();
        axisInput = new AxisInput(bindingData);
        buttonInput = new ButtonInput(bindingData, actionAsset);
        axisInput.SubAll();
        buttonInput.SubAll();
        GlobalEvents.RegisterPublisher(EventConstants.Input.INIT_AXIS, () => axisInput);
        GlobalEvents.RegisterPublisher(EventConstants.Input.INIT_BUTTONS, () => buttonInput);
        map = actionAsset.FindActionMap(MapName) ?? throw new KeyNotFoundException($"There is no action map \"{MapName}\".");
        map.Enable();
        // Both handlers are methods of this module, so Module.Unload removes these two
        // subscriptions after OnUnloaded has finished.
        GlobalEvents.Sub<InputBindingSettingInterface>(EventConstants.Input.APPLY_BINDING, ApplyBinding);
        GlobalEvents.Sub<InputDevices>(EventConstants.Input.RESET_BINDINGS, ResetBindings);
        return Task.CompletedTask;
    }

    protected override Task OnUnloaded()
    {
        axisInput.UnSubAll();
        buttonInput.UnSubAll();
        map.Disable();
        return Task.CompletedTask;
    }

    private void ApplyBinding(InputBindingSettingInterface widget)
    {
        if (widget.IsComposite)
        {
            bindingData.Set(widget.actionName, widget.compositeName, widget.bindingKey, widget.Path);
        }
        else
        {
            bindingData.Set(widget.actionName, widget.bindingKey, widget.Path);
        }

        BindingData.Save(bindingData);
        // Composite bindings belong to the axis input and plain ones to the button input, so only
        // one side has to reload.
        Action<BindingData, string> reload = widget.IsComposite ? axisInput.ReloadAction : buttonInput.ReloadAction;
        reload(bindingData, widget.actionName);
    }

    private void ResetBindings(InputDevices devices)
    {
        bindingData.Reset(devices);
        BindingData.Save(bindingData);
        buttonInput.ReloadAllActions(bindingData);
        axisInput.ReloadAllActions(bindingData);
        // Raised after both inputs have reloaded, so whoever listens finds the reset bindings
        // already saved and in use.
        InputBindingSettingInterface.RaiseReset();
        Notice.Show("settings-keybinding-reset".ToLsTag());
    }
}
