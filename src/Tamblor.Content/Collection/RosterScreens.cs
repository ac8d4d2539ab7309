/*
 * Builds the two character grids and the four kinds of card that show a character. A grid screen
 * makes an element manager over its empty grid and hands it to the view, so the cards are not
 * created here. Every card starts in Card, which makes the shared face and returns its pieces as a
 * CardParts; Lock, Details, Stars and Mark then add what that kind of card needs, and Carded
 * copies the shared pieces into its element. The order of those calls matters, since later
 * children lie over earlier ones.
 */
using Tamblor.Client.Collection;
using Tamblor.Common.Data;

namespace Tamblor.Content.Collection;

/// <summary>The grids of characters, and their cards.</summary>
internal static class RosterScreens
{
    /// <summary>
    /// How far the pictures stay inside the card's edge. The name's size and the place of the bars
    /// are worked out from it too.
    /// </summary>
    private const float Rim = 6;
    private const float CardWidth = 276;
    private const float NameHeight = 56;
    /// <summary>
    /// A square picture with the name under it: 276 + 56 = 332.
    /// </summary>
    private const float CardHeight = CardWidth + NameHeight;
    /// <summary>
    /// Extra height for cards with bars under the name. The detailed card takes all of it, the
    /// profile card 0.6 of it.
    /// </summary>
    private const float BarsHeight = 120;
    private const float ConditionWidth = 208;
    private const int Columns = 6;

    /// <summary>
    /// The plain grid has no use for the scroll view, so that is dropped; the manager and the count
    /// text are all its view is given.
    /// </summary>
    public static SceneObject Roster() =>
        Kit.Menu(Heading(out var count), Grid<VARNELAnimalSelectorElement>(CardHeight, out _, out var elements))
            .With(new VARNELAnimalSelectorView { animalData = elements, unlockedCountText = count });

    /// <summary>
    /// The grid with sorting. The view gets the button row together with both places it can stand
    /// in, the heading and the squeezed line, so it can move the same row between them.
    /// </summary>
    public static SceneObject SortableRoster()
    {
        // Both captions are empty because the view writes them: it receives the two texts along
        // with the buttons.
        var sortButtons = Kit.Row(
            Kit.Button(out var byType, "", icon: "icon-sort").Named("sort-type").Sized(Kit.ButtonWidth, 80).Out(out SmartText type),
            Kit.Button(out var byDirection, "", icon: "icon-arrow-up").Named("sort-direction").Sized(360, 80).Out(out SmartText direction))
            .Gap(Kit.Unit).Named("sort-buttons");
        // Added after the heading's spacer, which pushes the buttons to the far end of the line.
        var heading = Heading(out var count).WithChildren(sortButtons);

        // On a narrow screen the buttons take a line of their own under the heading.
        var squeezed = Kit.Row(Kit.Spacer()).Pad(4 * Kit.Unit, 0).Wide().Tune<LayoutElement>(wish => wish.FlexibleHeight = 0)
            .Named("sort-buttons-squeezed");
        // Finds the button's icon by its sprite name, so this string must stay the same as the
        // icon given to the button above. The view needs the image to swap between the up and down
        // arrows.
        var arrow = byDirection.Transform.Find("icon-arrow-up")!.SceneObject.Require<Image>();
        // The cells are 332 + 120 = 452 high, the same as DetailedEntry. The pointers are added
        // over the scroll view and not in the grid, so they don't move with the cards.
        var grid = Grid<AnimalSelectorElement>(CardHeight + BarsHeight, out var scroll, out var elements)
            .WithChildren(PointerWidgets.OverScroll(out var pointers, horizontal: false));
        return Kit.Menu(heading, squeezed, grid).With(new AnimalSelectorView
        {
            sortButtons = sortButtons.Rect(),
            sortParentNormal = heading.Rect(),
            sortParentSqueezed = squeezed.Rect(),
            animalData = elements,
            unlockedCountText = count,
            scroll = scroll,
            sortTypeBtn = byType,
            sortAscendBtn = byDirection,
            sortText = type,
            ascendingText = direction,
            sortAscendImg = arrow,
            ascending = "icon-arrow-up",
            descending = "icon-arrow-down",
            outOfBoundsCallToAction = pointers,
        });
    }

