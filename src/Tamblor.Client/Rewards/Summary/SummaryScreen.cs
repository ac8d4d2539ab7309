/*
 * Turns a list of items into pooled tiles and plays their entrance. Display sorts the items, picks
 * a template for each, spawns a tile and gives it a delay that grows with its place. Done first
 * finishes the tiles still appearing, and when none are left it hands them back and raises
 * OnSummaryDone. The tiles in use sit in elements and the idle ones in the pool, so a tile must go
 * back through ClearElements before the list is filled again.
 */
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>Everything a presentation gave, best first, popping in one tile after another.</summary>
public sealed class SummaryScreen : RewardScreen
{
    public const string ResourceTile = "summary-element-resource";

    private const float ContinueThreshold = 50;
    private const float BottomOfTheGrid = 0;

    /// <summary>The tiles made ahead, so that the first summary costs no frame.</summary>
    public static readonly (string Id, int Count)[] Prewarmed =
    [
        ("summary-element-animal", 5),
        ("summary-element-salvaged-animal", 20),
        ("summary-element-emoji", 5),
        ("summary-element-experience", 20),
        ("summary-element-cosmetic-set", 5),
        ("summary-element-cosmetic", 10),
        ("summary-element-feature", 5),
        ("summary-element-rune", 5),
        ("summary-element-salvaged-rune", 5),
        (ResourceTile, 25),
    ];

    public required RectTransform parent;
    public required RectTransform elementParent;
    /// <summary>
    /// Tiles per second: a higher value brings them in faster.
    /// </summary>
    public float elementDelayModifier = 8;
    public float scaleDuration = 0.3f;
    public required List<RaritySwitcher> raritySwitchers;
    public required SummaryScrollRect scrollRect;
    public required VARNELRewardScreenView rewardScreenView;
    public required SmartText youGotText;
    public required UpsellElement upsellElement;

    /// <summary>Never offered here; hidden whenever the summary shows.</summary>
    public Shop.WatchRewardedAdButton? rewardedAdButton;

    /// <summary>Told to lay the tiles out again once they are placed, where the tiles' container leaves that to it.</summary>
    public ListLayout? layoutElement;
    public required SmartButton nextButton;

    /// <summary>A lease that the screen holds until it goes.</summary>
    public IAddressablesToken? token;

    private SummaryElementPool? summaries;
    private readonly List<SummaryElement> elements = [];
    private IAnimalCatalog? animalCatalog;

    public event Action? OnSummaryDone;

    public UpsellElement UpsellElement => upsellElement;

    public IReadOnlyList<SummaryElement> Elements => elements;

    /// <summary>
    /// The resource test comes first and wins over the arms by type. A type with no arm of its own
    /// also falls back to the resource tile.
    /// </summary>
    public static string GetTemplateId(Item item) => item.type switch
    {
        _ when item.IsResource() => ResourceTile,
        ItemType.Animal or ItemType.AnimalPack => "summary-element-animal",
        ItemType.Emoji or ItemType.EmojiPack => "summary-element-emoji",
        ItemType.Feature => "summary-element-feature",
        ItemType.Experience => "summary-element-experience",
        ItemType.CosmeticSet => "summary-element-cosmetic-set",
        ItemType.Cosmetic or ItemType.CosmeticPartPack => "summary-element-cosmetic",
        ItemType.SalvagedAnimal => "summary-element-salvaged-animal-varnel",
        ItemType.Rune or ItemType.RunePack => "summary-element-rune",
        ItemType.SalvagedRune => "summary-element-salvaged-rune",
        ItemType.SalvagedCosmeticPart => "summary-element-salvaged-cosmetic-part",
        _ => ResourceTile,
    };

    /// <summary>The heading, which counts boxes apart from what was in them.</summary>
    public static string GetYouGotText(IReadOnlyCollection<Item> items)
    {
        var boxes = items.Count(item => item.type == ItemType.Chest);
        var others = items.Count - boxes;
        // The second number counts the boxes too. One box with two other items gives (1, 3), so
        // the text gets 1 and 2; a lone box gives (1, 1), so it gets 1 and 0.
        return (boxes, items.Count) switch
        {
            (0, <= 1) => "you-got-no-boxes-singular".ToLsTag().LocalizeVariable(others),
            (0, _) => "you-got-no-boxes-multiple".ToLsTag().LocalizeVariable(others),
            (1, <= 1) => "you-got-boxes-singular-singular".ToLsTag().LocalizeVariables(boxes.ToString(), others.ToString()),
            (1, _) => "you-got-boxes-singular".ToLsTag().LocalizeVariables(boxes, others),
            _ => "you-got-boxes-multiple".ToLsTag().LocalizeVariables(boxes, others),
        };
    }

