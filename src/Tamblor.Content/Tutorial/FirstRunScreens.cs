/*
 * Builds the screens of a first start as scene trees, each finished with the view that runs it.
 * Pieces that a view needs leave the tree through out variables while it is being built, and the
 * view's initialiser then picks them up, so the tree has to come before the view.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Tutorial;

namespace Tamblor.Content.Tutorial;

/// <summary>The screens around a first start.</summary>
internal static class FirstRunScreens
{
    /// <summary>
    /// If the sound is not found, the source gets a null clip and the splash is still built.
    /// </summary>
    public static SceneObject Splash() =>
        Kit.Screen(CanvasOrder.Overlay, Kit.Backdrop(Palette.PanelDeep), Kit.Icon(out var logo, "logo", 1000).Pin(Align.Center))
            .With(new AudioSource { Clip = AudioAsset.Find("tutorial-step-completed")?.Clip }, out var jingle)
            .With(new SplashScreen { logoImage = logo, quilloryLogoSound = jingle });

    /// <summary>
    /// The spinner sits inside the button and starts inactive; the view is handed both it and the
    /// caption's object.
    /// </summary>
    public static SceneObject Register() =>
        Kit.Popup(
            "register-title",
            new PopupOptions(Closable: false),
            Kit.Text("register-hint", TextLook.Body),
            Kit.TextField(out var name, "register-placeholder", RegisterView.LongestName),
            Kit.Button(out var confirm, "okay", ButtonStyle.Green).Out(out SmartText caption)
                .WithChildren(EffectWidgets.Loading(64, delay: 0).Pin(Align.Center).Inactive().As(out var waiting)))
        .With(new RegisterView
        {
            displayNameInputField = name,
            okButton = confirm,
            okTextObject = caption.SceneObject,
            loadingIndicator = waiting,
        });

    /// <summary>
    /// A button is named for its text key, so this one is renamed afterwards.
    /// </summary>
    public static SceneObject PlayedBefore() =>
        Kit.Popup(
            "played-before-title",
            new PopupOptions(Closable: false),
            Kit.Icon("account-card", 240),
            Kit.Text("played-before-hint", TextLook.Body),
            Kit.Button(out var signIn, "qy-auth-header-login", ButtonStyle.Yellow).Named("played-before-sign-in"))
        .With(new PlayedBeforeView { button = signIn });
}
