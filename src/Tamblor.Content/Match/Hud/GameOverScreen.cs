/*
 * Builds the result screen as a tree of widgets and hands the parts that change to one view
 * component, which fills and moves them. Build makes the header, rewards and totals itself, while
 * Info and Stage return their trees along with a record of the pieces that the view needs. Stage
 * makes its six figures through Player, and each of these carries a Nameplate. The out variables
 * must be set before the view's initializer reads them, so the pieces are made first and the view
 * is attached last.
 */
using Tamblor.Client.Match;
using Tamblor.Content.Characters;
using Tamblor.Content.Lobby;
using static Tamblor.Content.UI.Kit;

namespace Tamblor.Content.Match;

/// <summary>The result screen: the verdict and the facts on the left, the players in the middle, and the rewards on the right.</summary>
internal static class GameOverScreen
{
    private const float Margin = 5 * Unit;
    /// <summary>
    /// Shared by the side panels and the continue button, so that they line up.
    /// </summary>
    private const float PanelWidth = 472;
    private const float FigureSize = 360;
    private const float SideFigureSize = 280;
    /// <summary>
    /// Less than the 320 at which a front and a side figure would just touch, so neighbours overlap
    /// by 80.
    /// </summary>
    private const float FigureSpacing = 240;

    /// <summary>
    /// Runs past the end to 1.04 and settles at 1; the view gets it as its general animation curve.
    /// </summary>
    private static readonly Curve Overshoot = Curve.Smooth((0, 0), (0.7f, 1.04f), (1, 1));
    /// <summary>
    /// Begins and ends at 1, so the verdict only pulses to 1.2 and back. The clip lasts one second,
    /// so these keys can be read as seconds.
    /// </summary>
    private static readonly Curve Stamp = Curve.Smooth((0.4f, 1), (0.5f, 1.2f), (0.7f, 1));
    private static readonly AnimationClip Entrance =
        new("entrance", 1, (target, progress) => target.Transform.LocalScale = new Vector3(Stamp.Evaluate(progress)));

    /// <summary>
    /// The screen is built inactive and has to be activated to be seen. Amounts read 0 and the
    /// banner shows a win until something sets them.
    /// </summary>
    public static SceneObject Build()
    {
        // The height of 220 is used again where the header is placed, so change both together.
        var header = Picture(out var banner, "banner-win").Sized(640, 220).WithChildren(
            Column(
                Text(out var verdict, TextLook.Huge).FontSize(96).Sized(500, 108)
                    .With(new ClipPlayer(), out var player).With(new GameoverBanner { player = player, anim = Entrance }),
                Text(out var placement).Sized(500)).Gap(0).Fill(new Insets(2 * Unit, Unit, 11 * Unit, 4 * Unit)));
        var rewards = Panel(
            Text("game-over-rewards", TextLook.Heading),
            Figure(Icon("icon-trophy"), "game-over-trophies", out var trophies),
            Figure(Icon("icon-league-gold"), "game-over-league", out var league),
            Figure(Icon("icon-token"), "resource-keys", out var tokens));
        // The doublers row is also handed out as a rectangle of its own, so that the view can
        // treat it apart from the total above it.
        var totals = Panel(
            Figure(Icon(out var totalIcon, "icon-token"), "game-over-total", out var total),
            Figure(Icon("icon-doubler"), "game-over-doublers-left", out var doublers).AsRect(out var doublersLeft));

        // Later children lie over earlier ones, so the background and the stage come before the
        // panels. The totals hang a fixed 512 below the top of the rewards and do not follow their
        // height: more reward rows need a larger offset.
        return Screen(
                CanvasOrder.Menu,
                Box().Fill().With(new ScrollingBackground(), out var seasonal),
                Stage(out var stage),
                AtEdge(header, new Vector2(0, 1), -Margin - 220),
                AtEdge(Info(out var info), Vector2.Zero, Margin),
                AtEdge(Inset(rewards), Vector2.One, -Margin).AsRect(out var rewardPanel),
                AtEdge(Inset(totals), Vector2.One, -Margin - 512).AsRect(out var totalPanel),
                Button(out var skip, "game-over-continue", ButtonStyle.Yellow).Sized(PanelWidth, 128).FontSize(52)
                    .Pin(Align.BottomRight, Margin, Margin))
            .Inactive().With(new VARNELGameOverView
            {
                scrollingBackground = seasonal,
                allyGroup = stage.AllyGroup,
                enemyGroup = stage.EnemyGroup,
                allyBackground = stage.AllyBackground,
                enemyBackground = stage.EnemyBackground,
                infoGroup = info.Group,
                allyGlow = stage.AllyGlow,
                enemyGlow = stage.EnemyGlow,
                gameModeImage = info.ModeIcon,
                gameEventImage = info.EventIcon,
                localRenderer = stage.Local,
                allyRenderers = stage.Allies,
                enemyRenderers = stage.Enemies,
                gameModeText = info.Mode,
                gameEventText = info.EventName,
                mapNameText = info.Map,
                killsText = info.Kills,
                trophyText = info.Trophies,
                eventGroup = info.EventGroup,
                headerGroup = header.Rect(),
                banner = banner,
                winBanner = SpriteLibrary.Get("banner-win"),
                loseBanner = SpriteLibrary.Get("banner-lose"),
                headerText = verdict,
                placementText = placement,
                rewardPanel = rewardPanel,
                trophyRewardAmount = trophies,
                leagueRewardAmount = league,
                tokenRewardAmount = tokens,
                totalPanel = totalPanel,
                totalIcon = totalIcon,
                totalAmount = total,
                doublesLeftPanel = doublersLeft,
                keyDoublerLeft = doublers,
                skipButton = skip,
                globalAnimationCurve = Overshoot,
            });
    }

