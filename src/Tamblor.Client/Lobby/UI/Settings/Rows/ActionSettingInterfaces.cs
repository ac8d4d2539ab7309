namespace Tamblor.UI.SettingInterfaces;

public sealed class DeleteAccountSettingInterface : AnimatedSmartButton
{
    protected override void WhenCreated() => onClick += () =>
        ConfirmationDialog.Show(new ConfirmationDialogData("setting-delete-account", "popup-delete-account-prompt", "DELETE"));
}

public sealed class EditHudSettingInterface : AnimatedSmartButton
{
    /// <summary>Opens the layout editor: its view's opening event.</summary>
    public const string OpenEvent = "uibindingview-open";

    protected override void WhenCreated() => onClick += () => GlobalEvents.Fire(OpenEvent);
}

public sealed class LinkSettingInterface : AnimatedSmartButton
{
    public required string link;

    protected override void WhenCreated() => onClick += () => WebPage.Open(link);
}

public sealed class BuildInfoSettingInterface : AnimatedSmartButton
{
    protected override void WhenCreated() => onClick += View.Open<BuildInfoMenu>;
}

public sealed class DebugMenuSettingInterface : AnimatedSmartButton
{
    protected override void WhenCreated() => onClick += View.Open<DebugView>;
}

public sealed class DebugTrophySettingInterface : AnimatedSmartButton
{
    protected override void WhenCreated() => onClick += View.Open<DebugTrophyMenu>;
}
