/*
 * Puts the login screen, the account screen, two popups and three data tables into AssetCatalog.
 * Register passes the builders as delegates and calls none of them directly. The private screen
 * methods build a tree of objects with Kit, collect the controls through out variables, and then
 * attach a view component that holds those references. AccountScreen and AnimalTable supply what
 * is not built here.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Tutorial;
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;
using Tamblor.Common.Utility;

namespace Tamblor.Content.Lobby;

/// <summary>The screens of login and account, and the tables of the user who plays without a lobby.</summary>
public static class AccountContent
{
    public static void Register()
    {
        AssetCatalog.RegisterTemplate(View.KeyOf<LoginView>(), Login);
        AssetCatalog.RegisterTemplate(View.KeyOf<QYAuthView>(), AccountScreen.Build);
        AssetCatalog.RegisterTemplate(View.KeyOf<QYDialogPopup>(), Dialog);
        AssetCatalog.RegisterTemplate(View.KeyOf<DeleteConfirmationPopup>(), DeleteConfirmation);
        AssetCatalog.Register(UserSessionMockupModule.CatalogKey, AnimalTable.BuildCatalog);
        AssetCatalog.Register(MockupProgressionTableComponent.TableKey, MockupProgression);
        AssetCatalog.Register(TutorialLobbySessionModule.AnimalStatsKey, AnimalTable.BuildStats);
    }

    // The levels and the star qualities' share of the stats belong to the characters' tables, as the lobby's own copy has them.
    private static ProgressionTable MockupProgression()
    {
        var table = Tables.Read<ProgressionTable>("progression");
        table.maxLevel = AbilityTable.Levels;
        // The top rank is one more than the number of rank-up thresholds: four entries in
        // rankUpTrophies give a maxRank of 5. A byte ends at 255, so the cast keeps the value for
        // up to 254 entries.
        table.maxRank = (byte)(table.rankUpTrophies.Count + 1);
        table.starQualityStatPercentModifier = [.. AnimalTable.StarQualityPercents];
        return table;
    }

    /// <summary>
    /// The guest button is put together from a Plate, which gives LoginView its icon and caption as
    /// well as the button. The icon starts as icon-paw, the same sprite as guestSprite. The
    /// arguments of Screen are evaluated before the LoginView initializer, so the out variables are
    /// set when it reads them.
    /// </summary>
    private static SceneObject Login() => Kit.Screen(
        CanvasOrder.OverLoading,
        Kit.Backdrop(),
        Kit.Column(
            Kit.Icon("logo").Sized(880, 360),
            Kit.Panel(
                Kit.Text("login-welcome", TextLook.Title),
                Kit.Text("login-pitch", TextLook.Body).Wide(),
                Kit.Row(
                    Kit.Plate(ButtonStyle.Blue, Kit.Icon("icon-paw", 7 * Kit.Unit).Out(out Image guestIcon),
                        Kit.Text("play-without").FontSize(40).Out(out SmartText guestText))
                        .Named("play-without").Sized(440, 120).Pressed(new AnimatedSmartButton()).Out(out AnimatedSmartButton guest),
                    Kit.Button(out var signIn, "qy-auth-header-login", ButtonStyle.Yellow, "icon-mail").Named("login-with-email").Sized(440, 120)).Gap(4 * Kit.Unit))
                .Sized(1080).Pad(8 * Kit.Unit, 7 * Kit.Unit).Gap(4 * Kit.Unit).As(out var selection))
            .Gap(5 * Kit.Unit).Fill())
        .Inactive().With(new LoginView
        {
            selectionStep = selection,
            loginButton = signIn,
            playWithoutButton = guest,
            playWithoutText = guestText,
            guestImage = guestIcon,
            steamSprite = SpriteLibrary.Get("icon-gamepad"),
            guestSprite = SpriteLibrary.Get("icon-paw"),
        });

    /// <summary>
    /// Its order is two above the login screen's and one above the account screen's, so it can ask
    /// its question over either. There are exactly two choices, and elements keeps them in the
    /// order of the row.
    /// </summary>
    private static SceneObject Dialog() => Kit.Popup(
        out var header,
        new PopupOptions(Closable: false, Order: CanvasOrder.OverLoading + 2),
        Kit.Text(out var question, TextLook.Body).Wide(),
        Kit.Row(Choice(out var first), Choice(out var second)).Gap(4 * Kit.Unit))
        .With(new QYDialogPopup { header = header, txtQuestion = question, elements = [first, second] });

    /// <summary>
    /// The element is created inside With and assigned to the out parameter in the same expression,
    /// so the dialog's elements array holds the very object that is attached to the button. Both
    /// sprites come from Kit.PlateOf, which ties them to Kit's grey and blue styles.
    /// </summary>
    private static SceneObject Choice(out QYDialogChoiceElement element) =>
        Kit.Button(out var button, "").Out(out SmartText caption).Out(out Image plate).With(element = new QYDialogChoiceElement
        {
            optionText = caption,
            button = button,
            buttonImage = plate,
            whiteButton = SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Grey)),
            blueButton = SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Blue)),
        });

    /// <summary>
    /// The keep button becomes noButton and the confirm button yesButton, so swapping them would
    /// turn a refusal into a deletion. The confirm button starts grey, and its Image goes to the
    /// popup so that its look can change there. Whatever the user has to type must fit the field's
    /// limit of 24.
    /// </summary>
    private static SceneObject DeleteConfirmation() => Kit.Popup(
        out var header,
        new PopupOptions(Order: CanvasOrder.Popup + 1),
        Kit.Icon("icon-warning", 16 * Kit.Unit),
        Kit.Text(out var question, TextLook.Body).Wide(),
        Kit.TextField(out var word, "deletion-request-hint", limit: 24, width: 672),
        Kit.Row(
            Kit.Button(out var keep, "deletion-request-keep"),
            Kit.Button(out var confirm, "deletion-request-confirm", ButtonStyle.Grey).Out(out Image plate)).Gap(4 * Kit.Unit))
        .With(new DeleteConfirmationPopup
        {
            header = header,
            txtQuestion = question,
            displayNameInputField = word,
            noButton = keep,
            yesButton = confirm,
            yesButtonImage = plate,
        });
}
