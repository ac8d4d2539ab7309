/*
 * Builds the match history: a list of matches beside a detail panel, and the entries and player
 * cards that belong to them. The detail panel holds two layouts, one with a fixed set of standings
 * and one with two team lists, and VARNELMatchLogView receives both along with the list and the
 * notice for an empty history. Heading and Picture are shared, so the layouts have the same top
 * line and the cards and standings the same portrait tile. Builders collect references through out
 * variables and pass them to a component attached at the end.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Foundation;
using Tamblor.Content.Effects;

namespace Tamblor.Content.Collection;

/// <summary>The match history: the last matches on the left, the result of the one chosen on the right.</summary>
internal static class MatchLogScreens
{
    private const float ListWidth = 640;
    /// <summary>
    /// The heights of entries, lines and cards must stay above what they hold: an entry has an icon
    /// box of 80, a line a badge and portrait of 64, and a player card a portrait of 96.
    /// </summary>
    private const float EntryHeight = 120;
    private const float LineHeight = 88;
    private const float CardHeight = 112;
    /// <summary>
    /// Solo builds exactly this many lines up front, so its panel has 12 elements whatever the
    /// number of players in the match.
    /// </summary>
    private const int StandingRows = 12;

    public static SceneObject Screen()
    {
        // The list component sits on the scroll list, but its contentParent is the inner object
        // that holds the rows.
        var list = Kit.List(out _, out var rows).With(new UIList { contentParent = rows }, out var matches);
        var empty = Kit.Column(
                Kit.Icon("icon-clock", 160),
                Kit.Text("matchlog-empty", TextLook.Body).Tinted(Palette.SoftText).Wide())
            .Gap(3 * Kit.Unit).Fill(6 * Kit.Unit).Inactive();
        var listPanel = Kit.Panel(list).Sized(ListWidth).Tall();
        // Neither result shows until a match is chosen.
        var detail = Kit.Panel(Solo(out var solo).Inactive(), Teams(out var teams).Inactive()).Grow();
        // The body and the notice fill the same box, one over the other. The body starts visible
        // and the notice hidden, and the view gets both so that it can switch between them.
        var body = Kit.Row(listPanel, detail).Gap(4 * Kit.Unit).Grow();
        return Kit.Menu(Kit.Box().Grow().WithChildren(body.Fill(), empty)).With(new VARNELMatchLogView
        {
            matchList = matches,
            panel = solo,
            teamPanel = teams,
            matchlogsPanel = body,
            noMatchlogsPanel = empty,
        });
    }

    /// <summary>
    /// Starts on the blue plate, which is also the background of a match won and not selected.
    /// Winning and selection give four plates: blue and green for a win, purple and red for a loss,
    /// the second of each when selected. The mode picture is passed twice, as modeIcon and as
    /// matchIconHolder, so both fields act on one image.
    /// </summary>
    public static SceneObject Entry()
    {
        var border = Kit.Highlight().Inactive();
        var button = new AnimatedSmartButton();
        return Kit.Plate(
                ButtonStyle.Blue,
                Kit.Box(80, 80).WithChildren(Kit.Icon(out var mode).Fill()),
                Kit.Column(Kit.Text(out var modeName).FontSize(32), Kit.Text(out var map, TextLook.Caption).Tinted(Palette.SoftText))
                    .Gap(0).Aligned(Align.Left).Wide(),
                Kit.Icon("icon-crown", 48).As(out var mvp).Inactive(),
                Kit.Column(Kit.Row(Kit.Icon("icon-trophy", 36), Kit.Text(out var trophies).FontSize(30)).Gap(Kit.Unit / 2),
                    Kit.Text(out var time, TextLook.Caption).Tinted(Palette.SoftText)).Gap(0).Aligned(Align.Right))
            .Named("matchlog-entry").Out(out Image plate).Sized(0, EntryHeight).Wide().Gap(2 * Kit.Unit).Pressed(button)
            .WithChildren(border)
            .With(new VARNELMatchLogElement
            {
                button = button,
                matchBg = plate,
                mvpIcon = mvp,
                modeText = modeName,
                mapText = map,
                matchTimeText = time,
                trophyText = trophies,
                selectionBorder = border,
                modeIcon = mode,
                matchIconHolder = mode,
                winBg = SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Blue)),
                loseBg = SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Purple)),
                selectedWinBg = SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Green)),
                selectedLoseBg = SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Red)),
            });
    }

    /// <summary>
    /// Besides standing alone, this card is placed by Solo, which reads the MatchAnimalElement back
    /// from the returned object. Removing or replacing that component therefore breaks Solo too.
    /// The crown and the focus ring start hidden.
    /// </summary>
    public static SceneObject PlayerCard()
    {
        var button = new SmartButton();
        var focus = Kit.Highlight().Inactive();
        return Kit.Card(
                Picture(out var portrait, out var ground, 96),
                Kit.Column(Kit.Text(out var name).Verbatim().FontSize(32), Kit.Row(
                        Kit.Text("matchlog-level", TextLook.Caption).Tinted(Palette.SoftText), Kit.Text(out var level, TextLook.Caption),
                        Kit.Icon("icon-trophy", 32), Kit.Text(out var trophies, TextLook.Caption)).Gap(Kit.Unit / 2))
                    .Gap(0).Aligned(Align.Left).Wide(),
                Kit.Icon("icon-crown", 48).As(out var mvp).Inactive())
            .Named("matchlog-player").Sized(0, CardHeight).Wide().Gap(2 * Kit.Unit).Pressed(button).WithChildren(focus)
            .With(new MatchAnimalElement
            {
                animalPortrait = portrait,
                playerNameText = name,
                playerLevelText = level,
                playerTrophyText = trophies,
                mvpBadge = mvp,
                focus = focus,
                raritySwitchers = [ground],
                button = button,
            });
    }

    private static SceneObject Solo(out VARNELMatchLogPanel panel)
    {
        // Each call of Line writes its component into this array through the out argument. The
        // spread in the next statement runs the query at once, so all 12 places, 0 to 11, are
        // filled before the panel receives the array. A query left lazy would leave nulls in it.
        var lines = new VARNELMatchLeaderboardElement[StandingRows];
        var standings = Kit.List(out _, [.. Enumerable.Range(0, StandingRows).Select(index => Line(out lines[index]))]);
        var card = PlayerCard().Out(out MatchAnimalElement own);
        // The placement and kills pills are passed as extra children, so they follow the duration
        // and the trophies in the heading.
        return Kit.Column(
                Heading(out var result, out var duration, out var trophies,
                    Kit.Pill(Kit.Text(out var placement).FontSize(30)), Kit.Pill(Kit.Icon("icon-skull", 36), Kit.Text(out var kills).FontSize(30))),
                card,
                standings)
            .Gap(2 * Kit.Unit).Grow()
            .With(new VARNELMatchLogPanel
            {
                gameResultText = result,
                matchDurationText = duration,
                trophyText = trophies,
                placementText = placement,
                killsText = kills,
                playerElement = own,
                elements = lines,
            }, out panel);
    }

    /// <summary>
    /// Unlike Solo, this builds no rows. Each side gets an empty list whose component knows where
    /// to put them, so the teams may differ in size. The star starts hidden and takes the place
    /// that the placement and kills pills have in Solo.
    /// </summary>
    private static SceneObject Teams(out MatchLogTeamPanel panel)
    {
        var ours = Kit.List(out _, out var ourRows).With(new UIList { contentParent = ourRows }, out var team);
        var theirs = Kit.List(out _, out var theirRows).With(new UIList { contentParent = theirRows }, out var enemy);
        return Kit.Column(
                Heading(out var result, out var duration, out var trophies, Kit.Icon("icon-star", 64).As(out var logo).Inactive()),
                Kit.Row(
                    Kit.Column(Kit.Text("matchlog-your-team").Tinted(Palette.Green), ours).Gap(Kit.Unit).Grow(),
                    Kit.Column(Kit.Text("matchlog-other-team").Tinted(Palette.Red), theirs).Gap(Kit.Unit).Grow()).Gap(3 * Kit.Unit).Grow())
            .Gap(2 * Kit.Unit).Grow().Inactive()
            .With(new MatchLogTeamPanel
            {
                gameResultText = result,
                matchDurationText = duration,
                trophyText = trophies,
                teamList = team,
                enemyList = enemy,
                wobbetLogo = logo,
            }, out panel);
    }

    /// <summary>
    /// The result text is the wide one, so it takes the free width and pushes the pills to the far
    /// end. Extra pieces come after the trophies in the order given, and with none passed the row
    /// simply ends there.
    /// </summary>
    private static SceneObject Heading(out SmartText result, out SmartText duration, out SmartText trophies, params SceneObject[] more) =>
        Kit.Row([
            Kit.Text(out result, TextLook.Title).FontSize(60).Aligned(Align.Left).Wide(),
            Kit.Pill(Kit.Icon("icon-timer", 36), Kit.Text(out duration).FontSize(30)).Gap(Kit.Unit / 2),
            Kit.Pill(Kit.Icon("icon-trophy", 36), Kit.Text(out trophies).FontSize(30)).Gap(Kit.Unit / 2),
            .. more]).Gap(2 * Kit.Unit).Wide();

    /// <summary>
    /// One standing of the solo result. Its loading sign starts hidden, with the paw picture as the
    /// portrait until another is set. The badge sprites are in order of place, index 0 for rank 1.
    /// </summary>
    private static SceneObject Line(out VARNELMatchLeaderboardElement line)
    {
        var button = new SmartButton();
        // The user's own line stands out on a plate of its own.
        var plate = Kit.Picture(out var plateImage, "matchlog-standing-other").Fill();
        var row = Kit.Card(
                Kit.Box(64, 64).WithChildren(Kit.Icon(out var badge, "leaderboard-rank-default", 64).Fill(),
                    Kit.Text(out var rank).FontSize(26).Fill(new Insets(0, 8, 0, 26))),
                Picture(out var portrait, out var ground, 64)
                    .WithChildren(EffectWidgets.Loading(40).Pin(Align.Center).Inactive().As(out var loading)),
                Kit.Text(out var name).Verbatim().FontSize(30).Aligned(Align.Left).Wide(),
                Kit.Icon("icon-crown", 40).As(out var mvp).Inactive(),
                Kit.Text("matchlog-level", TextLook.Caption).Tinted(Palette.SoftText),
                Kit.Text(out var level, TextLook.Caption).Sized(40),
                Kit.Pill(Kit.Icon("icon-trophy", 32), Kit.Text(out var change).FontSize(28).Sized(64)).Gap(Kit.Unit / 2))
            .Named("matchlog-standing").Pad(2 * Kit.Unit, Kit.Unit).Sized(0, LineHeight).Wide().Gap(2 * Kit.Unit).Pressed(button)
            .WithChildren(plate);
        // WithChildren adds the plate after the texts and pictures. It fills the whole line, so it
        // has to move to the first place to lie behind them instead of covering them.
        plate.Transform.SiblingIndex = 0;
        // Swaps the plate's sprite between the user's own line and the others. The plate already
        // starts with the sprite for false, so a line looks like another player's until the
        // switcher is set.
        var local = new BoolSpriteSwitcher
        {
            image = plateImage,
            onTrue = SpriteLibrary.Get("matchlog-standing-local"),
            onFalse = SpriteLibrary.Get("matchlog-standing-other"),
        };
        // The switcher is attached to the row as a component and also listed in localBoolSwitcher,
        // so the element reaches the same instance that sits on the row.
        return row.With(local).With(new VARNELMatchLeaderboardElement
        {
            txtUsername = name,
            txtRank = rank,
            txtValue = change,
            txtLevel = level,
            badges = [SpriteLibrary.Get("leaderboard-rank-1"), SpriteLibrary.Get("leaderboard-rank-2"), SpriteLibrary.Get("leaderboard-rank-3")],
            imgRank = badge,
            animalImage = portrait,
            animalBgSwitcher = ground,
            mvpBadge = mvp,
            button = button,
            localBoolSwitcher = [local],
            loadingIndicator = loading,
        }, out line);
    }

    /// <summary>
    /// The rarity ground is the first child and the portrait the second, both inset by half a unit,
    /// so the portrait lies over the ground. The size is the full side of the tile: 96 for a player
    /// card and 64 for a standing.
    /// </summary>
    private static SceneObject Picture(out Image portrait, out RaritySwitcher ground, float size)
    {
        var tile = Kit.Tile(size, size).WithChildren(
            EffectWidgets.RarityGround(out var rarity, RarityExtension.RarityType.Character).Fill(Kit.Unit / 2),
            Kit.Icon(out portrait, "icon-paw").Fill(Kit.Unit / 2));
        ground = rarity;
        return tile;
    }
}
