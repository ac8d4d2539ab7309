using Tamblor.Client.Shell;

namespace Tamblor.Content.Shell;

/// <summary>The scenes, and the screens that the client needs before and beneath all others.</summary>
public static class ShellContent
{
    public static void Register()
    {
        RegisterScene<ClientController>(LaunchOptions.StartScene);
        RegisterScene<GameLocalBooter>(GameLocalBooter.SceneName);
        RegisterScene<SinglePlayerBooter>(SinglePlayerBooter.SceneName);
        RegisterScene<TutorialLobbyBooter>(TutorialLobbyBooter.SceneName);
        RegisterScene<TutorialGameBooter>(TutorialGameBooter.SceneName);
        RegisterScene<MapMakerBooter>(MapMakerBooter.SceneName);
        AssetCatalog.RegisterTemplate(LoadingScreenComponent.TemplateKey, LoadingScreens.Screen);
        AssetCatalog.RegisterTemplate(LoadingScreenComponent.BackgroundId, LoadingScreens.Background);
        AssetCatalog.RegisterTemplate(CoreContext.UpdateScreenKey, BootScreens.Update);
        AssetCatalog.RegisterTemplate(MaintenanceComponent.TemplateKey, BootScreens.Maintenance);
        AssetCatalog.RegisterTemplate<TermsOfServicePopup>(BootScreens.Terms);
        AssetCatalog.RegisterTemplate<DescriptionPopup>(Description);
        AssetCatalog.RegisterTemplate<OverlayView>(Overlay);
        AssetCatalog.RegisterTemplate<FocusView>(Focus);
    }

    /// <summary>The boot's drawings are the largest of all, and the first one to be read also pays for starting the reader.</summary>
    public static void ReadPaintingsAhead()
    {
        if (Engine.Graphics.Device is not null)
        {
            SpriteLibrary.ReadAhead(LoadingScreenComponent.BackgroundId, "logo", "lobby-background");
        }
    }

    // Each scene has Tab move the keyboard down its forms.
    private static void RegisterScene<T>(string name) where T : Behaviour, new() =>
        AssetCatalog.RegisterTemplate(Scene.KeyOf(name), () => new SceneObject(name).With(new T()).With(new InputNavigator()));

    private static SceneObject Description() =>
        Kit.Popup(
            out var title,
            new PopupOptions(Width: 1120, Order: CanvasOrder.Popup + 50),
            Kit.Row(
                Kit.Icon(out var icon, size: 240),
                Kit.Well(Kit.List(out var scroll, out _, Kit.Text(out var content, TextLook.Body).Aligned(Align.TopLeft)))
                    .Sized(0, 280).Wide()).Gap(4 * Kit.Unit).Wide())
        .With(new DescriptionPopup
        {
            popupTitle = title,
            popupContent = content,
            icon = icon,
            empty = SpriteLibrary.Get("icon-info"),
            scrollRect = scroll,
        });

    private static SceneObject Overlay() =>
        Kit.Screen(
            CanvasOrder.Overlay,
            Kit.Row(
                Line(out var frameRate), Line(out var latency), Line(out var error).Tinted(Palette.Red), Kit.Spacer(), Line(out var build))
                .Gap(3 * Kit.Unit).Dock(Align.Bottom, 5 * Kit.Unit).Pad(2 * Kit.Unit, 0).As(out var lines))
        .With(new OverlayView
        {
            visibilityHolder = lines,
            frameRateText = frameRate,
            latencyText = latency,
            errorText = error,
            informationText = build,
        });

    // These lines are never translated, so they are plain labels: a smart text would put its own source back when it is shown.
    private static SceneObject Line(out Label label) =>
        Kit.Box().With(new Label { FontSize = 26, Weight = FontWeight.Black, Style = TextStyle.Outlined, WordWrap = false }, out label);

    private static SceneObject Focus() =>
        Kit.Screen(CanvasOrder.FlyingResources - 1, Kit.Dim().Out(out Image panel).Inactive()).With(new FocusView { focusPanel = panel });
}
