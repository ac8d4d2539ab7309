/*
 * Builds the widget tree of the inventory and wires its pieces into the components that run it.
 * Screen puts the stage with the equipped slots on the left and a tab strip above one shared
 * scroll area on the right, then hands the collected references to VARNELInventoryView. Tab, Cell
 * and AnimalCell each return one detached piece with its component attached, while the private
 * helpers make parts of the screen itself. Every builder gathers references through out variables
 * as it creates the children and fills the component afterwards. No state passes from one call to
 * the next; the static tab table is only read.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Foundation;
using Tamblor.Common.Data;
using Tamblor.Content.Characters;
using Tamblor.Content.Effects;

namespace Tamblor.Content.Collection;

/// <summary>The inventory: the character in its parts between its slots and its emojis, the grids of parts behind tabs on the right.</summary>
internal static class InventoryScreens
{
    /// <summary>
    /// The top row of the stage takes 136 + 420 + 136 = 692 of this width, which leaves 68 for the
    /// row's two gaps and the panel's own padding. Check this sum again before enlarging the slots
    /// or the figure.
    /// </summary>
    private const float StageWidth = 760;
    private const float FigureSize = 420;
    private const float SlotSize = 136;
    private const float EmojiSlotSize = 112;
    private const float CellSize = 200;
    private const float TabWidth = 210;
    private const float TabHeight = 11 * Kit.Unit;

    /// <summary>As many cells as a row of the page holds in the narrowest window that the screen is laid out for.</summary>
    private const int GridColumns = 4;
    /// <summary>
    /// Screen halves this to get the columns of the emoji grid, so 8 gives two rows of 4. The
    /// division is between integers: 7 would give 3 columns and a third row with a single slot.
    /// </summary>
    private const int EmojiSlots = 8;

    /// <summary>The tabs of the parts in their order, after the characters' own tab.</summary>
    private static readonly (CosmeticType Type, string Key, string Icon)[] Tabs =
    [
        (CosmeticType.Outfit, "inventory-tab-outfits", "icon-outfit"),
        (CosmeticType.Hat, "inventory-tab-hats", "icon-hat"),
        (CosmeticType.Weapon, "inventory-tab-weapons", "icon-melee"),
        (CosmeticType.Bomb, "inventory-tab-bombs", "icon-bomb"),
    ];

    /// <summary>
    /// Pieces are created first and joined last, because the view attached at the end needs
    /// references into all of them. The grids are still inactive when the menu is returned, so no
    /// parts show until a grid is switched on.
    /// </summary>
    public static SceneObject Screen()
    {
        // The order here decides the places on the stage: indexes 0 and 1 stand left of the
        // figure, 2 and 3 right of it. The view gets its slots by type through SlotOf, so
        // reordering moves the tiles without changing the wiring.
        CosmeticType[] slotKinds = [CosmeticType.Hat, CosmeticType.Outfit, CosmeticType.Weapon, CosmeticType.Bomb];
        // ToArray matters because Slot creates scene objects. A lazy query would build new ones at
        // each enumeration, and the view would then hold slots other than those on the stage. The
        // emoji slots below are read twice as well, once for pieces and once for components.
        var slots = slotKinds.Select(kind => Slot(kind)).ToArray();
        var emojiSlots = Enumerable.Range(0, EmojiSlots).Select(EmojiSlot).ToArray();
        var stage = Kit.Panel(
                Kit.Row(
                    Kit.Column(slots[0].Piece, slots[1].Piece).Gap(2 * Kit.Unit),
                    CharacterWidgets.Loadout(out var renderer, "inventory", FigureSize),
                    Kit.Column(slots[2].Piece, slots[3].Piece).Gap(2 * Kit.Unit)).Gap(Kit.Unit).Grow(),
                Kit.Text("inventory-emojis", TextLook.Caption).Tinted(Palette.SoftText),
                Kit.Grid(EmojiSlotSize, EmojiSlotSize, EmojiSlots / 2, emojiSlots.Select(slot => slot.Piece)).Gap(2 * Kit.Unit))
            .Gap(2 * Kit.Unit).Sized(StageWidth).Tall();

        var tabStrip = Kit.Tabs(AnimalTab(out var animalTab));
        // Only the characters' tab is a ready child of the strip. The other tabs are passed as
        // data, with the strip itself as their parent, so the characters' tab is already there
        // before them.
        var tabList = tabStrip.Add(new InventoryTabList
        {
            contentParent = tabStrip.Rect(),
            tabDatas = [.. Tabs.Select(tab => new InventoryTabData(tab.Key, tab.Type, SpriteLibrary.Get(tab.Icon)))],
        });
        List<SceneObject> grids = [];
        List<InventoryUIList> lists = [];
        // Each entry of Tabs brings a grid and a list of its own type, in the order of the tabs,
        // so a new entry adds its tab and its grid together. An equipped slot for it must be added
        // separately.
        foreach (var (kind, _, _) in Tabs)
        {
            grids.Add(GridOf(out var grid).With(new InventoryUIList { type = kind, contentParent = grid.SceneObject.Rect(), gridLayout = grid }, out var list));
            lists.Add(list);
        }

        // The characters' grid has to be added last, since the code below takes the last grid as
        // the scroll content and the rest as extra children. With four tabs that means index 4
        // against indexes 0 to 3.
        grids.Add(GridOf(out var animalGrid)
            .With(new AnimalInventoryUIList { contentParent = animalGrid.SceneObject.Rect(), gridLayout = animalGrid }, out var animalList));

        // One scroll area for every grid: the grid in sight is its content.
        var scroll = new ScrollView { Content = grids[^1].Rect() };
        var scrollArea = Kit.Scroll(scroll).Fill(2 * Kit.Unit);
        foreach (var grid in grids[..^1])
        {
            // These grids are not the scroll view's content at first, so they get their own
            // docking to the top and a fitter that makes the height follow the cells.
            scrollArea.WithChildren(grid.Dock(Align.Top, 0).With(new ContentSizeFitter { FitHeight = true }));
            // Moving each grid to the first place reverses their order, so the bombs' grid ends up
            // first, and the children that were in the scroll area before stay behind them in the
            // sequence.
            grid.Transform.SiblingIndex = 0;
        }

        var menu = Kit.Menu(Kit.Row(stage, Kit.Column(tabStrip, Kit.Panel().Grow().WithChildren(scrollArea)).Gap(2 * Kit.Unit).Grow())
            .Gap(4 * Kit.Unit).Grow());
        // Relies on the menu having a direct or reachable child named "backdrop". The null check
        // is suppressed, so renaming that child makes this line throw while the screen is being
        // built.
        menu.Transform.Find("backdrop")!.SceneObject.WithChildren(Kit.Box().Fill().With(new ScrollingBackground(), out var seasonal));
        return menu
            .With(new VARNELInventoryView
            {
                scrollingBackground = seasonal,
                scrollRect = scroll,
                characterRenderer = renderer,
                tabList = tabList,
                animalTabElement = animalTab,
                inventoryLists = [.. lists],
                animalsList = animalList,
                equippedHat = SlotOf(CosmeticType.Hat),
                equippedOutfit = SlotOf(CosmeticType.Outfit),
                equippedBomb = SlotOf(CosmeticType.Bomb),
                equippedWeapon = SlotOf(CosmeticType.Weapon),
                equippedEmojis = [.. emojiSlots.Select(slot => slot.Slot)],
            });

        // First throws when no slot has the type, so each type asked for above must also stand in
        // slotKinds.
        InventoryEquippedCosmetics SlotOf(CosmeticType type) => slots.Select(slot => slot.Slot).First(slot => slot.type == type);
    }

    /// <summary>A tab: the picture of its kind of part, on the plate of a tab.</summary>
    public static SceneObject Tab() => TabPlate(out var button, out var icon, out var highlight, out var notification)
        .With(new InventoryTabElement { button = button, highlight = highlight, icon = icon, notification = notification });

    /// <summary>
    /// Lock, price, cross and focus ring start hidden, and InventoryElement gets a reference to
    /// each. Both rarity grounds go into raritySwitchers, while the upper one is also passed as a
    /// scene object in radial. The icon is centred and 4 units smaller than the cell, which leaves
    /// 2 units on each side.
    /// </summary>
    public static SceneObject Cell()
    {
        var button = new AnimatedSmartButton();
        var focus = Kit.Highlight().Inactive();
        return Kit.Tile(CellSize, CellSize).Named("inventory-cell").Solid().WithChildren(
                EffectWidgets.RarityGround(out var ground, RarityExtension.RarityType.Item).Fill(Kit.Unit / 2),
                EffectWidgets.RarityGround(out var glow, RarityExtension.RarityType.Item, "vignette").Fill(Kit.Unit / 2).As(out var radial),
                Kit.Box().Fill().As(out var holder).WithChildren(
                    Kit.Icon(out var icon, size: CellSize - 4 * Kit.Unit).Pin(Align.Center),
                    Kit.Icon("icon-close", 64).As(out var none).Pin(Align.Center).Inactive()),
                Kit.Icon("icon-lock", 48).As(out var locked).Pin(Align.TopLeft, Kit.Unit, Kit.Unit).Inactive(),
                Kit.PriceTag(out var price).As(out var priceGroup).Pin(Align.Bottom, y: Kit.Unit).Inactive(),
                Kit.Flare(out var flare),
                focus)
            .Pressed(button)
            .With(new InventoryElement
            {
                button = button,
                icon = icon,
                iconHolder = holder.Rect(),
                focus = focus,
                none = none,
                raritySwitchers = [ground, glow],
                radial = radial,
                lockedGroup = locked,
                priceGroup = priceGroup,
                priceText = price,
                flash = flare,
            });
    }

    /// <summary>
    /// Fills the same fields as Cell but uses the character rarities, and its icon stretches to the
    /// cell less one unit, starting with the paw picture. A part added to one kind of cell usually
    /// has to be weighed for the other.
    /// </summary>
    public static SceneObject AnimalCell()
    {
        var button = new AnimatedSmartButton();
        var focus = Kit.Highlight().Inactive();
        return Kit.Tile(CellSize, CellSize).Named("inventory-character").Solid().WithChildren(
                EffectWidgets.RarityGround(out var ground, RarityExtension.RarityType.Character).Fill(Kit.Unit / 2),
                EffectWidgets.RarityGround(out var glow, RarityExtension.RarityType.Character, "vignette").Fill(Kit.Unit / 2).As(out var radial),
                Kit.Box().Fill().As(out var holder).WithChildren(
                    Kit.Icon(out var icon, "icon-paw").Fill(Kit.Unit),
                    Kit.Icon("icon-close", 64).As(out var none).Pin(Align.Center).Inactive()),
                Kit.Icon("icon-lock", 48).As(out var locked).Pin(Align.TopLeft, Kit.Unit, Kit.Unit).Inactive(),
                Kit.PriceTag(out var price).As(out var priceGroup).Pin(Align.Bottom, y: Kit.Unit).Inactive(),
                Kit.Flare(out var flare),
                focus)
            .Pressed(button)
            .With(new AnimalInventoryElement
            {
                button = button,
                icon = icon,
                iconHolder = holder.Rect(),
                focus = focus,
                none = none,
                raritySwitchers = [ground, glow],
                radial = radial,
                lockedGroup = locked,
                priceGroup = priceGroup,
                priceText = price,
                flash = flare,
            });
    }

    /// <summary>
    /// Four cells across take 800 before gaps and padding. The layout component is handed out
    /// because the list needs it along with the rectangle.
    /// </summary>
    private static SceneObject GridOf(out GridLayout grid) =>
        Kit.Grid(CellSize, CellSize, GridColumns).Gap(2 * Kit.Unit).Pad(Kit.Unit).Out(out grid).Inactive();

    /// <summary>The characters' tab, before the tabs of the parts.</summary>
    private static SceneObject AnimalTab(out AnimalInventoryTabElement tab)
    {
        // This tab has no entry in Tabs, so its picture is set here instead of coming from tab
        // data.
        var piece = TabPlate(out var button, out var icon, out var highlight, out var notification).Named("inventory-tab-characters");
        icon.Sprite = SpriteLibrary.Get("icon-characters");
        return piece.With(tab = new AnimalInventoryTabElement { button = button, highlight = highlight, icon = icon, notification = notification });
    }

    /// <summary>
    /// Shared by Tab and AnimalTab, so both kinds of tab keep the same size and the same
    /// notification badge; the callers differ only in the component they attach.
    /// </summary>
    private static SceneObject TabPlate(out SmartButton button, out Image icon, out SceneObject highlight, out NotificationElement notification)
    {
        var pressed = new AnimatedSmartButton();
        var piece = Kit.IconTab(out icon, out highlight, out var badge, out var count).Sized(TabWidth, TabHeight).Pressed(pressed);
        (button, notification) = (pressed, new NotificationElement { notificationObject = badge, notificationText = count });
        return piece;
    }

    /// <summary>
    /// Returns the component beside the piece so that Screen can place one and wire the other. The
    /// kind goes into the object's name in lower case, so Hat gives "inventory-slot-hat" under any
    /// culture. Unlike in Cell, the ground is a plain picture that starts with the unset sprite,
    /// and the hidden vignette is passed as its switcher.
    /// </summary>
    private static (SceneObject Piece, InventoryEquippedCosmetics Slot) Slot(CosmeticType kind)
    {
        var button = new AnimatedSmartButton();
        var holder = Kit.Box(SlotSize, SlotSize);
        var piece = Kit.Tile(SlotSize, SlotSize).Named($"inventory-slot-{kind.ToString().ToLowerInvariant()}").Solid().WithChildren(
                Kit.Picture(out var rarity, "rarity-unset-item").Fill(Kit.Unit / 2),
                EffectWidgets.RarityGround(out var radial, RarityExtension.RarityType.Item, "vignette").Fill(Kit.Unit / 2).Inactive(),
                holder.Fill().WithChildren(
                    Kit.Icon(out var icon, size: SlotSize - 3 * Kit.Unit).Pin(Align.Center),
                    Kit.Icon("icon-plus", 56).As(out var plus).Pin(Align.Center).Inactive()),
                Kit.Flare(out var flare),
                Kit.Highlight().As(out var focus).Inactive())
            .Pressed(button)
            .With(new InventoryEquippedCosmetics
            {
                button = button,
                type = kind,
                iconHolder = holder.Rect(),
                plus = plus,
                imgIcon = icon,
                focus = focus,
                backgroundRarity = rarity,
                radial = radial,
                flash = flare,
            }, out var slot);
        return (piece, slot);
    }

    /// <summary>
    /// The index runs from 0 to 7 and is stored as ArrayIndex, in the same order as equippedEmojis
    /// in the view. The emoji picture starts hidden, so an unfilled slot shows only its tinted
    /// circle.
    /// </summary>
    private static (SceneObject Piece, InventoryEmojiEquippedElement Slot) EmojiSlot(int index)
    {
        var button = new AnimatedSmartButton();
        var holder = Kit.Box(EmojiSlotSize, EmojiSlotSize);
        var piece = Kit.Icon("shape-circle", EmojiSlotSize).Named("inventory-emoji").Tinted(Palette.Well).WithChildren(
                holder.Fill().WithChildren(Kit.Icon(out var emoji, size: EmojiSlotSize - 2 * Kit.Unit).Pin(Align.Center).Inactive()))
            .Pressed(button)
            .With(new InventoryEmojiEquippedElement
            {
                button = button,
                type = CosmeticType.Emoji,
                iconHolder = holder.Rect(),
                emojiImage = emoji,
                ArrayIndex = index,
            }, out var slot);
        return (piece, slot);
    }
}
