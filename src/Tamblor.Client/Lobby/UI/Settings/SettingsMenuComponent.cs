namespace Tamblor.Client.Lobby;

/// <summary>Hosts the settings, and marks the bindings that share a control.</summary>
public sealed class SettingsMenuComponent : ViewComponent<SettingsMenu>
{
    private readonly List<InputBindingSettingInterface> inputInterfaces = [];

    public void DetectDuplicateBindings()
    {
        // One control has several spellings, and slots that are bound to nothing do not collide.
        foreach (var group in inputInterfaces.GroupBy(row => ControlPath.Find(row.Path)))
        {
            var collides = group.Key is not null && group.Count() > 1;
            foreach (var row in group)
            {
                row.SetIsDuplicate(collides);
            }
        }
    }

    protected override void OnCreatedView(SettingsMenu createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub<InputBindingSettingInterface>(EventConstants.Input.LOADED_BINDING, OnLoadedBinding);
        GlobalEvents.Sub<BindingChoice>(EventConstants.Input.APPLY_BINDING, OnApplyBinding);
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

    private void OnApplyBinding(BindingChoice _) => DetectDuplicateBindings();

    private void OnResetBindings(InputDevices _) => DetectDuplicateBindings();
}