    /// <summary>
    /// The card of the plain grid: face, lock and highlight, with no bars. Its height must equal
    /// the cell height Roster passes to Grid.
    /// </summary>
    public static SceneObject Entry()
    {
        var entry = Card(CardHeight, out var card);
        var (condition, fade, rainbow) = Lock(card);
        // Mark runs while the element is being made, after Card and Lock have added their parts,
        // so the highlight ends up over the whole card.
        return entry.With(Carded(new VARNELAnimalSelectorElement
        {
            highlightObject = Mark(entry),
            unlockCondition = condition,
            lockedFade = fade,
            rainbowEffect = rainbow,
        }, card));
    }

    /// <summary>
    /// The fullest card, with lock, stars, archetype, rank, experience and a notification badge.
    /// </summary>
    public static SceneObject DetailedEntry()
    {
        var entry = Card(CardHeight + BarsHeight, out var card);
        // The lock takes the top left corner here, where the level badge sits. The badge is
        // therefore also given to the element as levelGroup, so that it can be switched
        // separately.
        var (condition, fade, rainbow) = Lock(card, withLevel: true);
        // Must follow Lock: the stars and the archetype are then added after the grey fade and
        // stay clear of it. Experience joins the column Details returns, under the rank.
        Details(entry, card, out var stars, out var rank, out var archetype).WithChildren(StatWidgets.Experience(out var experience, 44));
        // The highlight is attached inside Mark, the badge only on the next line, so the badge
        // lies over the highlight.
        var (mark, badge) = (Mark(entry), Kit.Badge(out var count));
        return entry.WithChildren(badge).With(Carded(new AnimalSelectorElement
        {
            starQualityBar = stars,
            expBar = experience,
            rankBar = rank,
            notification = badge,
            highlightObject = mark,
            notificationText = count,
            unlockCondition = condition,
            lockedFade = fade,
            rainbowEffect = rainbow,
            levelGroup = card.LevelBadge,
            archetypeImage = archetype,
        }, card));
    }

    /// <summary>
    /// The simplest card: the shared face and the stars, with neither lock nor highlight.
    /// </summary>
    public static SceneObject PlainEntry()
    {
        var entry = Card(CardHeight, out var card);
        card.Picture.WithChildren(Stars(out var stars));
        return entry.With(Carded(new AnimalElement { starQualityBar = stars }, card));
    }

    /// <summary>
    /// Has the rank but no experience bar, so 0.6 of the bar space is enough: 332 + 72 = 404.
    /// ProfileScreens writes that number out for its grid cells.
    /// </summary>
    public static SceneObject ProfileEntry()
    {
        var entry = Card(CardHeight + BarsHeight * 0.6f, out var card);
        Details(entry, card, out var stars, out var rank, out var archetype);
        return entry.With(Carded(new ProfileAnimalElement { starQualityBar = stars, rankBar = rank, archetypeImage = archetype }, card));
    }

    /// <summary>
    /// The flexible height of 0 keeps the heading at its own height, so the spare height of the
    /// menu goes to the grid, which grows.
    /// </summary>
    private static SceneObject Heading(out SmartText count) => Kit.Row(
        Kit.Pill(Kit.Icon("icon-characters", 52), Kit.Text("characters-unlocked").FontSize(32), Kit.Text(out count)).Gap(12),
        Kit.Spacer()).Pad(4 * Kit.Unit, 0).Wide().Tune<LayoutElement>(wish => wish.FlexibleHeight = 0);

    /// <summary>
    /// Makes an empty scrolling grid and the manager that owns its cells. The manager's key is the
    /// lower-cased name of the element type, such as "animalselectorelement", so renaming the type
    /// changes the key as well.
    /// </summary>
    private static SceneObject Grid<T>(float cardHeight, out ScrollView scroll, out UIElementManager<Animal, T, AnimalElementData> elements)
        where T : AnimalElementBase
    {
        var grid = Kit.Grid(CardWidth, cardHeight, Columns).Gap(3 * Kit.Unit).Pad(0, 2 * Kit.Unit);
        elements = new(new UIInspectorData(grid.Transform, typeof(T).Name.ToLowerInvariant()));
        return Kit.Scroll(out scroll, grid).Grow();
    }