    // The view slides these by their pivots, so each hangs on the very edge of the screen and carries its margin within itself.
    private static SceneObject AtEdge(SceneObject piece, Vector2 anchor, float y)
    {
        // Both anchors are the same point, so the piece keeps its own size instead of stretching
        // with the screen. The x offset stays 0 because the side margin is inside the piece, while
        // the vertical margin comes in with y.
        var rect = piece.Rect();
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (anchor, anchor, new Vector2(0, y));
        return piece;
    }

    /// <summary>
    /// The outer column adds a Margin on either side of the panel, making it PanelWidth plus twice
    /// Margin wide, and the fitter sizes it to its content. Callers get that outer column, so
    /// whatever moves it moves the margin too.
    /// </summary>
    private static SceneObject Inset(SceneObject panel) => Column(panel.Sized(PanelWidth).Pad(3 * Unit).Gap(2 * Unit)).Pad(Margin, 0)
        .With(new ContentSizeFitter { FitWidth = true, FitHeight = true });

    /// <summary>
    /// The label is a text key and takes the spare width, which pushes the amount to the right. The
    /// amount is a literal, handed out so that the view can replace the 0.
    /// </summary>
    private static SceneObject Figure(SceneObject icon, string key, out SmartText amount) => Card(
            icon.Sized(72, 72),
            Text(key).FontSize(29).Aligned(Align.Left).Wide(),
            Literal("0", TextLook.Heading).Out(out amount).Aligned(Align.Right).Sized(80))
        .Pad(new Insets(2 * Unit, 0, 3 * Unit, 0)).Gap(Unit).Sized(0, 104).Wide();

    private static SceneObject Info(out InfoPieces info)
    {
        var panel = Inset(Panel(
            Row(
                Icon(out var modeIcon, size: 112),
                Column(
                    Text(out var mode).Aligned(Align.Left).Wide(),
                    Text(out var map).Verbatim().FontSize(30).Aligned(Align.Left).Wide()).Gap(0).Wide()).Wide(),
            Pill(Icon(out var eventIcon, size: 48), Text(out var eventName, TextLook.Small)).Wide().As(out var eventGroup),
            Figure(Icon("icon-skull"), "match-eliminations", out var kills),
            Figure(Icon("icon-trophy"), "game-over-character-trophies", out var trophies)));
        // The group is the outer column, the same object that Build puts at the screen's edge.
        info = new(panel.Rect(), modeIcon, mode, eventGroup, eventIcon, eventName, map, kills, trophies);
        return panel;
    }

    /// <summary>
    /// The enemy side comes after the ally side and so lies over it where they meet; both fill the
    /// stage until the view arranges them. The ally ground has no colour of its own and lets the
    /// common backdrop through, while the enemy ground brings a red one with a dark strip down its
    /// left edge.
    /// </summary>
    private static SceneObject Stage(out StagePieces stage)
    {
        var allyGround = Box().Fill().WithChildren(Glow(out var allyGlow));
        var enemyGround = Backdrop(Palette.Red).WithChildren(Glow(out var enemyGlow), Flat(Palette.Ink, 0).Dock(Align.Left, Unit));
        var allies = Box().Fill().WithChildren(
            Picture("shape-rays").Tinted(Color.White.WithAlpha(0.28f)).Sized(1100, 1100).Pin(Align.Center).Turning(40),
            Player(out var left, "game-over-ally-1", -1),
            Player(out var right, "game-over-ally-2", 1),
            Player(out var local, "game-over-local", 0));
        // The front figure is made last in each group so that it covers the two behind it.
        var enemies = Box().Fill().WithChildren(
            Player(out var second, "game-over-enemy-2", -1),
            Player(out var third, "game-over-enemy-3", 1),
            Player(out var first, "game-over-enemy-1", 0));
        // The enemies are listed by rank, not in the order they were made, so the first entry is
        // the one in front. The local player is kept out of the allies and passed separately.
        stage = new(allyGround.Rect(), allies.Rect(), allyGlow, enemyGround.Rect(), enemies.Rect(), enemyGlow, local, [left, right], [first, second, third]);
        return Box().Named("stage").Fill().WithChildren(Backdrop(), allyGround, allies, enemyGround, enemies);
    }

