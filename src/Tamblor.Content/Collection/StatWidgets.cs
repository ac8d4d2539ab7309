/*
 * Builds the progress widgets that character cards and popups share, and the popup that brings
 * them together. Each builder returns the object for the layout and gives the component that
 * drives it through an out parameter, so the caller can place one and store the other. The popup
 * lays out portrait, experience and upgrade on the left and the stats, speed and ability on the
 * right. Its stat rows follow the order of GrowingStat.Rows, and StatOf uses that same order to
 * find a row again.
 */
using Tamblor.Client.Collection;

namespace Tamblor.Content.Collection;

/// <summary>The bars and badges of a character's progress, and the popup of its stats.</summary>
public static class StatWidgets
{
    private const float PortraitSize = 440;

    /// <summary>
    /// Icon, caption key and bar colour of each growing stat. Every stat in GrowingStat.Rows needs
    /// an entry, or the lookup in Stats throws.
    /// </summary>
    private static readonly Dictionary<GrowingStat, (string Icon, string Key, Color Color)> StatLooks = new()
    {
        [GrowingStat.Health] = ("icon-heart", "stat-health", Palette.Green),
        [GrowingStat.MeleeDamage] = ("icon-melee", "stat-melee", Palette.Yellow),
        [GrowingStat.BombDamage] = ("icon-bomb", "stat-bomb", Palette.Red),
    };

    /// <summary>The shield with a character's level.</summary>
    public static SceneObject Level(out SmartText level, float size) => Kit.Icon("nameplate-level-holder-normal", size)
        .WithChildren(Kit.Text(out level).FontSize(size * 0.48f).Fill(size * 0.16f));

    /// <summary>
    /// All sizes follow from the height, so the bar scales as a whole. At 64 the track starts 32
    /// from the left, behind the middle of the 64 wide icon, and has a rim of about 5.3.
    /// </summary>
    public static SceneObject Experience(out LevelBar bar, float height = 64)
    {
        var rim = height / 12;
        // The order is track, figures, icon: the numbers lie over the fill, and the icon covers
        // the track's left end.
        return Kit.Box(0, height).Named("experience").Wide().WithChildren(
            Kit.Rounded(Palette.Well, height / 4).Fill(new Insets(height / 2, rim, 0, rim))
                .WithChildren(Kit.Box().Fill(rim).WithChildren(Kit.Picture(out var fill, "xp-bar-normal").Fill())),
            Kit.Text(out var figures).FontSize(height / 2).Fill(),
            Kit.Icon(out var icon, "xp-bar-icon-normal", height).Pin(Align.Left))
            .With(new LevelBar { xp = figures, xpBar = fill, icon = icon, normalLeft = height, maxLevelLeft = height / 2 }, out bar);
    }

    /// <summary>
    /// A rank badge with a trophy bar beside it, both scaled from the height. At 80 the rank number
    /// is 33.6 high, its caption 16, and the track 44.
    /// </summary>
    public static SceneObject Rank(out RankBar bar, float height = 80)
    {
        // The rank and the lock are stacked in the same badge and both are given to the bar, which
        // switches between them. The negative gap pulls the caption and the number together.
        var badge = Kit.Icon(out var image, "rank-bg-normal", height).WithChildren(
            Kit.Column(Kit.Text(out var title, key: "nameplate-rank").FontSize(height / 5), Kit.Text(out var rank).FontSize(height * 0.42f))
                .Gap(-height / 8).Fill().As(out var ranked),
            Kit.Icon("icon-lock", height / 2).Pin(Align.Center).As(out var locked));
        var track = Kit.Bar(out var fill, 0, height * 0.55f, Palette.Orange).Wide().WithChildren(
            Kit.Text(out var trophies).FontSize(height * 0.36f).Fill(), Kit.Icon("icon-trophy", height * 0.6f).Pin(Align.Right));
        // The assignment inside the argument sets the out parameter and attaches that same
        // instance in one step.
        return Kit.Row(badge, track).Gap(Kit.Unit / 2).Wide().With(bar = new RankBar
        {
            lockedGroup = locked,
            rankText = title,
            rankAmountText = rank,
            trophyText = trophies,
            rankTextGroup = ranked,
            trophyBar = fill,
            rankImage = image,
        });
    }

    /// <summary>The rows of the stats, in the order of <see cref="GrowingStat.Rows"/>.</summary>
    internal static SceneObject[] Stats(out AnimalStatElement[] stats, float barHeight)
    {
        // The rows are built into an array at once, because they are read again below. Left as a
        // query, they would be built a second time, and the elements would belong to rows that are
        // not on screen.
        SceneObject[] rows = [.. GrowingStat.Rows.Select(stat => Stat(StatLooks[stat], barHeight))];
        stats = [.. rows.Select(row => row.Require<AnimalStatElement>())];
        return rows;
    }

    /// <summary>
    /// The order of the chain matters: With creates the notification element that the upgrade
    /// button takes in the Pressed call after it. The badge starts hidden, and the pointer goes to
    /// the caller, which decides when it shows.
    /// </summary>
    internal static SceneObject Upgrade(out UpgradeButton button, out SceneObject pointer) => Kit.Plate(
        "button-upgrade-normal",
        EffectWidgets.Glow(out var glow),
        Kit.Text(out var caption, key: "upgrade").FontSize(40),
        Kit.Row(Kit.Icon("icon-coin", 52), Kit.Text(out var cost).FontSize(40)).Gap(Kit.Unit),
        PointerWidgets.BobbingHand(Direction.Left).Pin(Align.Left, 4 * Kit.Unit).As(out pointer),
        Kit.Badge(out var levels).As(out var badge).Inactive())
        .Named("upgrade").Sized(0, Kit.ButtonHeight).Wide().Out(out Image plate)
        .With(new NotificationElement { notificationObject = badge, notificationText = levels }, out var notif)
        .Pressed(button = new UpgradeButton { notif = notif, costText = cost, upgradeText = caption, buttonImage = plate, glowingElement = glow });

