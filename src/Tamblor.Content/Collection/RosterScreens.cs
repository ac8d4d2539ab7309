using Tamblor.Client.Collection;
using Tamblor.Common.Data;

namespace Tamblor.Content.Collection;

/// <summary>The grids of characters, and their cards.</summary>
internal static class RosterScreens
{
    private const float Rim = 6;
    private const float CardWidth = 276;
    private const float NameHeight = 56;
    private const float CardHeight = CardWidth + NameHeight;
    private const float BarsHeight = 120;
    private const float ConditionWidth = 208;
    private const int Columns = 6;

    public static SceneObject Roster() =>
        Kit.Menu(Heading(out var count), Grid<VARNELAnimalSelectorElement>(CardHeight, out _, out var elements))
            .With(new VARNELAnimalSelectorView { animalData = elements, unlockedCountText = count });

    public static SceneObject SortableRoster()
    {
        var sortButtons = Kit.Row(
            Kit.Button(out var byType, "", icon: "icon-sort").Named("sort-type").Sized(Kit.ButtonWidth, 80).Out(out SmartText type),
            Kit.Button(out var byDirection, "", icon: "icon-arrow-up").Named("sort-direction").Sized(360, 80).Out(out SmartText direction))
            .Gap(Kit.Unit).Named("sort-buttons");
        var heading = Heading(out var count).WithChildren(sortButtons);

        // On a narrow screen the buttons take a line of their own under the heading.
        var squeezed = Kit.Row(Kit.Spacer()).Pad(4 * Kit.Unit, 0).Wide().Tune<LayoutElement>(wish => wish.FlexibleHeight = 0)
            .Named("sort-buttons-squeezed");
        var arrow = new BoolSpriteSwitcher
        {
            image = byDirection.Transform.Find("icon-arrow-up")!.SceneObject.Require<Image>(),
            onTrue = SpriteLibrary.Get("icon-arrow-up"),
            onFalse = SpriteLibrary.Get("icon-arrow-down"),
        };
        var grid = Grid<AnimalSelectorElement>(CardHeight + BarsHeight, out var scroll, out var elements)
            .WithChildren(PointerWidgets.OverScroll(out var pointers, horizontal: false));
        return Kit.Menu(heading, squeezed, grid).With(arrow).With(new AnimalSelectorView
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
            outOfBoundsCallToAction = pointers,
        });
    }

    public static SceneObject Entry() => Card(CardHeight, out var card, out _)
        .With(new VARNELAnimalSelectorElement { card = card, cardLock = Lock(card), highlightObject = Mark(card) });

    public static SceneObject DetailedEntry()
    {
        var entry = Card(CardHeight + BarsHeight, out var card, out var level);
        var cardLock = Lock(card, level);
        Details(card, out var stars, out var rank, out var archetype).WithChildren(StatWidgets.Experience(out var experience, 44));
        var (mark, badge) = (Mark(card), Kit.Badge(out var count));
        return entry.WithChildren(badge).With(new AnimalSelectorElement
        {
            card = card,
            cardLock = cardLock,
            highlightObject = mark,
            starQualityBar = stars,
            rankBar = rank,
            archetypeImage = archetype,
            expBar = experience,
            notification = badge,
            notificationText = count,
        });
    }

    public static SceneObject PlainEntry()
    {
        var entry = Card(CardHeight, out var card, out _);
        PictureOf(card).WithChildren(Stars(out var stars));
        return entry.With(new AnimalElement { card = card, starQualityBar = stars });
    }

    public static SceneObject ProfileEntry()
    {
        var entry = Card(CardHeight + BarsHeight * 0.6f, out var card, out _);
        Details(card, out var stars, out var rank, out var archetype);
        return entry.With(new ProfileAnimalElement { card = card, starQualityBar = stars, rankBar = rank, archetypeImage = archetype });
    }

    private static SceneObject Heading(out SmartText count) => Kit.Row(
        Kit.Pill(Kit.Icon("icon-characters", 52), Kit.Text("characters-unlocked").FontSize(32), Kit.Text(out count)).Gap(12),
        Kit.Spacer()).Pad(4 * Kit.Unit, 0).Wide().Tune<LayoutElement>(wish => wish.FlexibleHeight = 0);

    private static SceneObject Grid<T>(float cardHeight, out ScrollView scroll, out UIElementManager<Animal, T, AnimalElementData> elements)
        where T : AnimalElementBase
    {
        var grid = Kit.Grid(CardWidth, cardHeight, Columns).Gap(3 * Kit.Unit).Pad(0, 2 * Kit.Unit);
        elements = new(new UIInspectorData(grid.Transform, typeof(T).Name.ToLowerInvariant()));
        return Kit.Scroll(out scroll, grid).Grow();
    }

    private static SceneObject Card(float height, out AnimalCard card, out SceneObject levelBadge) =>
        Kit.Rounded(Palette.Panel, 26, Palette.PanelDeep).Named("character-card").Sized(CardWidth, height).Solid().Clicking().WithChildren(
            Kit.Rounded(Palette.Ink, 26).Dock(Align.Top, CardWidth).WithChildren(
                Kit.Picture(out var ground, "animal-element-locked-bg").Fill(Rim),
                Kit.Picture(out var vignette, "rarity-none-character-vignette").Fill(Rim),
                Kit.Icon(out var portrait).Fill(Rim)),
            Kit.Text(out var name).FontSize(34).Sized(CardWidth - 4 * Rim, NameHeight - Rim).Pin(Align.Top, y: CardWidth),
            StatWidgets.Level(out var level, 72).Pin(Align.TopLeft, Kit.Unit, Kit.Unit).As(out levelBadge))
        .With(card = new AnimalCard
        {
            nameText = name,
            level = level,
            animalPortrait = portrait,
            rarityImage = ground,
            rarityVignette = vignette,
        });

    private static AnimalCardLock Lock(AnimalCard card, SceneObject? levelBadge = null)
    {
        // The lock takes the level's corner where the level goes with it, and the other one where the level stays.
        var lockCorner = levelBadge is null ? Align.TopRight : Align.TopLeft;
        PictureOf(card).WithChildren(
            Kit.Picture(out var rainbow, "rainbow-sheen").Fill(Rim),
            Kit.Picture(out var fade, "animal-element-locked-fade").Fill(Rim)
                .WithChildren(Kit.Icon("icon-lock", 56).Pin(lockCorner, Kit.Unit, Kit.Unit)),
            Kit.Text(out var condition, TextLook.Small).FontSize(24).Tune<Label>(label => label.WordWrap = true).Aligned(Align.Bottom)
                .Sized(ConditionWidth, 96).Pin(Align.Bottom, y: 12));
        rainbow.Transform.SiblingIndex = card.animalPortrait.Transform.SiblingIndex;
        var cardLock = new AnimalCardLock
        {
            card = card,
            unlockCondition = condition,
            lockedFade = fade,
            rainbowEffect = rainbow,
            levelGroup = levelBadge,
        };
        card.SceneObject.With(cardLock);
        return cardLock;
    }

    private static SceneObject Mark(AnimalCard card)
    {
        var mark = Kit.Highlight().WithChildren(Kit.Icon("icon-check", 60).Pin(Align.BottomRight, -Kit.Unit / 2, -Kit.Unit / 2)).Inactive();
        card.SceneObject.WithChildren(mark);
        return mark;
    }

    /// <summary>Adds stars and kind to the picture, and returns the column of bars under the name.</summary>
    private static SceneObject Details(AnimalCard card, out StarQualityBar stars, out RankBar rank, out Image archetype)
    {
        PictureOf(card).WithChildren(Stars(out stars), Kit.Icon(out archetype, size: 52).Pin(Align.Right, 12, 48));
        var bars = Kit.Column(StatWidgets.Rank(out rank, 60)).Gap(Kit.Unit / 2).Fill(new Insets(12, CardHeight - Rim, 12, 12));
        card.SceneObject.WithChildren(bars);
        return bars;
    }

    private static SceneObject Stars(out StarQualityBar stars) => ProgressWidgets.Stars(out stars, 36).Pin(Align.Bottom, y: 12);

    private static SceneObject PictureOf(AnimalCard card) => card.animalPortrait.Transform.Parent!.SceneObject;
}