    /// <summary>
    /// The tint has an alpha of 0, so the glow can't be seen until its colour is changed.
    /// </summary>
    private static SceneObject Glow(out Image glow) => Picture(out glow, "shape-glow").Tinted(Color.Hex(0xFFF3B0, 0)).Fill();

    /// <param name="side">0 for the one who stands in front, and -1 or 1 for those behind.</param>
    private static SceneObject Player(out GameOverPlayerRenderer renderer, string id, int side)
    {
        float size = side == 0 ? FigureSize : SideFigureSize;
        // The figure, its bomb and their shadows are separate images, which the renderer below
        // receives one by one.
        var figure = CharacterWidgets.Stage(size, out var image, out var shadow).WithChildren(
            CharacterWidgets.Bomb(size, out var bomb, out var bombShadow),
            Nameplate(out var nameplate, out var mvp).Pin(Align.Bottom, y: -108));
        // The nameplate reacts to clicks only if there is a profile screen to open.
        if (Destinations.Has(Destinations.Profile))
        {
            nameplate.SceneObject.Clickable(out var profile);
            profile.onClick += nameplate.ShowProfile;
        }

        // The badge goes to the nameplate component as well, so both hold the same object and a
        // change made by one shows in the other.
        renderer = new GameOverPlayerRenderer
        {
            id = id,
            clearRenderOnDestroy = true,
            renderImage = image,
            playerShadowImage = shadow,
            bombImage = bomb,
            bombShadowImage = bombShadow,
            nameplate = nameplate,
            mvpBadge = mvp,
            tintedColor = Color.Hex(0x8FA3D6),
        };
        // Lowers the smaller figures so that all stand on one line: a side figure's centre drops
        // by (280 - 360) / 2 = -40, which puts its lower edge at -180, the same as the front
        // one's.
        return figure.With(renderer).Pin(Align.Center, side * FigureSpacing, (size - FigureSize) / 2 + 3 * Unit);
    }

    /// <summary>
    /// The name keeps 48 free below it for the trophy row, whose 36 high icon starts at 10 and so
    /// ends at 46. Negative offsets let the level, the friend button and the badge hang over the
    /// plate's edge.
    /// </summary>
    private static SceneObject Nameplate(out GameOverNameplate nameplate, out SceneObject mvp) => Rounded(Palette.Panel, 24, Palette.Well)
        .Named("nameplate").Sized(200, 92).WithChildren(
            Text(out var name, TextLook.Small).Verbatim().Fill(new Insets(14, 8, 14, 48)),
            Row(Icon("icon-trophy", 36), Text(out var trophies, TextLook.Small).Tinted(Palette.Yellow)).Gap(4).Pin(Align.Bottom, y: 10),
            Icon("nameplate-level-holder-normal", 56).Pin(Align.BottomLeft, -12, -12)
                .WithChildren(Text(out var level, TextLook.Small).Fill(Unit)),
            IconButton(out var addFriend, "icon-add-friend", ButtonStyle.Green, 52).Pin(Align.BottomRight, -10, -10),
            Tag("game-over-mvp", Palette.Purple).Pin(Align.Top, y: -40).As(out mvp))
        .With(
            new GameOverNameplate { nameText = name, trophyText = trophies, levelText = level, mvpBadge = mvp, button = addFriend },
            out nameplate);

    /// <summary>
    /// Filled by position, and five of the fields are SmartText, so a swapped pair would still
    /// compile and show the wrong text.
    /// </summary>
    private sealed record InfoPieces(
        RectTransform Group,
        Image ModeIcon,
        SmartText Mode,
        SceneObject EventGroup,
        Image EventIcon,
        SmartText EventName,
        SmartText Map,
        SmartText Kills,
        SmartText Trophies);

    /// <summary>
    /// Background comes before group on either side; both are a RectTransform, so the compiler
    /// won't catch a mix-up.
    /// </summary>
    private sealed record StagePieces(
        RectTransform AllyBackground,
        RectTransform AllyGroup,
        Image AllyGlow,
        RectTransform EnemyBackground,
        RectTransform EnemyGroup,
        Image EnemyGlow,
        GameOverPlayerRenderer Local,
        List<GameOverPlayerRenderer> Allies,
        List<GameOverPlayerRenderer> Enemies);
}
