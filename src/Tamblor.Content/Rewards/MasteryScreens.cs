/*
 * Builds the popup for a newly mastered character, the mastery overview and the rows of its list.
 * Register files both popups under their types and the row under the name the overview's component
 * defines. Each builder arranges the widgets, then passes those that change to a client component,
 * which fills in the real values later. Pieces that replace one another are built in the same
 * place with one of them inactive, so the component only has to switch them.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Rewards;
using Tamblor.Content.Characters;
using static Tamblor.Content.UI.Kit;

namespace Tamblor.Content.Rewards;

/// <summary>Mastery: the popup that announces a mastered character, and the overview of every character's way there.</summary>
internal static class MasteryScreens
{
    /// <summary>
    /// Rows must stay narrower than the overview, which is 1280 wide; 1100 leaves 180 for its
    /// padding and the list's own.
    /// </summary>
    private const float RowWidth = 1100;
    private const float RowHeight = 120;
    private const float PortraitSize = 104;
    private const float FillWidth = 520;

    public static void Register()
    {
        AssetCatalog.RegisterTemplate<AnimalMasteredPopup>(Mastered);
        AssetCatalog.RegisterTemplate<DadevOzoruMasteryPopup>(Overview);
        AssetCatalog.RegisterTemplate(DadevOzoruMasteryPopup.ElementTemplate, MasteryRow);
    }

    private static SceneObject Mastered()
    {
        // The layers run from back to front: rays, rarity ground, half-body picture, live
        // character. The half-body picture starts inactive, so the rendered character is what
        // shows at first.
        var stage = Box(420, 420).WithChildren(
            EffectWidgets.Rays(out _, 520).Pin(Align.Center),
            EffectWidgets.RarityGround(out var ground, RarityExtension.RarityType.Character, "vignette").Fill(4 * Unit),
            Picture(out var halfBody, "Empty").Sized(260, 260).Pin(Align.Bottom, 0, 3 * Unit).Inactive(),
            CharacterWidgets.Animal(out var renderer, "animal-mastered", 400).Pin(Align.Center));
        var amount = Pill(Icon("icon-starpoint", 80), Text(out var amountLabel, TextLook.Huge)).Named("animal-mastered-amount");
        // The okay button carries its own CloseViewButton, so the popup's component needs no
        // reference to it. The rarity ground goes into switchers as a list of one.
        return Popup("animal-mastered-title", new PopupOptions(Width: 980),
                stage,
                Text(out var prompt, TextLook.Body).Wide(),
                amount,
                Button(new CloseViewButton(), "okay", ButtonStyle.Yellow).Named("animal-mastered-okay"))
            .With(new AnimalMasteredPopup
            {
                render = renderer,
                halfBodyImage = halfBody,
                amountText = amountLabel,
                youReceiveText = prompt,
                switchers = [ground],
            });
    }

    private static SceneObject Overview()
    {
        var mastery = List(out var rows).Wide().With(new UIList { contentParent = rows }, out var claimList).AsRect(out var masteryGroup);
        // The explanation starts inactive because it later shares one box with the list, both
        // filling it. The toggle swaps the two groups.
        var info = Scroll(out _, Column(Text(out var infoText, TextLook.Body).Wide()).Pad(2 * Unit)).Grow().Wide().Inactive()
            .AsRect(out var infoGroup);
        // The press is sent as the TOGGLE_INFO event and not through a field of the popup, so the
        // button works only while the event name matches the one listened for.
        var infoButton = new AnimatedEventButton { clickEvent = DadevOzoruMasteryPopupComponent.TOGGLE_INFO };
        var infoToggle = Plate(ButtonStyle.Blue, Icon(out var infoIcon, "icon-info", 7 * Unit)).Named("mastery-info")
            .Sized(IconButtonSize, IconButtonSize).Pressed(infoButton);
        var head = Row(
                Pill(Icon("icon-starpoint", 8 * Unit), Text(out var earned, TextLook.Heading)).Named("mastery-earned").Pad(3 * Unit, Unit),
                CurrencyWidgets.Countdown(out var countdown),
                Spacer(),
                Button(out var shop, "mastery-shop", ButtonStyle.Green, "icon-shop").Named("mastery-shop"),
                infoToggle)
            .Gap(3 * Unit).Wide();
        // The switcher is attached to the toggle and fetched back, since With returns the scene
        // object. True shows the closing icon and false the info icon, which is also the picture
        // it is built with, in step with the hidden explanation.
        return Popup("mastery-title", new PopupOptions(Width: 1280, Height: 900), head, Box().Grow().Wide().WithChildren(
                mastery.Fill(), info.Fill()))
            .With(new DadevOzoruMasteryPopup
            {
                claimList = claimList,
                bbText = earned,
                infoGroup = infoGroup,
                masteryGroup = masteryGroup,
                infoButtonSwitcher = infoToggle.With(new BoolSpriteSwitcher
                {
                    image = infoIcon,
                    onTrue = SpriteLibrary.Get("icon-close"),
                    onFalse = SpriteLibrary.Get("icon-info"),
                }).Get<BoolSpriteSwitcher>()!,
                remainingTimeElement = countdown,
                shopButton = shop,
                infoText = infoText,
            });
    }

    private static SceneObject MasteryRow()
    {
        // The bar is an image filled from the left, starting at 0. A FillAmount of 0.25 would
        // cover 130 of the 520 wide well. The text comes last so that it stays readable over the
        // fill.
        var fill = Box(FillWidth, 40).WithChildren(
            Flat(Palette.Well).Fill(),
            Box().Fill().With(new Image { Color = Palette.Yellow, Type = ImageType.Filled, FillMethod = FillMethod.FromLeft, FillAmount = 0 },
                out var trophies),
            Text(out var trophyText, TextLook.Label).Fill(Unit));
        var trophyGroup = Row(Icon("icon-trophy", 7 * Unit), fill).Gap(Unit);
        // The mastered mark is pinned to the same left edge as the trophy bar and starts inactive.
        // The component holds both groups and shows one in place of the other.
        var cleared = Row(Icon("icon-check", 8 * Unit), Text("mastery-mastered", TextLook.Heading)).Gap(Unit).Inactive();
        var portrait = Box(PortraitSize, PortraitSize).WithChildren(
            EffectWidgets.RarityGround(out var rarity, RarityExtension.RarityType.Character).Fill(),
            Picture(out var face, "Empty").Fill(Unit));
        // The lock keeps its place in the row even when open, because its switcher changes the
        // sprite to "Empty" and does not deactivate the object. The other columns therefore do not
        // shift.
        var locked = Icon(out var lockImage, "Empty", 7 * Unit);
        // The row takes its name from the same constant it is registered under. The portrait's 104
        // leaves 16 of the row's 120 in height.
        return Tile(RowWidth, RowHeight).Named(DadevOzoruMasteryPopup.ElementTemplate).InRow(
                portrait,
                Column(Text(out var active, TextLook.Label).Aligned(Align.Left).Wide(), Box(0, 6 * Unit).Wide().WithChildren(trophyGroup.Pin(Align.Left),
                    cleared.Pin(Align.Left))).Grow(),
                locked)
            .Gap(3 * Unit).Pad(2 * Unit, Unit)
            .With(new AnimalMasteryElement
            {
                animalSprite = face,
                trophyFill = trophies,
                trophyText = trophyText,
                activeText = active,
                clearedGroup = cleared,
                trophyGroup = trophyGroup,
                lockedSwitchers = [locked.With(new BoolSpriteSwitcher
                {
                    image = lockImage,
                    onTrue = SpriteLibrary.Get("icon-lock"),
                    onFalse = SpriteLibrary.Get("Empty"),
                }).Get<BoolSpriteSwitcher>()!],
                bgRarity = rarity,
            });
    }
}
