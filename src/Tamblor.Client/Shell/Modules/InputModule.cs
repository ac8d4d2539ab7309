namespace Tamblor.Client.Shell;

/// <summary>A control that the player has chosen for one slot of an action, or of one direction of a two-axis action.</summary>
public sealed record BindingChoice(string actionName, string? compositeName, string bindingKey, string Path)
{
    public bool IsComposite => !string.IsNullOrWhiteSpace(compositeName);
}

/// <summary>Owns the session's input actions, which report on the bus, and the player's bindings.</summary>
public sealed class InputModule : Module
{
    public const string ActionAssetKey = "input-action";

    private const string MapName = "Game";

    private BindingData bindingData = null!;
    private AxisInput axisInput = null!;
    private ButtonInput buttonInput = null!;
    private InputActionMap map = null!;

    protected override Task OnLoaded()
    {
        var actionAsset = AssetDB.GetAsset<InputActionAsset>(ActionAssetKey);
        bindingData = BindingData.Load();
        axisInput = new AxisInput(bindingData);
        buttonInput = new ButtonInput(bindingData, actionAsset);
        axisInput.SubAll();
        buttonInput.SubAll();
        GlobalEvents.RegisterPublisher(EventConstants.Input.INIT_AXIS, () => axisInput);
        GlobalEvents.RegisterPublisher(EventConstants.Input.INIT_BUTTONS, () => buttonInput);
        map = actionAsset.FindActionMap(MapName) ?? throw new KeyNotFoundException($"There is no action map \"{MapName}\".");
        map.Enable();
        GlobalEvents.Sub<BindingChoice>(EventConstants.Input.APPLY_BINDING, ApplyBinding);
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

    private void ApplyBinding(BindingChoice choice)
    {
        if (choice.IsComposite)
        {
            bindingData.Set(choice.actionName, choice.compositeName!, choice.bindingKey, choice.Path);
        }
        else
        {
            bindingData.Set(choice.actionName, choice.bindingKey, choice.Path);
        }

        BindingData.Save(bindingData);
        Action<BindingData, string> reload = choice.IsComposite ? axisInput.ReloadAction : buttonInput.ReloadAction;
        reload(bindingData, choice.actionName);
    }

    private void ResetBindings(InputDevices devices)
    {
        bindingData.Reset(devices);
        BindingData.Save(bindingData);
        buttonInput.ReloadAllActions(bindingData);
        axisInput.ReloadAllActions(bindingData);
        InputBindingSettingInterface.RaiseReset();
        Notice.Show("settings-keybinding-reset".ToLsTag());
    }
}
