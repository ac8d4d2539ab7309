/*
 * Builds the popups at which a boot stops: the terms, a required update and maintenance. Each lays
 * out its widgets with Kit, takes the controls it needs through out variables and hands them to
 * the client component for that popup. The update and maintenance popups share Halt, which sets
 * them over the loading painting and activates them. ShellContent registers the three builders as
 * templates.
 */
using Tamblor.Client.Shell;

namespace Tamblor.Content.Shell;

/// <summary>The screens at which a boot can stop.</summary>
internal static class BootScreens
{
    private const float IconSize = 200;

    /// <summary>
    /// Each name becomes two text keys, so "play" reads terms-play-title and terms-play-text, and
    /// the array order is the order in the list. A new name needs both texts.
    /// </summary>
    private static readonly string[] TermsSections = ["play", "account", "conduct", "items", "maps", "data", "changes"];

    public static SceneObject Terms() =>
        Kit.Popup(
            "terms-title",
            new PopupOptions(Width: 1280, Height: 872, Closable: false, Order: CanvasOrder.OverLoading),
            Kit.Text("terms-intro", TextLook.Body).Wide(),
            Kit.Well(Kit.List(out _, TermsSections.Select(TermsSection))).Grow(),
            Kit.Row(
                Kit.Button(new CloseViewButton(), "terms-decline", ButtonStyle.Red),
                Kit.Button(out var accept, "terms-accept", ButtonStyle.Yellow)).Gap(4 * Kit.Unit))
        .With(new TermsOfServicePopup { okButton = accept });

    public static SceneObject Update() =>
        Halt(
            "update-required-title",
            "icon-upgrade",
            Kit.Text("update-required-text", TextLook.Body),
            Silent(Kit.Button(out var button, "update-required-button", ButtonStyle.Yellow)))
        .With(new PleaseUpdateScreen { button = button });

    public static SceneObject Maintenance()
    {
        var screen = Halt(
            "maintenance-title",
            "icon-clock",
            Kit.Text(out var message, TextLook.Body).With(new RemainingTimeElement { timerText = message }, out var timer),
            Silent(Kit.Button(out var quit, "maintenance-quit")));
        // The component receives only the timer, so the button's click is wired here.
        quit.onClick = ClientConfig.Quit;
        return screen.With(new MaintenanceScreen { maintenanceTimer = timer });
    }

    private static SceneObject TermsSection(string name) => Kit.Column(
        Kit.Text($"terms-{name}-title").Tinted(Palette.Yellow).Aligned(Align.Left).Wide(),
        Kit.Text($"terms-{name}-text", TextLook.Body).FontSize(30).Aligned(Align.TopLeft).Wide()).Gap(Kit.Unit).Pad(Kit.Unit, Kit.Unit);

    /// <summary>A message over the painting, which the player cannot get past.</summary>
    private static SceneObject Halt(string titleKey, string icon, SceneObject message, SceneObject button)
    {
        var options = new PopupOptions(Width: 1040, Closable: false, Order: CanvasOrder.OverLoading);
        var screen = Kit.Popup(titleKey, options, Kit.Icon(icon, IconSize), message.Wide(), button)
            .WithChildren(LoadingScreens.Scenery().As(out var scenery));
        // The painting is added after the popup's own children and would cover them, so it moves
        // to the back.
        scenery.Transform.SetAsFirstSibling();
        screen.SetActive(true);
        return screen;
    }

    // The boot stops here before the sound effects have loaded.
    private static SceneObject Silent(SceneObject button) => button.Tune<SmartButton>(control => control.sound = false);
}
