/*
 * Builds the leaderboard screen and the rows that fill it. Screen assembles the two pairs of tabs,
 * the timers, the character strip, the scrolling list and the player's own row, then attaches the
 * list component and after it the view that refers to that list. Row is the common source of the
 * player's row and of Entry, so a change there reaches both. The content, its culling layout and
 * the scroll area refer to one another, so they must be joined in the order that Screen uses.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Foundation;
using Tamblor.Content.Effects;

namespace Tamblor.Content.Collection;

/// <summary>The boards: the choice of board along the top, the rows below, and the player's own row at the foot.</summary>
internal static class LeaderboardScreens
{
    /// <summary>
    /// The picture of 112 and the badge of 96 both have to fit into this height; with the picture
    /// centred, 8 are left above and below it.
    /// </summary>
    private const float RowHeight = 128;
    private const float PictureSize = 112;
    private const float BadgeSize = 96;
    private const float TileSize = 128;

    public static SceneObject Screen()
    {
        var scope = Pair("leaderboards-global", "leaderboards-local", out var global, out var localCaption);
        // The right caption is dropped here, since only the caption of the local tab in the first
        // pair is passed on to the view.
        var kind = Pair("leaderboards-total", "leaderboards-by-character", out var total, out _);
        var timers = Kit.Row(
            Timer("icon-calendar", out var season),
            Timer("icon-refresh", out var refresh)).Gap(2 * Kit.Unit);
        var tiles = Kit.Row().Gap(Kit.Unit).Pad(Kit.Unit).AsRect(out var tileParent).With(new SelectableElementGroup(), out var group);
        // The strip starts hidden and the info text below starts visible. Both have the height
        // TileSize + 3 * Kit.Unit, so swapping one for the other leaves the list where it is.
        var characters = Kit.Scroll(out _, tiles, horizontal: true).Sized(0, TileSize + 3 * Kit.Unit).Wide().Inactive();
        var info = Kit.Text("leaderboards-info", TextLook.Body).Tinted(Palette.SoftText).Sized(0, TileSize + 3 * Kit.Unit).Wide();

        var own = Row(out var ownRow).Named("leaderboard-own");
        // Only the rows in sight are laid out as active; the list culls the rest as it scrolls.
        var content = Kit.Box().Named("leaderboard-rows").Rect();
        // The viewport cannot be given yet: it is the scroll area, which is made from this content
        // a few lines below. It stays null until then and must be set before the layout runs.
        var layout = content.SceneObject.Add(new CulledListLayout
        {
            viewport = null!,
            type = ListLayout.Type.Vertical,
            reverse = true,
            firstPadding = Kit.Unit,
            lastPadding = Kit.Unit,
            spacing = Kit.Unit,
        });
        var scroll = new ScrollView { Content = content };
        var list = Kit.Scroll(scroll).Grow();
        // Done after Kit.Scroll has taken the content. A height fitted to the children would
        // follow the culled rows rather than the full length of the board, so fitting is turned
        // off.
        content.SceneObject.Require<ContentSizeFitter>().FitHeight = false;
        layout.viewport = list.Rect();
        var loading = EffectWidgets.Loading(128, delay: 0).Pin(Align.Center).Inactive();
        // The canvas group covers the strip, the info, the list and the own row. The loading sign
        // is a sibling of the board, not a child, so fading the group leaves the sign as it is.
        var board = Kit.Column(characters, info, Kit.Panel(list).Grow(), own).Gap(2 * Kit.Unit).Grow().With(new CanvasGroup(), out var fade);
        // The list component has to be attached first, because the view takes it as
        // leaderboardList. The character tiles are passed as a method wrapped in a template, so
        // none is built at this point.
        return Kit.Menu(
                Kit.Row(scope, kind, Kit.Spacer(), timers).Gap(3 * Kit.Unit).Wide(),
                Kit.Box().Grow().WithChildren(board.Fill(), loading))
            .With(new VARNELLeaderboardsUIList
            {
                contentParent = content,
                localElement = ownRow,
                listLayout = layout,
                scrollRect = scroll,
            }, out var rows)
            .With(new VARNELLeaderboardsView
            {
                isGlobal = global,
                byTotalTrophies = total,
                seasonTimer = season,
                refreshTimer = refresh,
                leaderboardList = rows,
                loadingIndicator = loading,
                animalsGroup = characters,
                infoGroup = info,
                localGroup = own,
                contentGroup = fade,
                animalsParent = tileParent,
                animalsElementGroup = group,
                animalElementPrefab = new Template<LeaderboardAnimalElement>(CharacterTile),
                localButtonText = localCaption,
            });
    }

    /// <summary>A row of the board, as wide as the list less its margins.</summary>
    public static SceneObject Entry()
    {
        // Both anchors have y = 0 and x running from 0 to 1, so the width follows the parent and
        // the height comes from SizeDelta alone. A parent 1000 wide gives a row of 1000 less 4
        // units, 128 high.
        var piece = Row(out _);
        var rect = piece.Rect();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.UnitX, new Vector2(-4 * Kit.Unit, RowHeight));
        return piece;
    }

    /// <summary>
    /// Builds the card before its component, since the component also needs the card's own
    /// rectangle. The badge sprites stand in order of place, so index 0 holds the one for rank 1,
    /// and the default badge is already on the image. The loading sign starts visible, over a
    /// portrait not yet filled.
    /// </summary>
    private static SceneObject Row(out VARNELLeaderboardElement row)
    {
        var rank = Kit.Icon(out var badge, "leaderboard-rank-default", BadgeSize)
            .WithChildren(Kit.Text(out var place, TextLook.Label).FontSize(34).Fill(new Insets(0, 14, 0, 40)));
        var picture = Kit.Tile(PictureSize, PictureSize).WithChildren(
            EffectWidgets.RarityGround(out var ground, RarityExtension.RarityType.Character).Fill(Kit.Unit / 2),
            Kit.Render(out var portrait).Fill(Kit.Unit / 2),
            EffectWidgets.Loading(48, delay: 0).Pin(Align.Center).As(out var loading));
        var piece = Kit.Card(
                rank,
                picture,
                Kit.Text(out var name, TextLook.Heading).Verbatim().FontSize(38).Aligned(Align.Left).Wide(),
                LobbyWidgets.League(out var league, 80),
                Kit.Pill(Kit.Icon("icon-trophy", 44), Kit.Text(out var trophies).FontSize(34).Sized(120)).Gap(Kit.Unit))
            .Named("leaderboard-row").Sized(0, RowHeight).Wide().Gap(2 * Kit.Unit).Clicking();
        return piece.With(new VARNELLeaderboardElement
        {
            rectTransform = piece.Rect(),
            txtUsername = name,
            txtRank = place,
            txtValue = trophies,
            badges = [SpriteLibrary.Get("leaderboard-rank-1"), SpriteLibrary.Get("leaderboard-rank-2"), SpriteLibrary.Get("leaderboard-rank-3")],
            defaultBadge = SpriteLibrary.Get("leaderboard-rank-default"),
            imgRank = badge,
            animalBgSwitcher = ground,
            imgIcon = portrait,
            loadingIndicator = loading,
            leagueTierElement = league,
        }, out row);
    }

    /// <summary>Two tabs side by side, of which the left is chosen at first.</summary>
    private static SceneObject Pair(string left, string right, out LeaderboardsTabButtons pair, out SmartText rightCaption)
    {
        // Both tabs are built on the blue plate. The yellow one is only handed over as the
        // selected sprite, so LeaderboardsTabButtons decides which tab wears it.
        var leftTab = Side(left, out var leftButton, out var leftImage, out _);
        var rightTab = Side(right, out var rightButton, out var rightImage, out rightCaption);
        return Kit.Row(leftTab, rightTab).Gap(Kit.Unit).With(new LeaderboardsTabButtons
        {
            leftButton = leftButton,
            rightButton = rightButton,
            leftImage = leftImage,
            rightImage = rightImage,
            leftNormalSprite = SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Blue)),
            leftSelectedSprite = SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Yellow)),
            rightNormalSprite = SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Blue)),
            rightSelectedSprite = SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Yellow)),
        }, out pair);
    }

    /// <summary>
    /// The key serves twice, as the text to look up and as the name of the object, so changing it
    /// changes both.
    /// </summary>
    private static SceneObject Side(string key, out SmartButton button, out Image plate, out SmartText caption) =>
        Kit.Plate(ButtonStyle.Blue, Kit.Text(out caption, key: key).FontSize(30)).Named(key).Sized(260, 88).Out(out plate)
            .Pressed(button = new AnimatedSmartButton());

    /// <summary>
    /// The text has a fixed width of 240, which keeps the pill from changing size as the remaining
    /// time gets shorter.
    /// </summary>
    private static SceneObject Timer(string icon, out RemainingTimeElement timer) =>
        Kit.Pill(Kit.Icon(icon, 44), Kit.Text(out var text, TextLook.Small).FontSize(28).Sized(240)).Gap(Kit.Unit)
            .With(new RemainingTimeElement { timerText = text }, out timer);

    /// <summary>
    /// The ring is the last child and starts hidden; the component gets it as highlighter. A single
    /// rarity ground is passed in an array because the field takes several.
    /// </summary>
    private static SceneObject CharacterTile()
    {
        var ring = Kit.Highlight().Inactive();
        return Kit.Tile(TileSize, TileSize).Named("leaderboard-character").WithChildren(
                EffectWidgets.RarityGround(out var ground, RarityExtension.RarityType.Character).Fill(Kit.Unit / 2),
                Kit.Picture(out var portrait, "icon-paw").Fill(Kit.Unit),
                ring)
            .Solid()
            .Clicking()
            .With(new LeaderboardAnimalElement { animalBgSwitchers = [ground], portrait = portrait, highlighter = ring });
    }
}
