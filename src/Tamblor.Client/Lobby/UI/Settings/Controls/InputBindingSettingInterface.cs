using System.Text.RegularExpressions;

namespace Tamblor.UI.SettingInterfaces;

/// <summary>Shows the control in one slot of an action, and has it changed when clicked.</summary>
public sealed partial class InputBindingSettingInterface : CanvasBehaviour
{
    public required BoolSpriteSwitcher duplicateSpriteSwitcher;
    public required SmartText bindingText;
    public required SmartButton button;
    public required string actionName;

    /// <summary>The direction of a two-axis action; empty for a plain one.</summary>
    public string compositeName = "";
    public required string bindingKey;
    public required InputDevices devices;

    /// <summary>The binding made from the current path, which names the control for the row.</summary>
    public InputBinding currentBinding = new("");

    public string Path { get; private set; } = "";

    /// <summary>Raised after the bindings were reset, so that every row shows what it is bound to now.</summary>
    public static event Action? OnReset;

    public bool IsComposite => !string.IsNullOrWhiteSpace(compositeName);

    public void LoadBinding()
    {
        var data = BindingData.Load();
        SetBindingText(Path = IsComposite ? data.Get(actionName, compositeName, bindingKey) : data.Get(actionName, bindingKey));
        GlobalEvents.Fire(EventConstants.Input.LOADED_BINDING, this);
    }

    public void SetIsDuplicate(bool value) => duplicateSpriteSwitcher.Set(value);

    public void OpenBindingPopup() => GlobalEvents.Fire(InputBindingPopup.OPEN, this);

    public void ApplyBinding(string path)
    {
        SetBindingText(Path = path);
        GlobalEvents.Fire(EventConstants.Input.APPLY_BINDING, this);
    }

    protected override void WhenCreated()
    {
        button.onClick += OpenBindingPopup;
        OnReset += LoadBinding;
    }

    // Once, and only when the row first shows: the menu's component listens only once the whole menu has been made.
    protected override void WhenStarted() => LoadBinding();

    protected override void WhenDestroyed() => OnReset -= LoadBinding;

    internal static void RaiseReset() => OnReset?.Invoke();

    [GeneratedRegex(@"(\B[A-Z])")]
    private static partial Regex InnerCapital();

    public void SetBindingText(string path)
    {
        currentBinding = new InputBinding(path);
        bindingText.LocalizedText = InnerCapital().Replace(ControlPath.ToDisplayString(currentBinding.Path).Replace('/', ' '), " $1");
    }
}
