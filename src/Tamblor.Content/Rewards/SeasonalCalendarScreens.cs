/*
 * Builds the seasonal calendar from two templates that Register hands to the asset catalog.
 * Calendar makes the popup and is registered by its view type, DailyRewardView, while DayTile
 * makes a single day and is registered under the key in Day. The two meet only through that key:
 * the popup's element manager is given the grid and the key, not the tile builder. Both builders
 * collect pieces through out variables while the tree is put together, then attach the component
 * that receives them.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Rewards;
using Tamblor.Common.Data;
using Tamblor.Content.Effects;
using static Tamblor.Content.UI.Kit;

namespace Tamblor.Content.Rewards;

/// <summary>The seasonal calendar: a popup of the season's days in rows of a week, the day that has come glowing.</summary>
internal static class SeasonalCalendarScreens
{
    /// <summary>
    /// Used to register the tile, to tell the popup's element manager which template fills the
    /// grid, and to name the tile's root. The first two must agree, or the manager asks for a key
    /// that DayTile is not registered under.
    /// </summary>
    public const string Day = "daily-reward-element";

    /// <summary>
    /// The grid's cell and the tile's own box both take this size. Seven days use 7 * 168 = 1176 of
    /// the popup's 1400, before gaps and padding, so a wider day or a longer row has to fit in what
    /// is left.
    /// </summary>
    private const float DayWidth = 168;
    private const float DayHeight = 216;
    private const int DaysPerRow = 7;
    /// <summary>
    /// Shared by the reward icon, the character group, both flippers and the rarity ground, which
    /// lie on the same spot and so must match in size.
    /// </summary>
    private const float PictureSize = 104;

    public static void Register()
    {
        AssetCatalog.RegisterTemplate<DailyRewardView>(Calendar);
        AssetCatalog.RegisterTemplate(Day, DayTile);
    }

    private static SceneObject Calendar()
    {
        var grid = Grid(DayWidth, DayHeight, DaysPerRow).Named("seasonal-days").Gap(2 * Unit).Pad(Unit, 2 * Unit);
        var days = new UIElementManager<int, DailyRewardElement, DailyRewardElementData>(new UIInspectorData(grid.Transform, Day));
        var clock = CurrencyWidgets.Countdown(out var timer).Named("seasonal-clock");
        // The unlock text starts hidden and is handed to the view, which holds the only reference
        // to it kept here.
        var footer = Row(clock, Spacer(), Text(out var unlock, TextLook.Small, "seasonal-daily-hint").Inactive()).Gap(3 * Unit).Wide();
        return Popup("seasonal-daily-title", new PopupOptions(Width: 1400, Height: 900),
                Text("seasonal-daily-hint", TextLook.Label).Wide(),
                Scroll(out var scroll, grid).Grow().Wide(),
                footer)
            .With(new DailyRewardView { seasonalDaily = days, scrollRect = scroll, timer = timer, unlockText = unlock });
    }

    private static SceneObject DayTile()
    {
        // Children are drawn in order, later ones over earlier ones. The reward icon, the
        // character group and the two flippers are alternatives stacked at one place, and the
        // element receives them all. The rarity ground comes after them, so it is at half alpha to
        // let the picture show through.
        var front = Box().Named("seasonal-front").WithChildren(
            Picture(out var ground, "trophyroad-locked").Fill(),
            EffectWidgets.Rays(out _, DayWidth).Pin(Align.Center, 0, -Unit).Inactive().As(out var shiny),
            Picture(out var radial, "radial-double-blue").Sized(DayWidth, DayWidth).Pin(Align.Center, 0, -Unit),
            Icon(out var reward, "icon-coin", PictureSize).Pin(Align.Center, 0, -Unit),
            Box(PictureSize, PictureSize).Pin(Align.Center, 0, -Unit).WithChildren(
                    Picture(out var vignette, "vignette-bottom-blue").Fill(),
                    Icon(out var character, "Empty", PictureSize).Fill())
                .Inactive().AsRect(out var animalGroup),
            EffectWidgets.Flipper(out var faces, PictureSize).Pin(Align.Center, 0, -Unit).Inactive(),
            EffectWidgets.Flipper(out var looks, PictureSize).Pin(Align.Center, 0, -Unit),
            EffectWidgets.RarityGround(out var randomRarity, RarityExtension.RarityType.Character, "vignette")
                .Sized(PictureSize, PictureSize).Pin(Align.Center, 0, -Unit).Tune<Image>(image => image.Alpha = 0.5f),
            Box().Named("seasonal-stars").Pin(Align.Bottom, 0, 9 * Unit)
                .WithChildren(ProgressWidgets.Stars(out var stars, 24))
                .With(new ListLayout { type = ListLayout.Type.Horizontal }, out var starLayout),
            Text(out var day, TextLook.Label).Dock(Align.Top, 6 * Unit, Unit),
            Text(out var info, TextLook.Small).Dock(Align.Bottom, 7 * Unit, Unit),
            (Particles.Twinkles with { Radius = 1f }).Looping(6).CanvasEmitter(out _, DayWidth / 4).Pin(Align.Center).Inactive()
                .As(out var sparkles),
            Icon(out var check, "icon-check", 14 * Unit).Pin(Align.Center).Inactive(),
            IconButton(out var infoButton, "icon-info", size: 6 * Unit).Named("seasonal-info").Pin(Align.BottomRight, Unit, 7 * Unit)
                .Inactive());
        // Starts hidden so that the tile opens on its front. The info button belongs to the front
        // and goes out of sight with it.
        var back = Rounded(Palette.Well).Named("seasonal-back").WithChildren(Text(out var description, TextLook.Body).Fill(2 * Unit))
            .Inactive();
        // Only the two faces are inside the holder that the flip is given. The glow and the
        // glowing effect are its siblings.
        var holder = Box().Fill().AsRect(out var flipHolder).WithChildren(front.Fill(), back.Fill());
        var glow = Picture(out var glowImage, "shape-glow").Tinted(Palette.Yellow).Fill(-4 * Unit).Inactive();
        var tile = Box(DayWidth, DayHeight).Named(Day).WithChildren(glow, holder, EffectWidgets.Glow(out var glowing));

        // The day takes its click itself, as the list's element.
        tile.Add<HitArea>().RaycastTarget = true;
        // The flip is attached first because the reward element's initializer needs the reference
        // that it puts out.
        return tile.With(new FlipElement { holder = flipHolder, frontGroup = front.Rect(), backGroup = back.Rect() }, out var flip)
            .With(new DailyRewardElement
            {
                txtDay = day,
                txtInfo = info,
                glowingElement = glowing,
                rewardImage = reward,
                backgroundImage = ground,
                glow = glowImage,
                radial = radial,
                animalVignette = vignette,
                animalImage = character,
                animalGroup = animalGroup,
                infoButton = infoButton,
                checkMark = check,
                description = description,
                flipElement = flip,
                randomFlipper = looks,
                randomAnimalFlipper = faces,
                sparkles = sparkles,
                shinyEffect = shiny,
                starQualityBar = stars,
                starQualityListLayout = starLayout,
                randomAnimalRaritySwitchers = [randomRarity],
            })
            .Clicking();
    }
}
