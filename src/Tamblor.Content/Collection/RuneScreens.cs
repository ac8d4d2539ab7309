/*
 * Builds the rune popup, the cells of its list and the detail panel beside it. Picker puts an
 * empty scrolling grid next to the card from Panel and connects both to a RunePickerPopup, while
 * Cell is the template of one choice in the grid. A cell and the panel each hold several states at
 * once, such as filled and empty, and hand every state's object to their component, which decides
 * what shows.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Foundation;

namespace Tamblor.Content.Collection;

/// <summary>The rune picker: the runes of a slot in a grid, the chosen one's detail beside it.</summary>
internal static class RuneScreens
{
    private const float CellSize = 168;
    private const int Columns = 4;
    private const float PanelWidth = 520;
    /// <summary>
    /// Fixes the height of the list, so that a long one scrolls instead of stretching the popup.
    /// The detail card is 80 higher, to match the pill line above the list.
    /// </summary>
    private const float ListHeight = 600;
    private const float DetailIconSize = 200;

    /// <summary>
    /// The popup component holds the list, the detail panel and the header, so it is attached after
    /// all of them are built.
    /// </summary>
    public static SceneObject Picker()
    {
        var grid = Kit.Grid(CellSize, CellSize, Columns).Gap(2 * Kit.Unit).Pad(2 * Kit.Unit).AsRect(out var cells);
        // The scroll view and the pointers share a box, with the pointers second, so they lie over
        // the runes and stay put while the grid scrolls.
        var list = Kit.Column(
                Kit.Pill(Kit.Icon("resource-runepack", 48), Kit.Text(out var collection).FontSize(30), Kit.Text(out var count).FontSize(30)).Gap(12),
                Kit.Box().Sized(0, ListHeight).Wide().WithChildren(
                    Kit.Scroll(out var scroll, grid).Fill(),
                    PointerWidgets.OverScroll(out var pointers, horizontal: false)))
            .Gap(2 * Kit.Unit).Wide();
        var popup = Kit.Popup(out var header, new PopupOptions(Width: 1440), Kit.Row(list, Panel(out var panel, out var pointer)).Gap(3 * Kit.Unit).Wide());
        // Kept in a variable because one instance has two uses: it is attached to the popup as a
        // component and is also the popup's uiList.
        var runes = new RunesUIList { contentParent = cells, ownedCountText = count, callToAction = pointers, scrollRect = scroll };
        return popup.With(runes).With(new RunePickerPopup
        {
            panel = panel,
            uiList = runes,
            header = header,
            collectionText = collection,
            callToAction = pointer,
        });
    }

    /// <summary>
    /// One rune in the grid. The rune's ground and the empty slot's icon fill the same tile, and
    /// neither is hidden here; the element gets both as groups to choose from.
    /// </summary>
    public static SceneObject Cell()
    {
        // Made first because the tile needs it to be pressed and the element needs the same
        // instance to listen to.
        var button = new AnimatedSmartButton();
        return Kit.Tile(CellSize, CellSize).Named("rune-choice").Solid().AsRect(out var target).Out(out Graphic ground).WithChildren(
                EffectWidgets.Glow(out var glow),
                EffectWidgets.RarityGround(out var rarity, RarityExtension.RarityType.Item).Fill(Kit.Unit).As(out var filled)
                    .WithChildren(Kit.Icon(out var icon).Fill(2 * Kit.Unit)),
                Kit.Icon("rune-empty").Tinted(Color.White.WithAlpha(0.6f)).Fill(3 * Kit.Unit).As(out var empty),
                Kit.Tag("new", Palette.Red).Pin(Align.TopRight, -Kit.Unit, -Kit.Unit).As(out var fresh))
            .Pressed(button).With(new RunePickerPopupElement
            {
                button = button,
                raritySwitchers = [rarity],
                bg = ground,
                icon = icon,
                glow = glow,
                runeGroup = filled,
                emptyGroup = empty,
                newBadge = fresh,
                callToActionTarget = target,
            });
    }

    /// <summary>
    /// Builds the detail card's three faces: a rune to equip, the hint when none is picked, and the
    /// current rune's removal. The pointer goes back separately because the popup owns it, not the
    /// panel.
    /// </summary>
    private static SceneObject Panel(out RunePickerPopupPanel panel, out SceneObject pointer)
    {
        // The button is six units narrower than the panel, which is the card's padding of three
        // units on either side. The hand hangs below the button as its child and so follows it
        // when the face is shown or hidden.
        var info = Kit.Column(
                EffectWidgets.RarityGround(out var rarity, RarityExtension.RarityType.Item).Sized(DetailIconSize, DetailIconSize).Out(out Image ground)
                    .WithChildren(Kit.Icon(out var icon).Fill(2 * Kit.Unit)),
                Kit.Text(out var name, TextLook.Heading).Wide(),
                Kit.Text(out var description, TextLook.Body).Sized(0, 150).Wide(),
                Kit.Button(out var equip, "", ButtonStyle.Yellow).Named("rune-equip").Sized(PanelWidth - 6 * Kit.Unit, Kit.ButtonHeight)
                    .Out(out Image equipPlate).Out(out SmartText equipText)
                    .WithChildren(PointerWidgets.BobbingHand(Direction.Top).Pin(Align.Bottom, y: -96).As(out pointer)))
            .Gap(2 * Kit.Unit).Wide();
        var hint = Kit.Column(Kit.Icon("resource-runepack", 160).Tinted(Color.White.WithAlpha(0.5f)), Kit.Text("rune-pick-hint", TextLook.Body).Wide())
            .Gap(3 * Kit.Unit).Wide();
        // Only the removal button's plate and text change later; the empty rune icon above it is
        // fixed.
        var unequip = Kit.Column(
                Kit.Icon("rune-empty", DetailIconSize),
                Kit.Button(out var clear, "", ButtonStyle.Red).Named("rune-unequip").Sized(PanelWidth - 6 * Kit.Unit, Kit.ButtonHeight)
                    .Out(out Image clearPlate).Out(out SmartText clearText))
            .Gap(4 * Kit.Unit).Wide();
        // All three faces are children of the card and are active at this point, so showing one
        // means switching the other two off.
        return Kit.Card(info.As(out var infoGroup), hint.As(out var emptyGroup), unequip.As(out var unequipGroup))
            .Named("rune-detail").Sized(PanelWidth, ListHeight + 80).Pad(3 * Kit.Unit)
            .With(new RunePickerPopupPanel
            {
                infoGroup = infoGroup,
                emptyGroup = emptyGroup,
                unequipGroup = unequipGroup,
                raritySwitchers = [rarity],
                nameText = name,
                descriptionText = description,
                equipButtonText = equipText,
                unequipButtonText = clearText,
                equipButton = equip,
                unequipButton = clear,
                bg = ground,
                icon = icon,
                equipButtonImage = equipPlate,
                unequipButtonImage = clearPlate,
            }, out panel);
    }
}
