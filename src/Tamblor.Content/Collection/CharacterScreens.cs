/*
 * Lays out the character screen in a plain and a detailed edition and wires its widgets to the
 * view that drives them. Both editions go through Frame, which builds the backdrop, the stage with
 * the animal, the story and rune column and, through Actions, the level and buttons. The optional
 * blocks passed to Frame make the difference: numbers on the right also bring in the buttons to
 * inspect, upgrade and try. Frame returns its widgets in Pieces, and Dressed copies the shared
 * ones into the view before it is attached to the screen.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Content.Characters;
using Tamblor.Content.Effects;

namespace Tamblor.Content.Collection;

/// <summary>The screen of one character: its story on the left, itself in the middle, and what to do with it on the right.</summary>
internal static class CharacterScreens
{
    private const float SideWidth = 480;
    private const float FigureSize = 860;
    private const float StepDrop = 300;
    private const float SlotSize = 120;

    /// <summary>From a 4:3 screen to a 16:9 one the right-hand column closes up to its usual spacing.</summary>
    private static readonly Vector2 LayoutRatios = new(4f / 3, 16f / 9);

    public static SceneObject Screen()
    {
        // With no block on either side, Frame picks the roomier layout and leaves Detailed null.
        var screen = Frame(out var pieces, out var runes, out var column, onLeft: null, onRight: null);
        // The last argument pairs with LayoutRatios: a gap of 4 units on a 4:3 screen and 2 on a
        // 16:9 one. The second number equals the gap that Actions gives this edition's panel, so
        // keep them in step.
        return screen.With(Dressed(new VARNELAnimalView(), pieces, runes, column, new(4 * Kit.Unit, 2 * Kit.Unit)));
    }

    public static SceneObject DetailedScreen()
    {
        // Goes under the story on the left. The stars are clickable, and their button becomes the
        // view's starPanelInfoButton.
        var standing = Kit.Column(
            StatWidgets.Rank(out var rank),
            ProgressWidgets.Stars(out var stars).Clickable(out var explainStars),
            Fact(Kit.Icon(out var archetypeIcon, size: 48), out var archetype),
            Fact(Kit.Icon("icon-ability", 48), out var ability)).Gap(Kit.Unit / 2).Wide();
        // Passing this to Frame is what turns on the extra buttons. The speed row is added after
        // the spread stats because it has its own text field in the view and is not part of the
        // stats array.
        var numbers = Kit.Column([.. StatWidgets.Stats(out var stats, 28), Fact(Kit.Icon("icon-speed", 56), out var speed)])
            .Gap(Kit.Unit / 2).Wide();
        var screen = Frame(out var pieces, out var runes, out var column, standing, numbers);
        // Not null here because Frame was given numbers, which is the condition under which
        // Actions fills it.
        var more = pieces.Detailed!;
        // Only what the detailed edition adds is set here; Dressed fills the fields inherited from
        // VARNELAnimalView.
        var view = new AnimalView
        {
            levelUpCallToAction = more.Pointer,
            rankBar = rank,
            levelBar = more.Experience,
            tryButton = more.Try,
            infoButton = more.Info,
            starPanelInfoButton = explainStars,
            upgradeButton = more.Upgrade,
            abilityText = ability,
            speedText = speed,
            archetypeText = archetype,
            archetypeImage = archetypeIcon,
            starQualityBar = stars,
            stats = stats,
        };
        // Half the plain edition's gaps, as this column holds more rows. The 1 unit at 16:9 again
        // equals the gap set in Actions.
        return screen.With(Dressed(view, pieces, runes, column, new(2 * Kit.Unit, Kit.Unit)));
    }

    /// <summary>Hands a character screen the parts that both editions share, and the spacing of its right-hand column.</summary>
    private static T Dressed<T>(T view, Pieces pieces, AnimalViewRuneDisplay runes, LinearLayout column, Vector2 spacing)
        where T : VARNELAnimalView
    {
        (view.characterRenderer, view.selectButton, view.selectButtonGraphics) = (pieces.Renderer, pieces.Select, pieces.Plate);
        (view.nameText, view.rarityText, view.selectText, view.description) = (pieces.Name, pieces.Rarity, pieces.Caption, pieces.Description);
        (view.leveltext, view.rainbowFont, view.glowImage) = (pieces.Level, pieces.Rainbow, pieces.Halo.Get<Image>()!);
        (view.hyperBackground, view.sparkleEffect, view.raritySwitchers) = (pieces.Hyper.Get<Image>()!, pieces.Sparkles, pieces.Switchers);
        (view.statsLayoutGroup, view.minMaxLayoutRatio, view.minMaxLayoutSpacing, view.runeDisplay) = (column, LayoutRatios, spacing, runes);
        // Handing back T and not the base view lets the caller attach the same instance under its
        // own type.
        return view;
    }

    /// <summary>What the two character screens share; the tutorial's, which has numbers, also inspects, upgrades and tries.</summary>
    private sealed record Pieces(
        AnimalRenderer Renderer,
        SmartText Name,
        SmartText Rarity,
        SmartText Description,
        MeshEffect Rainbow,
        SceneObject Hyper,
        SceneObject Halo,
        ParticleSystem Sparkles,
        RaritySwitcher[] Switchers,
        Label Level,
        SmartButton Select,
        Image Plate,
        SmartText Caption,
        DetailedPieces? Detailed);

    /// <summary>
    /// Exists only on the screen with numbers, so it is kept apart from Pieces as one nullable
    /// value and not as five.
    /// </summary>
    private sealed record DetailedPieces(LevelBar Experience, SmartButton Info, UpgradeButton Upgrade, SceneObject Pointer, SmartButton Try);

    /// <summary>
    /// The two optional blocks are independent: onLeft sets the story's text size and gap, while
    /// onRight sets the height of the arrows and what Actions builds. Its out values are complete
    /// only once Actions has run, so pieces is filled near the end.
    /// </summary>
    private static SceneObject Frame(
        out Pieces pieces, out AnimalViewRuneDisplay runes, out LinearLayout column, SceneObject? onLeft, SceneObject? onRight)
    {
        // Light behind the animal: slowly turning rays, a glow and a white halo. The halo starts
        // inactive and is handed to the view as its glowImage; rays and glow are given rarity
        // colours further down.
        var light = Kit.Box(1400, 1400).Pin(Align.Center).WithChildren(
            Kit.Picture(out var rays, "shape-rays").Fill().With(new CanvasGroup { Alpha = 0.3f }).Turning(seconds: 60),
            Kit.Picture(out var glow, "shape-glow").Fill(200).With(new CanvasGroup { Alpha = 0.7f }),
            Kit.Picture("shape-glow").Tinted(Color.White).Fill(300).With(new CanvasGroup { Alpha = 0.8f }).As(out var halo).Inactive());
        // Kept apart from the light because the view takes it separately, as hyperBackground.
        var hyper = Kit.Picture("rainbow-sheen").Tinted(Color.White.WithAlpha(0.85f)).Fill(-200);

        // The arrows keep clear of the hand that points at the upgrade button.
        var stepHeight = onRight is null ? -StepDrop : 0;
        // Grows to take the width that the two side columns of fixed width leave over.
        var stage = Kit.Box().Grow().WithChildren(
            CharacterWidgets.Animal(out var renderer, "animal-view", FigureSize).Pin(Align.Center, y: 72),
            (Particles.Twinkles with { Radius = 1.5f }).CanvasEmitter(out var sparkles, 220),
            Step(EventConstants.Characters.CYCLE_PREVIOUS, "icon-arrow-left").Pin(Align.Left, 6 * Kit.Unit, stepHeight),
            Step(EventConstants.Characters.CYCLE_NEXT, "icon-arrow-right").Pin(Align.Right, 6 * Kit.Unit, stepHeight));
        // A null onLeft adds no block; the description then gets the larger type, 32 and not 24,
        // and the gap doubles.
        var story = Kit.Panel(
            Kit.Text(out var name, TextLook.Huge).FontSize(80).Wide(),
            Kit.Pill(Kit.Text(out var rarity).FontSize(32).With(Rainbow(), out var rainbow)),
            Kit.Text(out var description, TextLook.Body).FontSize(onLeft is null ? 32 : 24).Wide(),
            onLeft).Gap(onLeft is null ? 2 * Kit.Unit : Kit.Unit).Pad(3 * Kit.Unit).Wide();
        var actions = Actions(out var level, out var select, out var plate, out var caption, out var detailed, out column, onRight);
        // Three columns in a row: story with runes, stage, actions. Only the stage grows.
        var screen = Kit.Menu(Kit.Row(Kit.Column(story, Runes(out runes)).Sized(SideWidth), stage, actions).Grow());
        // Relies on Kit.Menu making a child named "backdrop"; if that name changes, Find gives
        // nothing and this line throws. The sheen is passed before the light, so keep that order.
        screen.Transform.Find("backdrop")!.SceneObject.WithChildren(hyper, light);
        // The calls to Tint do more than wrap the images: they attach a colour switcher to the
        // rays and the glow and collect both for the view.
        pieces = new Pieces(renderer, name, rarity, description, rainbow, hyper, halo, sparkles, [Tint(rays), Tint(glow)], level, select, plate,
            caption, detailed);
        return screen;
    }

    /// <summary>The level and the buttons; the tutorial's screen, which has <paramref name="numbers"/>, also inspects, upgrades and tries.</summary>
    private static SceneObject Actions(
        out Label levelText, out SmartButton select, out Image plate, out SmartText caption, out DetailedPieces? detailed,
        out LinearLayout column, SceneObject? numbers)
    {
        // This row is shared by both editions and leads the panel.
        var level = Kit.Row(Kit.Text("character-level", TextLook.Heading), StatWidgets.Level(out var levelNumber, 88));
        levelText = levelNumber;
        // These stay null unless numbers is given, because the widgets that fill them are built
        // only in that branch.
        LevelBar? experience = null;
        AnimatedSmartButton? info = null;
        UpgradeButton? upgrade = null;
        SceneObject? pointer = null;
        var progress = numbers is null
            ? Kit.Panel(level).Gap(2 * Kit.Unit).Pad(3 * Kit.Unit).Wide()
            : Kit.Panel(
                level,
                StatWidgets.Experience(out experience),
                numbers,
                Kit.Button(out info, "stats", icon: "icon-info").Sized(0, 88).Wide(),
                StatWidgets.Upgrade(out upgrade, out pointer)).Gap(Kit.Unit).Pad(3 * Kit.Unit).Wide();
        // This is the layout of the inner panel, not of the column of buttons below it, so the
        // view's changing spacing affects the level and numbers alone.
        column = progress.Require<LinearLayout>();
        AnimatedSmartButton? tryOut = null;
        // In the plain edition the try button is left out and the select button grows to a height
        // of 144 in its place.
        var buttons = Kit.Column(
            progress,
            numbers is null ? null : Kit.Button(out tryOut, "character-try", ButtonStyle.Purple, "icon-try").Sized(SideWidth, Kit.ButtonHeight),
            Kit.Button(out AnimatedSmartButton selectButton, "select", ButtonStyle.Yellow).Sized(SideWidth, numbers is null ? 144 : Kit.ButtonHeight).FontSize(56)
                .Out(out plate).Out(out caption))
            .Sized(SideWidth);
        // An out argument must match its variable's type exactly, so the button is caught as an
        // AnimatedSmartButton first and handed on as a SmartButton here.
        select = selectButton;
        // The null-forgiving marks hold because the five widgets are built under the same test of
        // numbers. A widget that becomes optional in its own right would break that.
        detailed = numbers is null ? null : new DetailedPieces(experience!, info!, upgrade!, pointer!, tryOut!);
        return buttons;
    }

    /// <summary>
    /// Builds the three slots and gives the strip a reference to the element in each.
    /// </summary>
    private static SceneObject Runes(out AnimalViewRuneDisplay strip)
    {
        // The order matters twice: it is the order on screen, and the strip below picks its
        // elements by index.
        SceneObject[] slots = [Slot(RuneType.Offense), Slot(RuneType.Defense), Slot(RuneType.Utility)];
        return Kit.Panel(Kit.Text("character-runes"), Kit.Row(slots).Gap(3 * Kit.Unit)).Gap(Kit.Unit).Pad(new Insets(0, 16, 0, 40)).Wide()
            .With(strip = new AnimalViewRuneDisplay
            {
                offenseElement = slots[0].Require<AnimalViewRuneElement>(),
                defenseElement = slots[1].Require<AnimalViewRuneElement>(),
                utilityElement = slots[2].Require<AnimalViewRuneElement>(),
            });
    }

    /// <summary>
    /// Builds all the states of a slot at once, filled, empty, locked and free, and gives the
    /// element a handle to each group. The lock and the empty label are pinned to the same spot, so
    /// showing both would overlap them. The type's key name forms both the object's name and the
    /// icon's, so a new RuneType needs an icon to match.
    /// </summary>
    private static SceneObject Slot(RuneType type) =>
        Kit.Rounded(Palette.Well).Named($"rune-slot-{type.KeyName()}").Sized(SlotSize, SlotSize).WithChildren(
            EffectWidgets.Glow(out var glow),
            EffectWidgets.RarityGround(out var ground, RarityExtension.RarityType.Item).Fill(Kit.Unit).As(out var filled)
                .WithChildren(Kit.Icon(out var icon).Fill(Kit.Unit)),
            Kit.Icon($"rune-{type.KeyName()}").Tinted(Color.White.WithAlpha(0.55f)).Fill(2 * Kit.Unit).As(out var empty),
            Kit.Pill(Kit.Icon("icon-lock", 28), Kit.Text(out var needed, TextLook.Small).FontSize(24)).Pad(12, 4).Gap(4)
                .Pin(Align.Bottom, y: -20).As(out var locked),
            Kit.Pill(Kit.Text("rune-slot-empty", TextLook.Small).FontSize(24)).Pad(12, 4).Pin(Align.Bottom, y: -20).As(out var free),
            Kit.Badge(out var unseen).As(out var badge).Inactive(),
            PointerWidgets.BobbingHand(Direction.Top).Pin(Align.Center).As(out var pointer))
        .Clickable(out var button).With(new NotificationElement { notificationObject = badge, notificationText = unseen }, out var notification)
        .With(new AnimalViewRuneElement
        {
            button = button,
            runeType = type,
            raritySwitchers = [ground],
            icon = icon,
            runeGroup = filled,
            emptyGroup = empty,
            lockGroup = locked,
            unlockGroup = free,
            callToAction = pointer,
            levelReqText = needed,
            glowingElement = glow,
            notificationElement = notification,
        });

    /// <summary>
    /// The button carries just the name of an event, so this screen holds no code for moving to
    /// another character.
    /// </summary>
    private static SceneObject Step(string clickEvent, string icon) =>
        Kit.IconButton(new AnimatedEventButton { clickEvent = clickEvent }, icon);

    /// <summary>
    /// Pairs an icon with a text that starts blank here; the caller passes the text on to the view,
    /// which is how archetype, ability and speed get their rows.
    /// </summary>
    private static SceneObject Fact(SceneObject icon, out SmartText text) =>
        Kit.Row(icon, Kit.Text(out text, TextLook.Small).Aligned(Align.Left).Wide()).Wide();

    /// <summary>The rarity text's rainbow for the rarest characters.</summary>
    internal static GradientEffect Rainbow() => new() { Vertex1 = Color.Hex(0xFFF27A), Vertex2 = Color.Hex(0x7AD7FF) };

    /// <summary>
    /// Attaches the switcher to the image's own object and also returns it, so that it can be
    /// listed among the view's raritySwitchers.
    /// </summary>
    private static RarityColorSwitcher Tint(Image image)
    {
        image.SceneObject.With(new RarityColorSwitcher { image = image }, out var switcher);
        return switcher;
    }
}
