namespace Tamblor.Client.Lobby;

/// <summary>Hosts the settings, and marks the bindings that share a control.</summary>
public sealed class SettingsMenuComponent : ViewComponent<SettingsMenu>
{
    private readonly List<InputBindingSettingInterface> inputInterfaces = [];

    public void DetectDuplicateBindings()
    {
        foreach (var row in inputInterfaces)
        {
            row.SetIsDuplicate(false);
        }

        // The defaults and a rebinding spell one control differently, so rows are grouped by the control that their path
        // names; a path that names none stands for itself. Slots that are bound to nothing share no control.
        var bound = inputInterfaces.Where(row => row.Path.Length > 0);
        foreach (var group in bound.GroupBy(row => ControlPath.Find(row.Path)?.Path ?? row.Path, StringComparer.OrdinalIgnoreCase)
            .Where(group => group.Count() > 1))
        {
            foreach (var row in group)
            {
                row.SetIsDuplicate(true);
            }
        }
    }

    protected override void OnCreatedView(SettingsMenu createdView)
    {
        base.OnCreatedView(createdView);
        view.SetCurrentSeason((byte)UserSession.GetCurrent().CurrentZephorPass.id);
        GlobalEvents.Sub<InputBindingSettingInterface>(EventConstants.Input.LOADED_BINDING, OnLoadedBinding);
        GlobalEvents.Sub<InputBindingSettingInterface>(EventConstants.Input.APPLY_BINDING, OnApplyBinding);
        GlobalEvents.Sub<InputDevices>(EventConstants.Input.RESET_BINDINGS, OnResetBindings);
    }

    protected override void OnPreUnloaded()
    {
        base.OnPreUnloaded();
        inputInterfaces.Clear();
    }

    private void OnLoadedBinding(InputBindingSettingInterface row)
    {
        if (!inputInterfaces.Contains(row))
        {
            inputInterfaces.Add(row);
            GameLog.Info($"LOADED BINDING {row.SceneObject.Name} - {row.Path}");
            DetectDuplicateBindings();
        }
    }

    private void OnApplyBinding(InputBindingSettingInterface _) => DetectDuplicateBindings();

    private void OnResetBindings(InputDevices _) => DetectDuplicateBindings();
}