    /// <summary>
    /// Builds the face all cards share. The picture is a square docked at the top, and the name is
    /// pinned 276 down, right under it, 276 - 24 = 252 wide and 56 - 6 = 50 high. The level badge
    /// belongs to the entry and not to the picture, so what is added to the picture later stays
    /// beneath it.
    /// </summary>
    private static SceneObject Card(float height, out CardParts card)
    {
        var entry = Kit.Rounded(Palette.Panel, 26, Palette.PanelDeep).Named("character-card").Sized(CardWidth, height).Solid().Clicking()
            .WithChildren(
                Kit.Rounded(Palette.Ink, 26).Dock(Align.Top, CardWidth).As(out var picture).WithChildren(
                    Kit.Picture(out var ground, "animal-element-locked-bg").Fill(Rim),
                    Kit.Picture(out var vignette, "rarity-none-character-vignette").Fill(Rim),
                    Kit.Icon(out var portrait).Fill(Rim)),
                Kit.Text(out var name).FontSize(34).Sized(CardWidth - 4 * Rim, NameHeight - Rim).Pin(Align.Top, y: CardWidth),
                StatWidgets.Level(out var level, 72).Pin(Align.TopLeft, Kit.Unit, Kit.Unit).As(out var levelBadge));
        card = new CardParts(name, level, portrait, ground, vignette, picture, levelBadge);
        return entry;
    }

    /// <summary>Hands an entry the face of its card, which every kind of entry shows alike.</summary>
    private static T Carded<T>(T element, CardParts card)
        where T : AnimalElementBase
    {
        (element.nameText, element.level, element.animalPortrait) = (card.Name, card.Level, card.Portrait);
        (element.rarityImage, element.rarityVignette) = (card.Ground, card.Vignette);
        return element;
    }

    /// <summary>The grey, the sheen and the line of how to get the character, over the picture.</summary>
    /// <param name="withLevel">Whether the lock hides the level too, and so takes the level's corner.</param>
    private static (SmartText Condition, Image Fade, Image Rainbow) Lock(CardParts card, bool withLevel = false)
    {
        // The top right corner is free on cards whose level stays visible; on the others the lock
        // replaces the level at the top left.
        var lockCorner = withLevel ? Align.TopLeft : Align.TopRight;
        card.Picture.WithChildren(
            Kit.Picture(out var rainbow, "rainbow-sheen").Fill(Rim),
            Kit.Picture(out var fade, "animal-element-locked-fade").Fill(Rim)
                .WithChildren(Kit.Icon("icon-lock", 56).Pin(lockCorner, Kit.Unit, Kit.Unit)),
            Kit.Text(out var condition, TextLook.Small).FontSize(24).Tune<Label>(label => label.WordWrap = true).Aligned(Align.Bottom)
                .Sized(ConditionWidth, 96).Pin(Align.Bottom, y: 12));
        // Moves the sheen behind the portrait. Ground, vignette and portrait are children 0, 1 and
        // 2, and the sheen is added as 3; giving it index 2 pushes the portrait to 3. The fade and
        // the condition text come later and still cover the portrait.
        rainbow.Transform.SiblingIndex = card.Portrait.Transform.SiblingIndex;
        return (condition, fade, rainbow);
    }

    /// <summary>
    /// Attaches the highlight to the entry and returns it hidden, for the element to switch on. The
    /// negative offsets let the tick stick out half a unit past the card's corner.
    /// </summary>
    private static SceneObject Mark(SceneObject entry)
    {
        var mark = Kit.Highlight().WithChildren(Kit.Icon("icon-check", 60).Pin(Align.BottomRight, -Kit.Unit / 2, -Kit.Unit / 2)).Inactive();
        entry.WithChildren(mark);
        return mark;
    }

    /// <summary>Adds stars and kind to the picture, and returns the column of bars under the name.</summary>
    private static SceneObject Details(SceneObject entry, CardParts card, out StarQualityBar stars, out RankBar rank, out Image archetype)
    {
        card.Picture.WithChildren(Stars(out stars), Kit.Icon(out archetype, size: 52).Pin(Align.Right, 12, 48));
        // The column starts 332 - 6 = 326 below the card's top, just under the name, and ends 12
        // above its bottom. A detailed card of 452 leaves 114 for two bars of 60 and 44 and their
        // gap; a profile card of 404 leaves 66, room for the rank alone.
        var bars = Kit.Column(StatWidgets.Rank(out rank, 60)).Gap(Kit.Unit / 2).Fill(new Insets(12, CardHeight - Rim, 12, 12));
        entry.WithChildren(bars);
        return bars;
    }

    /// <summary>
    /// Pinned to the bottom of the picture, the same place as the text of how to unlock the
    /// character.
    /// </summary>
    private static SceneObject Stars(out StarQualityBar stars) => ProgressWidgets.Stars(out stars, 36).Pin(Align.Bottom, y: 12);

    /// <summary>The pieces of a character's card that its entry shows the character in.</summary>
    private sealed record CardParts(
        SmartText Name, Label Level, Image Portrait, Image Ground, Image Vignette, SceneObject Picture, SceneObject LevelBadge);
}
