/*
 * Finds the free products each time the shop's sections are rebuilt and keeps the leftmost as the
 * target. Every rebuild and every scroll compares that target with the viewport and reports a
 * state through onVisibilityChanged, which ShowArrows turns into one pointer or none. While the
 * target is in view, EachFrame keeps the element pointer on it. Hide switches the pointers off
 * until a rebuild finds a free product again.
 */
namespace Tamblor.Client.Shop;

/// <summary>Points at the first product of the shop that can be taken for nothing, with arrows when it is scrolled out of view.</summary>
public sealed class ShopCallToAction : CanvasBehaviour
{
    private const string PointerConfigKey = "shop";

    public required ShopMenu shopMenu;
    public required ScrollView scrollRect;
    public required SceneObject leftPointer;
    public required SceneObject rightPointer;
    public required SceneObject elementPointer;

    /// <summary>
    /// Starts with an empty handler, so it can be invoked before anyone subscribes.
    /// </summary>
    public Action<VisibilityState> onVisibilityChanged = _ => { };

    /// <summary>
    /// Sorted by X, then by Y; only the first entry is pointed at. Its card can be destroyed while
    /// still listed, hence the IsAlive checks.
    /// </summary>
    private readonly List<RectTransform> freeElements = [];
    private IUserSessionData? session;

    // Hidden as the shop opens, the pointers come back only with the next rebuild, not as the row scrolls.
    private bool shown;

    public enum VisibilityState
    {
        Left = 0,
        Right = 1,
        Visible = 2,
        Hidden = 3,
    }

    public void SetSession(IUserSessionData userSession) => session = userSession;

    /// <summary>
    /// Call it once: each further call would add the same handlers again.
    /// </summary>
    public void Initialize()
    {
        shopMenu.onSectionsCreated += OnSectionsCreated;
        scrollRect.Scrolled += _ => UpdateVisibility();
        onVisibilityChanged += ShowArrows;
    }

    public void Hide()
    {
        shown = false;
        leftPointer.SetActive(false);
        rightPointer.SetActive(false);
        elementPointer.SetActive(false);
    }

    public void OnSectionsCreated(List<ShopSectionUI> sections)
    {
        freeElements.Clear();
        foreach (var element in sections.SelectMany(section => section.elements).OfType<GenericShopElement>())
        {
            freeElements.AddRange(element.GetFreeProducts().Select(card => card.RectTransform));
        }

        // Sorted into a separate list first, because the query reads freeElements lazily and
        // clearing it beforehand would leave nothing to sort.
        var ordered = freeElements.OrderBy(rect => rect.Position.X).ThenBy(rect => rect.Position.Y).ToList();
        freeElements.Clear();
        freeElements.AddRange(ordered);
        var any = freeElements.Count > 0;
        // Must be set before UpdateVisibility, since ShowArrows ignores states while it is false.
        // All three pointers go on here, and the state then leaves at most one of them.
        shown = any;
        elementPointer.SetActive(any);
        leftPointer.SetActive(any);
        rightPointer.SetActive(any);
        UpdateVisibility();
    }

    protected override void EachFrame()
    {
        if (freeElements.Count > 0 && elementPointer.ActiveInHierarchy && freeElements[0].IsAlive())
        {
            elementPointer.Transform.Position = freeElements[0].Position;
        }
    }

    private void UpdateVisibility()
    {
        if (freeElements.Count == 0 || !freeElements[0].IsAlive())
        {
            return;
        }

        // Without a session the player counts as having 0 trophies.
        if (!Config.CallToActionPointerConfig.ShouldShowBasedOnTrophies(PointerConfigKey, session?.HighestTrophies ?? 0))
        {
            onVisibilityChanged(VisibilityState.Hidden);
            return;
        }

        var viewport = scrollRect.Viewport.WorldRect;
        var target = freeElements[0].WorldRect;
        // Any overlap counts as visible. Otherwise the centres decide: with a viewport from 0 to
        // 1000, a card centred at 1250 lies past 500 and gives Right, one centred at -200 gives
        // Left.
        var state = target.Overlaps(viewport) ? VisibilityState.Visible
            : target.Center.X >= viewport.Center.X ? VisibilityState.Right
            : VisibilityState.Left;
        onVisibilityChanged(state);
    }

    // The arrows show the way to a free product that lies out of view; on it, the pointer itself does.
    private void ShowArrows(VisibilityState state)
    {
        if (!shown || freeElements.Count == 0)
        {
            return;
        }

        // Hidden matches none of the three, so it switches them all off.
        elementPointer.SetActive(state == VisibilityState.Visible);
        leftPointer.SetActive(state == VisibilityState.Left);
        rightPointer.SetActive(state == VisibilityState.Right);
    }
}
