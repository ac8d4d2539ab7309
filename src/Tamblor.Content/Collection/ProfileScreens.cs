/*
 * Builds the profile screen's object tree in one pass and then wires it up. The pieces come out of
 * the Kit calls as out variables, go into the components that drive them, and those components in
 * turn go into a single VARNELProfileView on the root. So the order runs from the inside out: the
 * card's texts and icons, the two pages, the tabs, the fade and the spinner, then the view that
 * refers to them all. No profile data is read here; the texts and pictures are left for the
 * components to fill.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Content.Lobby;

namespace Tamblor.Content.Collection;

/// <summary>The profile menu: the player's card on the left, their numbers or their characters on the right.</summary>
internal static class ProfileScreens
{
    private const float CardWidth = 620;
    private const float AvatarSize = 240;
    private const float StatWidth = 520;
    private const float StatHeight = 128;
    /// <summary>
    /// Sizes both the array of stat elements and the run of grid cells, so the two can't drift
    /// apart: eight cells in two columns make four rows.
    /// </summary>
    private const int StatCount = 8;

    /// <summary>
    /// Builds a new tree on each call and keeps nothing between calls. The returned root carries
    /// the view, which holds references to everything that changes later.
    /// </summary>
    public static SceneObject Screen()
    {
        // Only the user's own profile has these: their name, and the matches kept on this device.
        var edit = Kit.Row(
            Kit.IconButton(Destinations.Opener(View.KeyOf<VARNELMatchLogView>()), "icon-clock", size: 88).Named("profile-history"),
            Kit.IconButton(Destinations.Opener(View.KeyOf<NameChangePopup>()), "icon-edit", size: 88).Named("profile-edit")).Gap(Kit.Unit);
        // The highest-trophy text starts inactive but still goes to the user element below, which
        // has a field for it. The edit row is pinned to the card's corner instead of joining the
        // column, so it takes no line of its own.
        var card = Kit.Panel(
            Kit.Rounded(Palette.Sky.Lighter(0.45f), 40, Palette.Sky).Sized(AvatarSize + 2 * Kit.Unit, AvatarSize + 2 * Kit.Unit)
                .WithChildren(Kit.Render(out var avatar, AvatarSize, AvatarSize).Pin(Align.Center)),
            Kit.Text(out var name, TextLook.Heading).Verbatim().FontSize(44).Named("profile-name"),
            Kit.Row(LobbyWidgets.League(out var league, 88), Kit.Text(out var leagueName).FontSize(34),
                Kit.Icon("icon-trophy", 44), Kit.Text(out var points).FontSize(34)).Gap(Kit.Unit),
            Fact("profile-favorite-character", Kit.Icon(out var favAnimal, size: 96), out var favAnimalName),
            Fact("profile-favorite-mode", Kit.Icon(out var favMode, size: 96), out var favModeName),
            Kit.Text(out var highest).Inactive())
            .Gap(2 * Kit.Unit).Sized(CardWidth).Tall().WithChildren(edit.Pin(Align.TopRight, 3 * Kit.Unit, 3 * Kit.Unit));

        // The lambda writes each element into its slot as the grid runs through the sequence, so
        // the array is filled by building the cells. Running through the sequence twice would
        // build a second set of cells and overwrite the slots.
        var stats = new ProfileViewStatElement[StatCount];
        var statGrid = Kit.Grid(StatWidth, StatHeight, 2, Enumerable.Range(0, StatCount).Select(index => Stat(out stats[index])));
        var statsPage = Kit.Scroll(out var statScroll, statGrid.Pad(Kit.Unit)).Grow()
            .With(new ProfileViewStatPage { statsElements = stats, scrollRect = statScroll }, out var statPage);
        // The cell size matches RosterScreens.ProfileEntry: 276 wide, and 276 + 56 + 0.6 * 120 =
        // 404 high. Change one and the other must follow.
        var animalGrid = Kit.Grid(276, 404, 0).Gap(3 * Kit.Unit).Pad(Kit.Unit).AsRect(out var animalCards);
        var animalsPage = Kit.Scroll(out var animalScroll, animalGrid).Grow()
            .With(new ProfileViewAnimalPage { contentParent = animalCards, scrollRect = animalScroll }, out var animalPage);

        // The group shows the selected tab on the yellow plate and the other on the blue one. The
        // tab names come from constants of the view, so they change there and not here.
        var tabs = Kit.Tabs(
                Kit.Button(out var statsTab, "profile-tab-stats").Named(VARNELProfileView.StatsTab).Sized(360, 11 * Kit.Unit),
                Kit.Button(out var animalsTab, "menu-animals").Named(VARNELProfileView.AnimalsTab).Sized(420, 11 * Kit.Unit)
                    .Out(out SmartText animalsTitle))
            .Named("profile-tabs")
            .With(new TempSelectableSmartButtonGroup
            {
                buttons = [statsTab, animalsTab],
                selected = SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Yellow)),
                unselected = SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Blue)),
            }, out var tabGroup);
        var pages = Kit.Panel(statsPage, animalsPage).Grow();
        // The canvas group sits on the row of card, tabs and pages, so fading it takes all three
        // together.
        var content = Kit.Row(card, Kit.Column(tabs, pages).Gap(2 * Kit.Unit).Grow()).Gap(4 * Kit.Unit).Grow()
            .With(new CanvasGroup(), out var fade);
        // Hung on the screen and not on the content, so that the spinner stays visible while the
        // content's canvas group is faded out. It starts hidden.
        var loading = EffectWidgets.Loading(160, delay: 0).Pin(Align.Center).Inactive();
        var screen = Kit.Menu(content);
        screen.WithChildren(loading);
        // Relies on Kit.Menu giving the screen a child named "backdrop"; the scrolling background
        // goes inside it and so stays behind the content.
        screen.Transform.Find("backdrop")!.SceneObject.WithChildren(Kit.Box().Fill().With(new ScrollingBackground(), out var background));
        card.With(new ProfileViewUserElement
        {
            avatar = avatar,
            displayNameText = name,
            favAnimalImage = favAnimal,
            favGameModeImage = favMode,
            leagueText = leagueName,
            favAnimalText = favAnimalName,
            favGameModeText = favModeName,
            highestTrophyText = highest,
            leaguePointText = points,
            leagueTierElement = league,
        }, out var user);
        // Comes last because it needs the user element, both pages and the tab group, each of
        // which exists only once its own With call has run.
        return screen.With(new VARNELProfileView
        {
            userElement = user,
            statsPage = statPage,
            animalsPage = animalPage,
            tempGroup = tabGroup,
            animalsTabButtonText = animalsTitle,
            tabsParent = tabs,
            editButton = edit,
            loadingIndicator = loading,
            content = content,
            canvasGroup = fade,
            scrollingBackground = background,
        });
    }

    /// <summary>
    /// One favourite: the picture on the left, the caption from the key over the value on the
    /// right. The caption is fixed here, while the value text goes back to the caller to be filled.
    /// </summary>
    private static SceneObject Fact(string key, SceneObject picture, out SmartText value) => Kit.Card(
            picture,
            Kit.Column(Kit.Text(key, TextLook.Caption).Tinted(Palette.SoftText), Kit.Text(out value).FontSize(34)).Gap(0)
                .Aligned(Align.Left).Wide())
        .Sized(0, 128).Wide();

    /// <summary>
    /// The same layout as a fact, but icon, title and value are all left open, since the element
    /// decides which stat its cell shows.
    /// </summary>
    private static SceneObject Stat(out ProfileViewStatElement element) => Kit.Card(
            Kit.Icon(out var icon, size: 80),
            Kit.Column(Kit.Text(out var title, TextLook.Caption).Tinted(Palette.SoftText),
                Kit.Text(out var value, TextLook.Heading).FontSize(44)).Gap(0).Aligned(Align.Left).Wide())
        .Named("profile-stat").With(new ProfileViewStatElement { statIcon = icon, statTitle = title, statValueText = value }, out element);
}
