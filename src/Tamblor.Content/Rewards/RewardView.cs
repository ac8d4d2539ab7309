/*
 * Builds in code the scene object tree behind the reward screens and wires its components
 * together. Build has a private method make each screen, stacks the screens inactive on one
 * tappable stage, sets counters, a skip button and a loading sign around it, and hands references
 * to them to a single view component. Out parameters carry inner parts up from the helpers to the
 * component that needs them. Some links can only be made at the end of Build, once the view
 * exists: the tap handler, the summary's references to the view and the spin screen's fly
 * resource.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Foundation;
using Tamblor.Client.Rewards;
using Tamblor.Client.Shop;
using Tamblor.Client.Tweening;
using Tamblor.Common.Data;
using Tamblor.Content.Characters;
using Tamblor.Content.Effects;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Content.Rewards;

/// <summary>The reward view: one full-screen stage for all the reward screens, with their counters, skip and loading.</summary>
public static class RewardView
{
    /// <summary>
    /// The edge of the boxes on the chest screen, the spin box among them. The spin screen's title
    /// uses smaller boxes of its own, at 160.
    /// </summary>
    private const float BoxSize = 560;
    /// <summary>
    /// Also a distance: CosmeticPart multiplies it by a change of pivot to get a shift, so it has
    /// to stay the width of the character box that slides there.
    /// </summary>
    private const float CharacterSize = 820;
    /// <summary>
    /// The time of the last key of the reel's curve, where it reaches 1. A steady spin would climb
    /// 1 / 2.2, about 0.45 a second; the curve's opening slope of 1.6 is some three and a half
    /// times that, which leaves the long slow-down. Three spins take 6.6 seconds, leaving out any
    /// pause between them.
    /// </summary>
    private const float SpinSeconds = 2.2f;
    /// <summary>
    /// The key of the prize box on both the chest screen and the spin screen. Both calls use it
    /// with id 0, so the two boxes stand for the same pool.
    /// </summary>
    private const string SpinPool = "spin-rewards";
    private const float PortraitSize = 520;
    private const float NameplateWidth = 680;
    private const float NameplateHeight = 128;
    private static readonly Color Night = Color.Hex(0x0D1A4A);
    private static readonly Color Dusk = Color.Hex(0x2A3FA8);

    public static SceneObject Build() => Build(tutorial: false);

    /// <summary>The tutorial lobby's view: the same stage, under the tutorial's own view.</summary>
    public static SceneObject BuildTutorial() => Build(tutorial: true);

    /// <summary>
    /// Works in a fixed order: the screens first, since the view lists a component from each, then
    /// the view, then the references back to it. The flag changes only the view's type; the layout
    /// is the same for both.
    /// </summary>
    private static SceneObject Build(bool tutorial)
    {
        var chest = Chest();
        var spin = Spin();
        var summary = Summary(out var summaryParts);
        var animal = Animal();
        var resource = Resource();
        var generic = Generic();
        var experience = Experience();
        var emoji = Emoji();
        var emojiPack = EmojiPack();
        var cosmetic = Cosmetic();
        var cosmeticPart = CosmeticPart();
        var rune = Rune();
        // Each object here must carry a RewardScreen, because Require is run over the whole array
        // to fill view.screens. A new screen needs an entry here to be both a child of the stage
        // and known to the view. The summary and the spin screen are in the array as well as in
        // view fields of their own.
        SceneObject[] screens = [chest, spin, animal, resource, generic, experience, emoji, emojiPack, cosmetic, cosmeticPart, rune,
            summary];

        var tap = new SmartButton { sound = false };
        // The clear image gives the button a full-screen surface to be pressed while drawing
        // nothing. Every screen is set inactive here, so the stage is empty until one of them is
        // activated.
        var stage = Kit.Box().Named("reward-stage").Fill().With(new Image { Color = Color.Clear }).With(tap)
            .WithChildren(screens.Select(screen => screen.Inactive()));
        var flights = FlyStrip(out var flyResource);
        var remaining = Remaining(out var counter);
        var skip = Kit.Button(out var skipButton, "reward-skip", ButtonStyle.Blue).Named("reward-skip").Sized(260, Kit.ButtonHeight)
            .Pin(Align.BottomRight, 5 * Kit.Unit, 5 * Kit.Unit);
        var loading = EffectWidgets.Loading(128, delay: 0.3f).Pin(Align.Center);

        // Later children lie over earlier ones, so the counters, the skip button and the loading
        // sign stay above whichever screen is showing. The root itself starts inactive too.
        var root = Kit.Screen(CanvasOrder.Rewards, Background(out var background), stage, flights, remaining, skip, loading)
            .Named("reward-view").Inactive();
        var summaryScreen = summary.Require<SummaryScreen>();
        var spinScreen = spin.Require<SpinRewardScreen>();
        List<RewardScreen> all = [.. screens.Select(screen => screen.Require<RewardScreen>())];
        // Both branches fill the same members, as RewardScreenView is a kind of
        // VARNELRewardScreenView. A member added to one must be added to the other, or the
        // tutorial's view will lack a reference that the ordinary one has, or the other way round.
        VARNELRewardScreenView view = tutorial
            ? new RewardScreenView
            {
                remaining = counter,
                summary = summaryScreen,
                spinRewardFlyResource = flyResource,
                spinRewardScreen = spinScreen,
                screens = all,
                skipButton = skipButton,
                loadingIndicator = loading,
                background = background,
            }
            : new VARNELRewardScreenView
            {
                remaining = counter,
                summary = summaryScreen,
                spinRewardFlyResource = flyResource,
                spinRewardScreen = spinScreen,
                screens = all,
                skipButton = skipButton,
                loadingIndicator = loading,
                background = background,
            };
        // Only now is there a view to point to. Summary and Spin leave rewardScreenView and
        // flyResource as null! and rely on these lines to set them before the view is returned, so
        // a new path that builds either screen has to do the same.
        tap.onClick += view.Next;
        summaryParts.scroll.rewardScreenView = view;
        summaryScreen.rewardScreenView = view;
        spinScreen.flyResource = flyResource;
        return root.With(view);
    }

    private static SceneObject Background(out RaritySwitcher switcher)
    {
        var ground = Kit.Box().Named("reward-ground").Fill().With(new Image())
            .With(new GradientEffect { Vertex1 = Dusk, Vertex2 = Night })
            .WithChildren(
                Kit.Picture("shape-pattern", ImageType.Tiled).Tinted(Color.White.WithAlpha(0.05f)).Fill(),
                Kit.Picture(out var halo, "shape-glow").Sized(1700,
                    1700).Pin(Align.Center).Tinted(ColorDatabase.Rarity.Rare.WithAlpha(0.55f)),
                Kit.Picture("shape-vignette").Tinted(Color.Black.WithAlpha(0.5f)).Fill());
        // Only the halo follows the rarity; the gradient, pattern and vignette keep their colours.
        // The halo's first tint equals rareColor, so the ground looks like a rare reward's until
        // the first switch. Common borrows the colour of Rarity.None at a weaker alpha of 0.45,
        // and hyper is the strongest at 0.6.
        switcher = new RarityColorSwitcher
        {
            image = halo,
            commonColor = ColorDatabase.Rarity.None.WithAlpha(0.45f),
            rareColor = ColorDatabase.Rarity.Rare.WithAlpha(0.55f),
            epicColor = ColorDatabase.Rarity.Epic.WithAlpha(0.55f),
            legendaryColor = ColorDatabase.Rarity.Legendary.WithAlpha(0.55f),
            mythicColor = ColorDatabase.Rarity.Mythic.WithAlpha(0.55f),
            hyperColor = ColorDatabase.Rarity.Hyper.WithAlpha(0.6f),
        };
        return ground.With(switcher);
    }

    /// <summary>
    /// The counters that won coins, gems and experience fly to, faded out until something flies. The login calendar's strip has a
    /// counter of star points in place of experience.
    /// </summary>
    internal static SceneObject FlyStrip(out SpinRewardFlyResource flyResource, bool starPoints = false)
    {
        // These two counters are kept in variables because SpinRewardFlyResource has a field for
        // each. The third counter has no such field and is reached only through the elements
        // array.
        var coins = CurrencyWidgets.Counter(out var coinCounter, ItemType.Coins, "icon-coin");
        var gems = CurrencyWidgets.Counter(out var gemCounter, ItemType.Gems, "icon-gem");
        // Experience() here is the local function at the end of this method, which hides the
        // class's method of the same name. It makes a small counter pill, not the full experience
        // screen.
        var (third, thirdType) = starPoints
            ? (CurrencyWidgets.Counter(out _, ItemType.StarPoints, "icon-starpoint"), ItemType.StarPoints)
            : (Experience(), ItemType.Experience);
        // Puts a CanvasGroup on the counter and a fly element that holds the same group, so each
        // counter can fade without the others. The curve goes from 0 at time 0 to 1 at time 0.25.
        // The type passed in has to be the one the counter shows.
        RewardScreenFlyElement Fly(SceneObject piece, ItemType type)
        {
            var group = new CanvasGroup();
            piece.With(group);
            var element = new RewardScreenFlyElement { itemType = type, canvasGroup = group, fadeCurve = Curve.Smooth((0, 0), (0.25f, 1)) };
            piece.With(element);
            return element;
        }

        // The array and the row differ in order: the third counter comes last here but first in
        // the row. Find an element by its itemType and not by its place on the screen.
        var elements = new[] { Fly(coins, ItemType.Coins), Fly(gems, ItemType.Gems), Fly(third, thirdType) };
        var strip = Kit.Row(third, coins, gems).Named("reward-counters").Gap(3 * Kit.Unit).Pin(Align.TopRight, 5 * Kit.Unit,
            4 * Kit.Unit);
        flyResource = new SpinRewardFlyResource { coinsElement = coinCounter, gemsElement = gemCounter, elements = elements };
        return strip.With(flyResource);

        static SceneObject Experience()
        {
            // The pill is its own landing place: the receiver takes the pill's rect as destination
            // and the icon's sprite as the picture. The sprite is read once, at build, so a later
            // change of the icon does not reach the receiver by itself.
            var experience = Kit.Pill(Kit.Icon(out var xpIcon, "icon-experience", 64), Kit.Text("reward-experience-counter"))
                .Named("experience-counter").AsRect(out var xpHolder);
            return experience.With(new FlyingResourceReceiver { Sprite = xpIcon.Sprite!, Destination = xpHolder });
        }
    }

    private static SceneObject Remaining(out ItemCountRemainingScreen counter)
    {
        var holder = Kit.Pill(Kit.Icon("box", 72), Kit.Column(Kit.Text("reward-remaining", TextLook.Small), Kit.Text(out var count,
            TextLook.Title))
            .Gap(0)).Named("reward-remaining").Pad(3 * Kit.Unit, Kit.Unit);
        // The component goes on this outer box, which starts inactive, while its holder field is
        // the pill inside. The box keeps the place in the corner, so the pill can move or scale
        // within it without losing that place.
        var root = Kit.Box(360, 120).Named("reward-remaining-root").Pin(Align.BottomLeft, 5 * Kit.Unit, 4 * Kit.Unit)
            .WithChildren(holder.Pin(Align.Left)).Inactive();
        counter = new ItemCountRemainingScreen { txtRemaining = count, holder = holder };
        return root.With(counter);
    }

    /// <summary>
    /// The object is returned for layout and the text component comes out separately, because the
    /// screens keep the component in tapToContinue while the caller still chains effects on the
    /// object.
    /// </summary>
    private static SceneObject Hint(out SmartText text, string key) =>
        Kit.Text(out text, TextLook.Title, key).Sized(1400, 80).Pin(Align.Bottom, 0, 14 * Kit.Unit);

    private static SceneObject Chest()
    {
        var chests = BoxModels.All(BoxSize, out var holder);
        // The spin box joins the same holder as the ordinary chests and so shares their place on
        // the screen. It is not added to chests; the screen gets it on its own as spinRewardBox.
        var spinBox = BoxModels.Box(0, SpinPool, BoxModels.SpinBox, BoxSize);
        holder.WithChildren(spinBox.SceneObject);
        var rays = EffectWidgets.Rays(out var rayEffect, 1300).Pin(Align.Center, 0, 40);
        // ChestRewardScreen is handed the rays' rarity switcher but not the ray effect, so the
        // animation is started at build. The screens that do have a rewardRayEffect field receive
        // theirs without it having been started here.
        rayEffect.StartAnimation();
        var glow = Kit.Picture("shape-glow").Sized(1000, 1000).Pin(Align.Center, 0,
            20).Tinted(Palette.Purple.WithAlpha(0.8f)).Pulsing(1.12f, 0.9f);
        var ring = Kit.Picture("shape-ring").Sized(820, 820).Pin(Align.Center, 0, 20).Tinted(Palette.Purple.Lighter(0.4f).WithAlpha(0.5f));
        // Invisible at rest, with white at alpha 0, and added as the last child so that it covers
        // everything on this screen once its alpha rises. With RaycastTarget off, this full-screen
        // image stays out of hit testing and presses go to what lies beneath.
        var flash = Kit.Box().Named("flash").Fill().With(new Image { Color = Color.White.WithAlpha(0), RaycastTarget = false },
            out var flashImage);
        var root = Kit.Box().Named("reward-chest").Fill().WithChildren(
            rays, glow, ring, holder.Pin(Align.Center, 0, 20), Hint(out var tapText, "tap-to-open").Pulsing(1.05f, 0.8f), flash);
        return root.With(new ChestRewardScreen
        {
            raritySwitchers = [rays.Require<RarityParticleMaterialSwitcher>()],
            chests = chests,
            flashImage = flashImage,
            glowPulse = glow,
            regularGlow = ring,
            tapToContinue = tapText,
            spinRewardBox = spinBox,
            targetFlash = Color.White,
        });
    }

    private static SceneObject Spin()
    {
        // The rewarded spin's pool names its prize box, which stands beside its title as a box stands beside its own.
        List<ChestTypeView> chests = [.. Kinds(160), BoxModels.Box(0, SpinPool, BoxModels.SpinBox, 160)];
        // All the boxes stand in one slot of 160 by 160, on top of one another, so the row keeps
        // its layout whichever of them shows. The same list goes to the screen as chests.
        var title = Kit.Row(Kit.Box(160, 160).WithChildren(chests.Select(chest => chest.SceneObject)), Kit.Text(out var poolName,
            TextLook.Huge))
            .Gap(2 * Kit.Unit).Pin(Align.Top, 0, 6 * Kit.Unit);
        var chance = Kit.Pill(Kit.Icon("icon-star", 48), Kit.Text(out var chanceText, TextLook.Small)).Pin(Align.Top, 0, 26 * Kit.Unit);
        var reel = EffectWidgets.Reel(out var spinner, SummaryTiles.Width * 1.2f, SummaryTiles.Height * 1.2f);

        // Quick off the mark and a long, teasing slow-down, so that three spins of a box still pass in a few seconds.
        spinner.spinCurve = new Curve(new CurveKey(0, 0, 1.6f, 1.6f), new CurveKey(SpinSeconds, 1));
        // Fill stretches the reel over this holder, so the reel's window is 1800 wide and six
        // units taller than the tiles at their enlarged size of 1.2.
        var reelHolder = Kit.Box(1800, SummaryTiles.Height * 1.2f + 6 * Kit.Unit).Pin(Align.Center, 0, -10).WithChildren(reel.Fill());
        // Colours the reel's own rounded ground. The six rarities have four colours between them:
        // common and rare share the well colour, and epic and hyper the same dark purple, so a
        // switch within either pair changes nothing here.
        var tint = new RarityColorSwitcher
        {
            image = reel.Require<RoundedBox>(),
            rareColor = Palette.Well,
            epicColor = Color.Hex(0x3A1466),
            mythicColor = Color.Hex(0x5A1030),
            commonColor = Palette.Well,
            legendaryColor = Color.Hex(0x5A3A08),
            hyperColor = Color.Hex(0x3A1466)
        };
        reel.With(tint);
        var root = Kit.Box().Named("reward-spin").Fill().WithChildren(title, chance, reelHolder, Hint(out var tap, "").Pulsing(1.04f,
            0.8f));
        // The spinner's own rect is the contentParent, so what the screen adds there sits on the
        // object that the spinner component belongs to. The null! is replaced by Build, which
        // alone holds the fly resource.
        return root.With(new SpinRewardScreen
        {
            contentParent = spinner.RectTransform,
            chanceTextGroup = chance,
            spinner = spinner,
            raritySwitchers = [tint],
            chanceText = chanceText,
            poolNameText = poolName,
            tapToContinue = tap,
            chests = chests,
            flyResource = null!,
        });
    }

    /// <summary>
    /// Makes a new set of boxes on each call, one for each entry of BoxModels.Kinds. A scene object
    /// has a single parent, so the spin title needs boxes of its own and cannot borrow those on the
    /// chest screen.
    /// </summary>
    private static List<ChestTypeView> Kinds(float size) =>
        [.. BoxModels.Kinds.Select(kind => BoxModels.Box(kind.Id, kind.Key, kind.Sprite, size))];

    /// <summary>
    /// The scroll area comes out beside the screen object because it needs a reference to the view,
    /// which does not exist until Build has made all the screens.
    /// </summary>
    private static SceneObject Summary(out (SummaryScrollRect scroll, int unused) parts)
    {
        // This grid is both the scroll area's content and the screen's elementParent, so tiles
        // that are added to it scroll with no further wiring.
        var grid = Kit.Grid(SummaryTiles.Width, SummaryTiles.Height, 5).Named("summary-tiles").Gap(3 * Kit.Unit).Pad(2 * Kit.Unit,
            3 * Kit.Unit);
        var scroll = new SummaryScrollRect { Content = grid.Rect(), Vertical = true };
        var area = Kit.Scroll(scroll).Named("summary-scroll").Grow();
        var upsell = Kit.Row(Kit.Text(out var upsellTitle, TextLook.Heading), CurrencyWidgets.Price(out var price)).Gap(3 * Kit.Unit)
            .Named("upsell").Inactive();
        var next = Kit.Button(out var nextButton, "reward-continue", ButtonStyle.Yellow).Named("reward-continue").Sized(420,
            Kit.ButtonHeight);
        // The width is worked out for the grid's five columns: five tiles, the four gaps of three
        // units between them, and 14 units more for the margins. If the grid's column count
        // changes, the 5 and the 4 here must change with it. The spacer keeps the continue button
        // at the far end of its row even while the upsell is inactive.
        var panel = Kit.Panel(
                Kit.Text(out var youGot, TextLook.Huge).Sized(0, 96).Wide(),
                area,
                Kit.Row(upsell, Kit.Spacer(), next).Sized(0, Kit.ButtonHeight).Wide())
            .Named("summary-panel").Sized(5 * SummaryTiles.Width + 4 * 3 * Kit.Unit + 14 * Kit.Unit, 900).Pin(Align.Center, 0, -20);
        // Started at build as on the chest screen, since SummaryScreen gets no ray effect. Its
        // raritySwitchers list is empty as well, so nothing here ties these rays to a rarity.
        var rays = EffectWidgets.Rays(out var rayEffect, 2000).Pin(Align.Center, 0, 0);
        rayEffect.StartAnimation();
        var root = Kit.Box().Named("reward-summary").Fill().WithChildren(rays, panel);
        parts = (scroll, 0);
        return root.With(new SummaryScreen
        {
            parent = panel.Rect(),
            elementParent = grid.Rect(),
            raritySwitchers = [],
            scrollRect = scroll,
            rewardScreenView = null!,
            youGotText = youGot,
            upsellElement = upsell.With(new UpsellElement { title = upsellTitle, priceButton = price }).Require<UpsellElement>(),
            nextButton = nextButton,
        });
    }

    /// <summary>
    /// Sets the character 380 left of the centre and the panels at the right edge, then shares the
    /// parts among several components: the receive and owned elements on the character's box, the
    /// panel component on the nameplate, and the screen on the root, which refers to the others.
    /// </summary>
    private static SceneObject Animal()
    {
        var rays = EffectWidgets.Rays(out var rayEffect, 1400).Pin(Align.Center, -380, 0);
        var stage = CharacterWidgets.Animal(out var renderer, "reward-character", CharacterSize);
        var image = renderer.renderImage;
        var flash = Kit.Picture(out var flashImage, "shape-glow").Fill(-80).Tinted(Color.White.WithAlpha(0));
        // The nesting gives each effect its own object: the stage for the character, this box for
        // the charge, and the received box around it for visibility. A change to one does not
        // overwrite the transform or state of another. The flash is a child of the charge box, so
        // it moves and scales with the character.
        var charge = Kit.Box(CharacterSize, CharacterSize).Named("charge").Pin(Align.Center).WithChildren(stage.Fill(), flash);
        var visibility = Kit.Box(CharacterSize, CharacterSize).Named("received").Pin(Align.Center).WithChildren(charge);
        var flyPoint = Kit.Icon(out _, "icon-starpoint", 140);
        // Stands beside the received box and not within it, so the salvage can show after the
        // character has been hidden. The icon above the amount also serves as the point from which
        // the star points fly.
        var salvage = Kit.Column(flyPoint, Kit.Text(out var salvageAmount,
            TextLook.Huge)).Gap(Kit.Unit).Named("salvage").Pin(Align.Center).Inactive();
        var sparks = (Particles.Stars with { Burst = 24, Loops = false }).CanvasEmitter(out var burst, 90).Pin(Align.Center);
        var character = Kit.Box(CharacterSize, CharacterSize).Named("reward-character").Pin(Align.Center, -380, 0)
            .WithChildren(visibility, salvage, sparks);

        var namePanel = Kit.Panel(
                Kit.Text(out var animalName, TextLook.Huge),
                Kit.Row(Kit.Text(out var rarityText, TextLook.Title).With(Collection.CharacterScreens.Rainbow(), out var rainbow), Kit.Spacer(), Kit.Icon(out var archetypeImage,
                    "character-type-balanced", 64),
                    Kit.Text(out var archetypeText, TextLook.Heading)).Gap(2 * Kit.Unit).Wide(),
                StarRow(out var stars, out var starGlow, out var starSparks).As(out var starsObject))
            .Named("reward-nameplate").Sized(820, 400).Pin(Align.Center);
        // The holder keeps the panel's place at the right edge while the panel inside it slides.
        // The ability and owned holders follow the same pattern.
        var nameHolder = Kit.Box(820, 420).Pin(Align.Right, 6 * Kit.Unit, 236).WithChildren(namePanel);
        var abilityPanel = Kit.Panel(
                Kit.Row(Kit.Icon(out var abilityIcon, "Empty", 112), Kit.Text(out var abilityText, TextLook.Title)).Gap(3 * Kit.Unit),
                Kit.Text(out var description, TextLook.Body).Wide(),
                Kit.Button(out var infoButton, "reward-character-info", ButtonStyle.Blue, "icon-info").Named("reward-info").Sized(260, 80))
            .Named("reward-ability").Sized(820, 380).Pin(Align.Center);
        var abilityHolder = Kit.Box(820, 380).Pin(Align.Right, 6 * Kit.Unit, -196).WithChildren(abilityPanel);
        // A summary tile reused inside the owned panel, at the size it has in the summary's grid.
        // The screen later takes the tile's own component from it to fill it in.
        var salvagedTile = SummaryTiles.SalvagedAnimal(stars: false);
        var summaryPanel = Kit.Panel(Kit.Text("reward-duplicate", TextLook.Heading), salvagedTile.Sized(SummaryTiles.Width,
            SummaryTiles.Height))
            .Named("reward-owned").Sized(820, 440).Pin(Align.Center);
        // Shares its place with the ability panel, so only one of the two can be read at a time.
        // Its centre lies 236 + 196 = 432 from the nameplate's, and half the two holders' heights,
        // 210 + 220, take up 430 of that. Just 2 are left, so a taller panel here would run into
        // the nameplate's holder.
        var summaryHolder = Kit.Box(820, 440).Pin(Align.Right, 6 * Kit.Unit, -196).WithChildren(summaryPanel);
        var hyper = Kit.Picture("shape-rays").Sized(2400,
            2400).Pin(Align.Center).Tinted(ColorDatabase.Rarity.Hyper.WithAlpha(0.3f)).Turning(30).Inactive();
        var starCounter = CurrencyWidgets.Counter(out var starPoints, ItemType.StarPoints, "icon-starpoint").Pin(Align.TopLeft,
            5 * Kit.Unit, 4 * Kit.Unit);
        // The same CanvasGroup goes on the counter and into the fly element, since the element
        // fades the counter through it. Two separate groups would leave the counter's opacity
        // untouched.
        var starFlyGroup = new CanvasGroup();
        var starFly = new RewardScreenFlyElement
        {
            itemType = ItemType.StarPoints,
            canvasGroup = starFlyGroup,
            fadeCurve = Curve.Smooth((0, 0), (0.25f, 1))
        };
        starCounter.With(starFlyGroup).With(starFly);

        var receive = new AnimalRewardReceiveElement
        {
            character = stage.Rect(),
            renderer = renderer,
            flashImage = flashImage,
            chargeRect = charge.Rect(),
            visibilityGroup = visibility,
            salvageGroup = salvage,
            salvageFlyPoint = flyPoint.Rect(),
            salvageAmountText = salvageAmount,
            dadevOzoruFlyElement = starFly,
            burstParticle = burst,
        };
        // Both elements sit on the character's box and share one fly element and one burst,
        // whichever of them plays. They have to be added before the screen is made, because its
        // initializer fetches the owned element back from this object.
        character.With(receive).With(new AnimalRewardOwnedElement { dadevOzoruFlyElement = starFly, burstParticle = burst });
        var root = Kit.Box().Named("reward-animal").Fill().WithChildren(hyper, rays, character, nameHolder, abilityHolder, summaryHolder,
            starCounter);
        // AnimalRewardPanel sits on the nameplate, yet its abilityText and descriptionText belong
        // to the ability panel, which slides separately. Its panelGroup is the rect of the star
        // row and not of a whole panel. As With returns the scene object, Require is needed to get
        // the new component itself.
        return root.With(new AnimalRewardScreen
        {
            raritySprites = [rays.Require<RarityParticleMaterialSwitcher>()],
            rewardRayEffect = rayEffect,
            characterImg = image,
            abilityIcon = abilityIcon,
            infoButton = infoButton,
            salvagedAnimalSummaryElement = salvagedTile.Require<VARNELSalvagedAnimalSummaryElement>(),
            nameplate = Slide(nameHolder, namePanel),
            abilityPanel = Slide(abilityHolder, abilityPanel),
            summaryElement = Slide(summaryHolder, summaryPanel),
            receiveElement = receive,
            ownedElement = character.Require<AnimalRewardOwnedElement>(),
            dadevOzoruResourceHolder = starPoints,
            animalRewardPanel = namePanel.With(new AnimalRewardPanel
            {
                animalText = animalName,
                rarityText = rarityText,
                archetypeText = archetypeText,
                descriptionText = description,
                abilityText = abilityText,
                starQualityBar = stars,
                archetypeImage = archetypeImage,
                panelGroup = starsObject.Rect(),
                rainbowFont = rainbow,
                starGlow = starGlow,
                starParticles = starSparks,
            }).Require<AnimalRewardPanel>(),
            hyperBackground = hyper,
        });
    }

    /// <summary>The character screen's stars over the glow that flares with each one, and the sparks that jump to the newest.</summary>
    private static SceneObject StarRow(out StarQualityBar bar, out Image glow, out ParticleSystem sparks)
    {
        const float starSize = 64;
        var row = ProgressWidgets.Stars(out bar, starSize).Pin(Align.Center);
        // The negative inset lets the flare reach three units beyond the box on each side. It
        // starts at alpha 0 and is the first child, so it lies behind the stars, with the sparks
        // on top of both.
        var flare = Kit.Picture(out glow, "shape-glow").Fill(-3 * Kit.Unit).Tinted(Palette.Yellow.WithAlpha(0));
        var burst = (Particles.Stars with { Burst = 10, Loops = false }).CanvasEmitter(out sparks, starSize * 0.75f).Pin(Align.Center);
        return Kit.Box(6 * starSize, starSize + 2 * Kit.Unit).Named("reward-stars").WithChildren(flare, row, burst);
    }

    /// <summary>A panel that slides in from beyond the right edge.</summary>
    private static FlyInOutPivotElement Slide(SceneObject holder, SceneObject panel)
    {
        // The panel moves by its pivot alone. From 0.5 to -1.6 is 2.1 panel widths, so a panel 820
        // wide ends up 1722 to the right, its left edge 1312 from the holder's centre. The
        // holder's right edge is only 410 from there, so the panel clears the screen. Being in
        // panel widths, the distance grows with a wider panel.
        var element = new FlyInOutPivotElement
        {
            rect = panel.Rect(),
            inPivot = new Vector2(0.5f, 0.5f),
            outPivot = new Vector2(-1.6f,
            0.5f)
        };
        holder.With(element);
        return element;
    }

    /// <summary>
    /// The common body of the resource, generic and rune screens. Two rects come out because there
    /// are two levels: parent is the fixed box of 1200 by 800 and content is the column stretched
    /// inside it, so the screen can move the one without disturbing the other.
    /// </summary>
    private static SceneObject RewardBody(out RectTransform parent, out RectTransform content, params SceneObject[] children)
    {
        var inner = Kit.Column(children).Named("reward-content").Gap(2 * Kit.Unit).Aligned(Align.Center).AsRect(out content);
        var holder = Kit.Box(1200, 800).Named("reward-pop").Pin(Align.Center, 0, 20).WithChildren(inner.Fill()).AsRect(out parent);
        return holder;
    }

    private static SceneObject Resource()
    {
        var rays = EffectWidgets.Rays(out var rayEffect, 1300).Pin(Align.Center, 0, 80);
        // The picture, name, amount and balance stand in one column, in this order. The amount's
        // component is taken with Out because this form of Kit.Text returns only the object.
        var body = RewardBody(out var parent, out var content,
            Kit.Icon(out var picture, "Empty", 380),
            Kit.Text(out var name, TextLook.Huge),
            Kit.Text("", TextLook.Huge).Out(out SmartText amount).Tinted(Palette.Yellow),
            Kit.Pill(Kit.Icon(out var icon, "icon-coin", 64), Kit.Text(out var balance, TextLook.Title)).Named("reward-balance")
                .As(out var balancePill));
        var root = Kit.Box().Named("reward-resource").Fill().WithChildren(rays, body);
        // The balance text is used twice, as currentAmountText and as the resourceText of the
        // holder element, so both write to the same label. The holder element sits on the pill but
        // points at the icon's rect. Add returns the new component, where With would return the
        // pill.
        return root.With(new ResourceRewardScreen
        {
            rewardRayEffect = rayEffect,
            parent = parent,
            content = content,
            spriteSwitchers = [rays.Require<RarityParticleMaterialSwitcher>()],
            imgReward = picture,
            resourceIcon = icon,
            reward = name,
            amountText = amount,
            currentAmountText = balance,
            resourceHolder = balancePill.Add(new ResourceHolderElement { holder = icon.RectTransform, resourceText = balance }),
        });
    }

    private static SceneObject Generic()
    {
        // The rays' effect goes to the screen but their rarity switcher does not, unlike on the
        // resource screen.
        var rays = EffectWidgets.Rays(out var rayEffect, 1300).Pin(Align.Center, 0, 80);
        var body = RewardBody(out var parent, out var content, Kit.Icon(out var picture, "Empty", 400), Kit.Text(out var name,
            TextLook.Huge));
        var root = Kit.Box().Named("reward-generic").Fill().WithChildren(rays, body);
        return root.With(new GenericRewardScreen
        {
            rewardRayEffect = rayEffect,
            parent = parent,
            content = content,
            imgReward = picture,
            reward = name
        });
    }

    private static SceneObject Experience()
    {
        var rays = EffectWidgets.Rays(out var rayEffect, 1300).Pin(Align.Center, 0, 120);
        // Hyper's own backdrop of large turning rays. It starts inactive, and the screen gets it
        // as hyperBackground, apart from the ordinary rays and their switcher.
        var hyper = Kit.Picture("shape-rays").Sized(2400,
            2400).Pin(Align.Center).Tinted(ColorDatabase.Rarity.Hyper.WithAlpha(0.3f)).Turning(30).Inactive();
        // The portrait stands on the character's nameplate, whose foot it rises from: a half-body's flat cut lies behind the plate.
        // The screen sets how high it stands, from its foot.
        var picture = Kit.Picture(out var image, "Empty").Sized(PortraitSize, PortraitSize);
        // Anchors and pivot all go to the middle of the bottom edge, so a vertical position of 0
        // puts the picture's foot on the foot of the portrait box, and a larger one raises it by
        // just that much.
        var footing = picture.Rect();
        (footing.AnchorMin, footing.AnchorMax, footing.Pivot) = (new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        var nameplate = Kit.Rounded(Palette.Panel, 40, Palette.PanelDeep).Named("reward-experience-name")
            .InRow(Kit.Icon(out var archetype, "character-type-balanced", 72), Kit.Text(out var name, TextLook.Huge))
            .Gap(2 * Kit.Unit).Aligned(Align.Center).Sized(NameplateWidth, NameplateHeight).Pin(Align.Bottom);
        // The plate comes after the picture and so covers its foot. The box is 520 + 140 = 660
        // high: a picture raised by the plate's full 128 still has its cut edge at the plate's top
        // and ends at 648, inside the box. A change to either height has to keep that room.
        var portrait = Kit.Box(NameplateWidth, PortraitSize + 140).Named("reward-portrait").WithChildren(picture, nameplate);
        // The yellow bar for the added experience comes first and the blue one lies over it, so
        // yellow can show only where blue leaves it uncovered. Turned round, the yellow would hide
        // the blue. The picture for a full bar covers both but stays below the text, and the icon
        // hangs 60 of its 110 past the bar's left end.
        var bar = Kit.Box(900, 64).Named("xp-bar").WithChildren(
            Kit.Bar(out var additional, 900, 64, Palette.Yellow).Fill(),
            Kit.Bar(out var main, 900, 64, Palette.Blue).Fill(),
            Kit.Picture("xp-bar-max").Fill(-6).As(out var full).Inactive(),
            Kit.Text(out var xpText, TextLook.Heading).Fill(),
            Kit.Icon(out var xpIcon, "xp-bar-icon-normal", 110).Pin(Align.Left, -60, 0));
        var body = Kit.Column(
                portrait,
                Kit.Text("", TextLook.Huge).Out(out SmartText added).Tinted(Palette.Yellow),
                bar)
            .Named("reward-experience-body").Gap(2 * Kit.Unit).Sized(1100, 980).Pin(Align.Center, 0, 6 * Kit.Unit).AsRect(out var group);
        var root = Kit.Box().Named("reward-experience").Fill().WithChildren(hyper, rays, body);
        // The animalGroup is the portrait box and not the whole body, so the picture and its
        // nameplate move as one while the added amount and the bar stay where they are.
        return root.With(new ExperienceRewardScreen
        {
            animalPortrait = image,
            archetypeImage = archetype,
            xpIcon = xpIcon,
            animalName = name,
            xpText = xpText,
            addedXpText = added,
            xpSlider = main,
            xpSliderAdditional = additional,
            raritySprites = [rays.Require<RarityParticleMaterialSwitcher>()],
            fullXp = full,
            animalGroup = portrait.Rect(),
            rewardRayEffect = rayEffect,
            hyperBackground = hyper,
        });
    }

    private static SceneObject Emoji()
    {
        var rays = EffectWidgets.Rays(out var rayEffect, 1300).Pin(Align.Center, 0, 80);
        // The picture and its rarity text form one column, and the rect of that column is the
        // itemGroup, so the two are animated together.
        var item = Kit.Column(Kit.Icon(out var emoji, "Empty", 420), Kit.Text(out var rarity, TextLook.Huge)).Gap(3 * Kit.Unit)
            .Named("reward-emoji-item").Pin(Align.Center, 0, 20).AsRect(out var group);
        var root = Kit.Box().Named("reward-emoji").Fill().WithChildren(rays, item);
        return root.With(new EmojiRewardScreen
        {
            rewardRayEffect = rayEffect,
            raritySwitchers = [rays.Require<RarityParticleMaterialSwitcher>()],
            emojiImage = emoji,
            itemGroup = group,
            emojiRarityText = rarity,
        });
    }

    private static SceneObject EmojiPack()
    {
        var rays = EffectWidgets.Rays(out var rayEffect, 1300).Pin(Align.Center, 0, 80);
        // Here itemGroup is a box stretched over the screen with the column centred inside it,
        // whereas on the single emoji's screen it is the column itself.
        var item = Kit.Box().Named("reward-emoji-item").Fill().AsRect(out var group).WithChildren(
            Kit.Column(Kit.Icon(out var emoji, "Empty", 420), Kit.Text(out var rarity, TextLook.Huge)).Gap(3 * Kit.Unit)
                .Pin(Align.Center, 0, 20));
        var pack = Kit.Column(Kit.Icon("box-rare", 460)).Named("reward-emoji-pack")
            .Pin(Align.Center, 0, 20).AsRect(out var packGroup);
        var (packPlayer, packIdle, packOpen) = PackClips(pack, openSeconds: 1);
        var flash = Kit.Box().Named("flash").Fill().With(new Image { Color = Color.White.WithAlpha(0), RaycastTarget = false },
            out var flashImage);
        // The order makes the reveal work: the pack lies over the emoji and hides it until it
        // opens, and the flash lies over both, so it can cover the moment when one gives way to
        // the other.
        var root = Kit.Box().Named("reward-emoji-pack-screen").Fill().WithChildren(rays, item, pack, flash);
        return root.With(new EmojiPackRewardScreen
        {
            rewardRayEffect = rayEffect,
            raritySwitchers = [rays.Require<RarityParticleMaterialSwitcher>()],
            emojiImage = emoji,
            itemGroup = group,
            emojiRarityText = rarity,
            packGroup = packGroup,
            flashImage = flashImage,
            packAnimation = packPlayer,
            packIdleAnimation = packIdle,
            packOpenAnimation = packOpen,
        });
    }

    /// <summary>A sealed pack breathes while it waits, then draws in and swells as it bursts, over <paramref name="openSeconds"/>.</summary>
    private static (ClipPlayer Player, AnimationClip Idle, AnimationClip Open) PackClips(SceneObject pack, float openSeconds)
    {
        // The scale is 1 + 0.03 × sin(2π × progress): 1 at the start, 1.03 at a quarter, 0.97 at
        // three quarters and 1 again at the end. The clip can therefore loop every 1.6 seconds
        // without a jump.
        var idle = new AnimationClip("pack-idle", 1.6f, (target, progress) =>
            target.Transform.LocalScale = new Vector3(1 + (0.03f * MathF.Sin(progress * MathF.Tau))))
        { Loops = true };
        // InBack first runs slightly below its starting value, which is the drawing in, and then
        // climbs to 1.25. Both clips write the whole LocalScale, so a scale set on the pack
        // elsewhere is lost as soon as one plays. As the idle stays within 0.03 of 1, the opening
        // can start at any moment with hardly a step.
        var burst = TweenEasing.GetFloat(TweenEaseType.InBack);
        var open = new AnimationClip("pack-open", openSeconds, (target, progress) =>
            target.Transform.LocalScale = new Vector3(burst(1, 1.25f, progress)));
        // The player has to hold both clips and sit on the pack. The clips are returned as well,
        // because the screens keep each one in a field beside the player.
        var player = new ClipPlayer(idle, open);
        pack.With(player);
        return (player, idle, open);
    }

    /// <summary>
    /// Shared by the set's screen and the single part's screen. Rays and character get the same
    /// offset of -380, so the rays stay centred behind the place where the character stands.
    /// </summary>
    private static SceneObject CosmeticStage(out AnimalRenderer renderer, out RewardRayEffect rayEffect, out SceneObject rays)
    {
        rays = EffectWidgets.Rays(out rayEffect, 1300).Pin(Align.Center, -380, 0);
        return CharacterWidgets.Animal(out renderer, "reward-cosmetic", CharacterSize).Pin(Align.Center, -380, 0);
    }

    private static SceneObject Cosmetic()
    {
        var character = CosmeticStage(out var renderer, out var rayEffect, out var rays);
        // The four cards are tied to their slots by the type passed to Part, which sets only the
        // label. The out variables must therefore go to the matching fields of CosmeticScreen
        // below.
        var info = Kit.Panel(
                Kit.Text(out var name, TextLook.Huge),
                Kit.Text(out var got, TextLook.Title).Tinted(Palette.Yellow),
                Kit.Row(
                    Part(out var head, CosmeticType.Hat), Part(out var outfit, CosmeticType.Outfit), Part(out var weapon, CosmeticType.Weapon),
                    Part(out var bomb, CosmeticType.Bomb)).Gap(2 * Kit.Unit))
            .Named("reward-cosmetic-info").Sized(820, 0).Pin(Align.Right, 6 * Kit.Unit, 0);
        var root = Kit.Box().Named("reward-cosmetic").Fill().WithChildren(rays, character, info);
        return root.With(new CosmeticScreen
        {
            raritySpriteSwitchers = [rays.Require<RarityParticleMaterialSwitcher>()],
            rewardRayEffect = rayEffect,
            renderer = renderer,
            skinName = name,
            gotText = got,
            character = character.Rect(),
            infoPanel = info.Rect(),
            head = head,
            outfit = outfit,
            weapon = weapon,
            bomb = bomb,
        });
    }

    /// <summary>A part's card on the ground of its look's rarity, named under its picture when it stands among the others.</summary>
    private static SceneObject Part(out CosmeticSetElement card, CosmeticType? named = null)
    {
        // Without a type there is no label: name is null, and that null goes on to the children
        // and to nameText. The compiler counts label as assigned only in the branch that makes the
        // text, so the component is fetched again through name further down.
        var name = named is { } type ? Kit.Text(out var label, TextLook.Small, CosmeticPartScreen.PartKey(type)).Pin(Align.Bottom, 0, Kit.Unit) : null;
        return Kit.Tile(170, 170).WithChildren(
                EffectWidgets.RarityGround(out var ground, RarityExtension.RarityType.Item).Fill(Kit.Unit),
                Kit.Icon(out var icon, "Empty", 140).Pin(Align.Center, 0, named is null ? 0 : Kit.Unit),
                name)
            .With(new CosmeticSetElement { cosmeticRender = icon, nameText = name?.Get<SmartText>(), raritySpriteSwitchers = [ground] }, out card);
    }

    private static SceneObject CosmeticPart()
    {
        // The pivot's x while the piece's wearer waits out of sight. The slide ends at 1, so it
        // covers two widths of the character box, 1640.
        const float EntryPivot = 3;
        var character = CosmeticStage(out var renderer, out var rayEffect, out var rays);
        // The piece's wearer waits off to the left and slides in until its pivot's x is 1, where it stands as the set's does.
        var stage = character.Rect();
        // Makes up for the pivot that the slide ends on. With the centred pivot of 0.5 the shift
        // is 820 × 0.5 = 410, which takes x from -380 to 30; at a pivot of 1 the box's centre is
        // then 30 - 410 = -380 again. This must run before the pivot is changed, since it reads
        // the old one: with 3 it would shift by -1640.
        stage.AnchoredPosition += new Vector2(CharacterSize * (1 - stage.Pivot.X), 0);
        // With x at 30 and the pivot at 3, the box's centre lies at 30 - 2.5 × 820 = -2020, well
        // to the left of where it will stand. Only x is replaced; the pivot's y is kept.
        stage.Pivot = stage.Pivot with { X = EntryPivot };
        // The single card is made without a type and so has no label of its own; partText, the
        // heading at the top of the panel, is a separate text that the screen holds.
        var info = Kit.Panel(
                Kit.Text(out var part, TextLook.Heading),
                Kit.Text(out var name, TextLook.Huge),
                Kit.Text(out var got, TextLook.Title).Tinted(Palette.Yellow),
                Part(out var element))
            .Named("reward-cosmetic-part-info").Sized(820, 0).Pin(Align.Right, 6 * Kit.Unit, 0);
        var root = Kit.Box().Named("reward-cosmetic-part").Fill().WithChildren(rays, character, info);
        return root.With(new CosmeticPartScreen
        {
            raritySpriteSwitchers = [rays.Require<RarityParticleMaterialSwitcher>()],
            rewardRayEffect = rayEffect,
            renderer = renderer,
            skinName = name,
            gotText = got,
            partText = part,
            character = character.Rect(),
            infoPanel = info.Rect(),
            element = element,
        });
    }

    private static SceneObject Rune()
    {
        var rays = EffectWidgets.Rays(out var rayEffect, 1300).Pin(Align.Center, 0, 80);
        var flyPoint = Kit.Icon("icon-starpoint", 140);
        // The salvage is hidden by alpha and not by being inactive, as it is on the animal's
        // screen. The screen gets this group to fade it in, so the object must stay active.
        var salvageGroup = new CanvasGroup { Alpha = 0 };
        var salvage = Kit.Column(flyPoint, Kit.Text("",
            TextLook.Huge).Out(out SmartText salvageAmount)).Named("rune-salvage").With(salvageGroup);
        // The two flashes enclose the icons: the outer one lies behind them and reaches 120 past
        // the box on each side, to 600, while the inner one lies over them at 360 - 40 = 320, the
        // size of the main icon. Both start at alpha 0 and go to the screen together as
        // salvageFlashes, outer first.
        var runeGroup = Kit.Box(360, 360).Named("rune-icon").WithChildren(
            Kit.Picture(out var outerFlash, "shape-glow").Fill(-120).Tinted(Color.White.WithAlpha(0)),
            Kit.Icon(out var icon, "Empty", 320).Pin(Align.Center),
            Kit.Icon(out var animalIcon, "Empty", 150).Pin(Align.BottomRight, -20, -20),
            Kit.Picture(out var innerFlash, "shape-glow").Fill(20).Tinted(Color.White.WithAlpha(0)));
        var sparks = (Particles.Stars with { Burst = 24, Loops = false }).CanvasEmitter(out var burst, 90);
        // Fill stretches the body over this box in place of the size and pin that RewardBody gave
        // it. The salvage and the sparks are the body's siblings, so they follow itemGroup but not
        // the screen's parent rect. Both are pinned 120 off the centre, so the burst comes from
        // where the salvage stands.
        var item = Kit.Box(1200, 820).Named("rune-item").Pin(Align.Center, 0, 20).WithChildren(
            RewardBody(out var parent, out var content, runeGroup, Kit.Text(out var name, TextLook.Huge), Kit.Text(out var subtitle,
                TextLook.Title),
                Kit.Text(out var description, TextLook.Body).Sized(900, 120)).Fill(),
            salvage.Pin(Align.Center, 0, 120), sparks.Pin(Align.Center, 0, 120));
        var pack = Kit.Column(Kit.Icon("box-epic", 460)).Named("rune-pack").Pin(Align.Center, 0,
            20);
        // Uses the same clips as the emoji pack with a longer opening of 1.6 seconds. Only the
        // opening takes the parameter; the idle loop keeps its own length.
        var (packPlayer, packIdle, packOpen) = PackClips(pack, openSeconds: 1.6f);
        var flash = Kit.Box().Named("flash").Fill().With(new Image { Color = Color.White.WithAlpha(0), RaycastTarget = false },
            out var flashImage);
        var starCounter = CurrencyWidgets.Counter(out var starPoints, ItemType.StarPoints, "icon-starpoint").Pin(Align.TopLeft,
            5 * Kit.Unit, 4 * Kit.Unit);
        var starFlyGroup = new CanvasGroup();
        // Wired as on the animal's screen: one CanvasGroup shared by the counter and its fly
        // element, which fades it in through that group.
        var starFly = new RewardScreenFlyElement
        {
            itemType = ItemType.StarPoints,
            canvasGroup = starFlyGroup,
            fadeCurve = Curve.Smooth((0, 0), (0.25f, 1))
        };
        starCounter.With(starFlyGroup).With(starFly);
        // The item, pack and flash are stacked as on the emoji pack's screen. The star counter
        // comes after the flash, so the flash does not cover it.
        var root = Kit.Box().Named("reward-rune").Fill().WithChildren(rays, item, pack, flash, starCounter);
        // Three nested rects go to the screen for separate movements: itemGroup is the whole item
        // with its salvage, parent is the body inside it, and runeGroup is just the icons with
        // their flashes. The packGroup stands outside all three, so hiding the pack leaves the
        // item alone.
        return root.With(new RuneRewardScreen
        {
            rewardRayEffect = rayEffect,
            parent = parent,
            content = content,
            raritySwitchers = [rays.Require<RarityParticleMaterialSwitcher>()],
            icon = icon,
            animalIcon = animalIcon,
            nameText = name,
            descriptionText = description,
            subtitleText = subtitle,
            itemGroup = item.Rect(),
            packGroup = pack.Rect(),
            packAnimation = packPlayer,
            packIdleAnimation = packIdle,
            packOpenAnimation = packOpen,
            flashImage = flashImage,
            dadevOzoruFlyElement = starFly,
            dadevOzoruResourceElement = starPoints,
            runeGroup = runeGroup.Rect(),
            salvageGroup = salvageGroup,
            salvageAmountText = salvageAmount,
            dadevOzoruFlyPoint = flyPoint.Rect(),
            salvageFlashes = [outerFlash, innerFlash],
            burstParticle = burst,
        });
    }
}