    /// <summary>
    /// Sorts the caller's own list in place, so its order is changed afterwards.
    /// </summary>
    public void Display(List<Item> items, IUserSessionData session)
    {
        animalCatalog = session.Domain<AnimalCatalogDomain>();
        scrollRect.VerticalNormalizedPosition = BottomOfTheGrid;
        foreach (var switcher in raritySwitchers)
        {
            switcher.Set(Rarity.Rare);
        }

        Audio.Play("reward_summary");
        Show(true);
        // Tiles of an earlier summary go back to the pool first, so that they can be spawned again
        // below and do not stay among the new ones.
        ClearElements();
        CancelTweens();
        Keep(Tween.Scale(parent, Vector3.Zero, Vector3.One, scaleDuration).SetEase(TweenEaseType.InQuart));
        rewardedAdButton?.SceneObject.SetActive(false);
        SummaryRanking.Sort(items, animalCatalog, session.Domain<UserRunesDomain>().Catalog);
        var placed = 0;
        // Boxes get no tile, though the heading below still counts them.
        foreach (var item in items.Where(item => item.type != ItemType.Chest))
        {
            var id = GetTemplateId(item);
            // A missing template costs only its own tile. As placed does not advance, the next
            // tile takes the delay and no gap shows.
            if (Summaries.Spawn(id) is not { } tile)
            {
                GameLog.Error("View doesn't exist for prefab " + id);
                continue;
            }

            tile.Transform.SetParent(elementParent);
            // A reused tile keeps its old place among its siblings, so it is moved last to follow
            // the sorted order.
            tile.Transform.SetAsLastSibling();
            // Must come before Display, since cards read the session and the animal catalog while
            // they fill themselves.
            tile.SetSession(session);
            // With the default values the first tile starts at 0.3 seconds, as the panel finishes
            // growing, and the third at 2 / 8 + 0.3 = 0.55.
            tile.Display(new SummaryData(placed / elementDelayModifier + scaleDuration, item, id));
            if (tile is VARNELSalvagedCosmeticPartSummaryElement salvaged)
            {
                salvaged.ShowSalvageTag(true);
            }

            elements.Add(tile);
            placed++;
        }

        youGotText.LocalizedText = GetYouGotText(items);
        elementParent.LocalScale = Vector3.One;
        layoutElement?.UpdateDelayedWithChildren();
    }

    /// <summary>The first tap completes the tiles still appearing; the next one leaves.</summary>
    public override void Done()
    {
        var anyAppearing = false;
        foreach (var tile in elements)
        {
            // ForceShow must run on each tile, so the call is not put behind a short-circuiting
            // test that would stop at the first one still appearing.
            anyAppearing |= tile.ForceShow();
        }

        if (anyAppearing)
        {
            return;
        }

        // Cleared before the event, so listeners find Elements empty and may start another
        // summary.
        ClearElements();
        OnSummaryDone?.Invoke();
    }

    /// <summary>
    /// Made on first use, whether by prewarming or by display. The parent is passed as a function
    /// and so is read when a tile is made.
    /// </summary>
    private SummaryElementPool Summaries => summaries ??= new SummaryElementPool(() => elementParent);

    public void PrewarmPools()
    {
        foreach (var (id, count) in Prewarmed)
        {
            CreatePool(id, count);
        }
    }

    /// <summary>
    /// Throws when the template is missing, whereas Display only logs that.
    /// </summary>
    public void CreatePool(string id, int count) => Summaries.Fill(id, count);

    public void ClearElements()
    {
        foreach (var tile in elements)
        {
            // Despawn also cancels the tile's tweens, so a delayed entrance cannot run on a tile
            // that is idle.
            Summaries.Despawn(tile);
        }

        elements.Clear();
    }

    protected override void WhenCreated()
    {
        scrollRect.Initialize(rewardScreenView, ContinueThreshold);
        nextButton.onClick += Done;
    }

    protected override void OnDestroy()
    {
        CancelTweens();
        token?.Dispose();
    }
}
