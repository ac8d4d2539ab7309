/*
 * Gives each one-button row its action. The base finds the button and wires it when the row is
 * created, and a subclass only supplies OnClick, which opens a view, a dialog or a page, or fires
 * an event.
 */
namespace Tamblor.UI.SettingInterfaces;

/// <summary>A row whose one button does one thing.</summary>
public abstract class ButtonSettingInterface : CanvasBehaviour
{
    /// <summary>The row's own button where the template names none.</summary>
    public SmartButton? button;

    protected abstract void OnClick();

    /// <summary>
    /// A subclass that overrides this must call the base, or its button is never wired to OnClick.
    /// </summary>
    protected override void WhenCreated()
    {
        button ??= SceneObject.Require<SmartButton>();
        button.onClick += OnClick;
    }
}

public sealed class DeleteAccountSettingInterface : ButtonSettingInterface
{
    /// <summary>
    /// The click itself deletes nothing; it only opens the confirmation dialog.
    /// </summary>
    protected override void OnClick() =>
        ConfirmationDialog.Show(new ConfirmationDialogData("setting-delete-account", "popup-delete-account-prompt", "DELETE"));
}

public sealed class EditHudSettingInterface : ButtonSettingInterface
{
    /// <summary>Opens the layout editor: its view's opening event.</summary>
    public const string OpenEvent = "uibindingview-open";

    /// <summary>
    /// Opened by event name, so the constant has to match the name that the editor's view listens
    /// for.
    /// </summary>
    protected override void OnClick() => GlobalEvents.Fire(OpenEvent);
}

public sealed class LinkSettingInterface : ButtonSettingInterface
{
    public required string link;

    protected override void OnClick() => WebPage.Open(link);
}

public sealed class BuildInfoSettingInterface : ButtonSettingInterface
{
    protected override void OnClick() => View.Open<BuildInfoMenu>();
}

public sealed class DebugMenuSettingInterface : ButtonSettingInterface
{
    protected override void OnClick() => View.Open<DebugView>();
}

public sealed class DebugTrophySettingInterface : ButtonSettingInterface
{
    protected override void OnClick() => View.Open<DebugTrophyMenu>();
}