    /// <summary>
    /// Builds the stat popup with no character in it; texts, pictures and bars wait for
    /// AnimalStatPopup to fill them.
    /// </summary>
    internal static SceneObject Popup()
    {
        var face = Kit.Rounded(Palette.Ink, 36).Sized(PortraitSize, PortraitSize).WithChildren(
            Kit.Picture(out var ground, "rarity-none-character").Fill(6),
            Kit.Picture(out var vignette, "rarity-none-character-vignette").Fill(6),
            Kit.Icon(out var portrait).Fill(6),
            Level(out var level, 104).Pin(Align.TopLeft, -2 * Kit.Unit, -2 * Kit.Unit),
            Kit.Icon(out var archetype, size: 88).Pin(Align.TopRight, 2 * Kit.Unit, 2 * Kit.Unit));
        // Experience and Upgrade give back their components here, and the popup takes both of them
        // below.
        var progress = Kit.Column(face, Experience(out var experience), Upgrade(out var upgrade, out var pointer)).Sized(PortraitSize);
        var speed = Kit.Row(
            Kit.Icon("icon-speed", 72),
            Kit.Text("stat-speed").FontSize(32),
            Kit.Text(out var pace).FontSize(32).Tinted(Palette.Yellow.Lighter(0.4f))).Aligned(Align.Left).Wide();
        // The spinner is pinned over the middle of the row, so it needs no place beside the icon
        // and the text. It goes to the popup, which also holds the texts it covers.
        var ability = Kit.Rounded(Palette.Well).InRow(
            Kit.Icon("icon-ability", 88),
            Kit.Column(
                Kit.Text(out var abilityName).Tinted(Palette.Yellow),
                Kit.Text(out var abilityText, TextLook.Body).FontSize(30).Aligned(Align.Left).Wide()).Gap(0).Aligned(Align.Left).Wide(),
            EffectWidgets.Loading().Pin(Align.Center).As(out var loading)).Pad(3 * Kit.Unit).Grow();
        // Keeps the ability box from shrinking when its description is short or still empty.
        ability.Require<LayoutElement>().MinHeight = 200;
        // Stats fills its out array while the well's children are being listed, which is why
        // StatOf can read it further down.
        var numbers = Kit.Column(Kit.Well([.. Stats(out var stats, 36), speed]).Pad(3 * Kit.Unit).Wide(), ability).Grow();
        var body = Kit.Row(progress, numbers).Aligned(Align.Top).Gap(4 * Kit.Unit).Wide();
        return Kit.Popup(out var title, new PopupOptions(Width: 1480), body)
            .With(new AnimalStatPopup
            {
                portrait = portrait,
                rarityImage = ground,
                rarityVignette = vignette,
                archetypeImage = archetype,
                upgradeGroup = upgrade.SceneObject,
                upgradeButton = upgrade,
                levelBar = experience,
                levelText = level,
                headerText = title,
                abilityName = abilityName,
                speedText = pace,
                abilityDescription = abilityText,
                damage = StatOf(stats, GrowingStat.MeleeDamage),
                health = StatOf(stats, GrowingStat.Health),
                bomb = StatOf(stats, GrowingStat.BombDamage),
                abilityLoadingIndicator = loading,
                callToAction = pointer,
            });
    }

    /// <summary>
    /// Finds a row by the stat's place in GrowingStat.Rows, so the array must come from Stats
    /// unchanged. A stat that is not in Rows gives index -1, and the access throws.
    /// </summary>
    private static AnimalStatElement StatOf(AnimalStatElement[] rows, GrowingStat stat) =>
        rows[GrowingStat.Rows.ToList().IndexOf(stat)];

    /// <summary>
    /// One stat row: the icon, then title and gain over a bar. Everything is sized from the bar
    /// height, so 36 gives text of 32 and an icon of 72.
    /// </summary>
    private static SceneObject Stat((string Icon, string Key, Color Color) look, float barHeight)
    {
        var (icon, key, color) = look;
        var bar = ProgressWidgets.StatBar(out var fill, out var potential, color).Sized(0, barHeight).Wide();
        // The white bar for the gain goes under the same parent as the main fill. This has to come
        // before the index is set, since an index counts only among the children of one parent.
        Kit.Flat(Color.White).Fill().With(new SmartSlider(), out var gain).Transform.SetParent(fill.SliderRect.Parent);
        // Takes the fill's place and pushes the fill one up, so the fill is drawn over the gain.
        // With a fill of 40% and a gain bar of 55%, only the white part from 40% to 55% shows.
        gain.Transform.SiblingIndex = fill.SliderRect.SiblingIndex;
        var captions = Kit.Row(
            Kit.Text(out var title).FontSize(barHeight - 4).Aligned(Align.Left).Wide(),
            Kit.Text(out var gained).FontSize(barHeight - 4).Tinted(Palette.Green.Lighter(0.4f)));
        // The title is passed as a key next to its text, so the element does the translating. Of
        // the potential bar, only its two inner bars are needed.
        return Kit.Row(Kit.Icon(icon, 2 * barHeight), Kit.Column(captions.Wide(), bar).Gap(0).Wide()).Wide().With(new AnimalStatElement
        {
            localizedTitle = key,
            titleText = title,
            fill = fill,
            additionalFill = gain,
            additionalText = gained,
            bar = potential.bar,
            maxBar = potential.maxBar,
        });
    }
}
