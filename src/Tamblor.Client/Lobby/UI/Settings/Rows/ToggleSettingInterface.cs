namespace Tamblor.UI.SettingInterfaces;

/// <summary>A switch over one setting, which it reads whenever it is shown.</summary>
public sealed class ToggleSettingInterface : CanvasBehaviour
{
    private static readonly Color Dimmed = Color.FromBytes(202, 202, 217);

    public required SceneObject offVisuals;
    public required SceneObject onVisuals;
    public required Label offText;
    public required Label onText;
    public required SmartButton button;
    public bool defaultValue;
    public required string key;

    private bool toggledOn;

    /// <summary>Takes effect the next time the row is shown.</summary>
    public void SetDefault(bool value) => defaultValue = value;

    protected override void WhenCreated() => button.onClick += Toggle;

    protected override void WhenEnabled()
    {
        toggledOn = Settings.LoadBool(key, defaultValue);
        UpdateVisuals();
    }

    private void Toggle()
    {
        toggledOn = !toggledOn;
        UpdateVisuals();
        Settings.SaveBool(key, toggledOn);
    }

    private void UpdateVisuals()
    {
        onVisuals.SetActive(toggledOn);
        offVisuals.SetActive(!toggledOn);
        (onText.Color, offText.Color) = toggledOn ? (Color.White, Dimmed) : (Dimmed, Color.White);
    }
}

/// <summary>The value that a toggle row would take on a desktop, kept with the template; nothing reads it.</summary>
public sealed class ToggleSettingInterfacePcOverride : Behaviour
{
    public ToggleSettingInterface? settingInterface;
    public bool overrideValue;
}
