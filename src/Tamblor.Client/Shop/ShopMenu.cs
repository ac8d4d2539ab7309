namespace Tamblor.Client.Shop;

/// <summary>
/// The shop: the catalogue as a sideways row of sections, each a row of elements, under a bar with an entry for each section.
/// Every catalogue that its controller hands over is built afresh; the scroll position outlasts openings, and anything in it
/// that runs out sends for a new catalogue.
/// </summary>
public sealed class ShopMenu : Menu
{
    private const float RedrawDelay = 0.02f;
    private const float CheckSeconds = 1;
    private const float MoveDelay = 0.1f;
    private const float FirstAnimationSeconds = 0.6f;
    private const float AnimationStagger = 5;
    private const float BubbleSeconds = 0.1f;
    private const float BubbleScale = 2;

    public required RectTransform sectionHolder;
    public required RectTransform navigationSectionHolder;
    public required SceneObject switchToBbButton;
    public required ScrollView scrollRect;
    public required Curve shopElementsAnimCurve;
    public required ShopCallToAction shopCallToAction;
    public required SceneObject descriptionElementGroup;
    public required SmartText descriptionElementText;
    public required Template sectionTemplate;
    public required Template navigationTemplate;

    public List<ShopSectionUI> sectionUIs = [];
    public Action<List<ShopSectionUI>> onSectionsCreated = _ => { };

    private readonly Dictionary<RectTransform, ShopNavigationSectionUI> navSectionUIs = [];
    private readonly HorizontalScrollNavigationGroup scrollNavigationGroup = new();
    private ShopNavigationSectionUI? highlightedSection;
    private IUserSessionData? userSessionData;
    private ShopCatalog? data;
    private RectTransform? descriptionElementTarget;
    private float lastScroll;
    private float tempLastScroll;
    private bool isShowingPopup;
    private bool isFirstTimeOpening = true;
    private bool hasRequestedCatalogRefresh;
    private Tween descriptionElementScaleTween;
    private Tween redraw;
    private Tween move;
    private float timer;

    public override string Name => "header-shop".ToLsTag();

    public ShopCatalog? Catalog => data;

    public int SeasonNumber { get; private set; }

    public void SetUserSession(IUserSessionData session)
    {
        userSessionData = session;
        shopCallToAction.SetSession(session);
    }

    public void Initialize() => shopCallToAction.Initialize();

    public void SetSeasonNumber(int id) => SeasonNumber = id;

    // The title, counters and colours stay those of the regular shop whichever catalogue is shown.
    public void SetIsDadevOzoru(bool flag)
    {
    }

    public void OnPopupShown()
    {
        isShowingPopup = true;
        lastScroll = tempLastScroll;
    }

    public void SaveLastScroll() => lastScroll = tempLastScroll;

    public void UpdateCatalog(ShopCatalog catalog, bool isDadevOzoru)
    {
        hasRequestedCatalogRefresh = false;
        scrollNavigationGroup.Clear();
        foreach (var child in sectionHolder.Children.ToArray())
        {
            child.SceneObject.Destroy();
        }

        sectionUIs.Clear();
        foreach (var entry in navSectionUIs.Values)
        {
            entry.SceneObject.Destroy();
        }

        navSectionUIs.Clear();
        highlightedSection = null;
        data = catalog;
        foreach (var section in catalog.sections.OrderBy(section => section.order))
        {
            CreateSection(section, isDadevOzoru);
        }

        onSectionsCreated(sectionUIs);
        if (scrollNavigationGroup.TryGetCurrent(out var nearest))
        {
            UpdateHighlightedSection(navSectionUIs[nearest]);
        }

        RedrawSoon();
    }

    public void UpdateDropPoolConfig(Dictionary<string, DropPoolItem[]> map)
    {
        if (TryGetFirstElement(ElementType.RewardedAds, out var element) && element is SpinRewardsShopElement spin &&
            map.TryGetValue(ShopMenuComponent.SpinRewardsPool, out var drops))
        {
            spin.UpdateDropPool(drops);
        }
    }

    public void UpdateSpinRewardData(SpinRewardData spinData)
    {
        var updated = false;
        foreach (var spin in sectionUIs.SelectMany(section => section.elements).OfType<SpinRewardsShopElement>())
        {
            spin.UpdateData(spinData);
            updated = true;
        }

        if (updated)
        {
            RedrawSoon();
        }
    }

    public void SetSection(string name)
    {
        foreach (var entry in navSectionUIs.Values)
        {
            GameLog.Info("SEARCHING THROUGH " + entry.Section.name);
            if (string.Equals(entry.Section.name, name, StringComparison.Ordinal))
            {
                UpdateHighlightedSection(entry);
                return;
            }
        }
    }

    public void SetGemSection(string name)
    {
        SetSection(name);
        MoveTo(ElementType.GemPacks, -60);
        MoveLater(ElementType.GemPacks, -60);
    }

    public void SetCoinSection(string name) => SetAndMove(name, ElementType.CoinPacks, -60);

    public void SetChestSection(string name) => SetAndMove(name, ElementType.Boxes, -100);

    public void SetSpinRewardsSection(string name) => SetAndMove(name, ElementType.RewardedAds, -900);

    public void SetDailyDealsSection(string name) => SetAndMove(name, ElementType.DailyDeals, -1000);

    public void DisableZephorPassElement()
    {
        if (TryGetFirstElement(ElementType.ZephorPass, out var element))
        {
            element.SceneObject.SetActive(false);
        }
    }

    public void DisableConnectElement()
    {
        if (TryGetFirstElement(ElementType.ConnectQyId, out var element))
        {
            element.SceneObject.SetActive(false);
        }
    }

    public void TriggerDescriptionPopup(ISpecialOfferProductElement element)
    {
        descriptionElementTarget = element.GetRectTransform();
        descriptionElementText.LocalizedText = element.GetPopupDescriptionKey();
        descriptionElementScaleTween.Cancel();
        descriptionElementScaleTween = Tween.Scale(descriptionElementGroup.Transform, Vector3.Zero, new Vector3(BubbleScale), BubbleSeconds)
            .SetEase(TweenEaseType.InBounce);
    }

    public void SetDescriptionPopupActive(bool on) => descriptionElementGroup.SetActive(on);

    /// <summary>The first shown element of a kind, sections and elements in order.</summary>
    public bool TryGetFirstElement(ElementType type, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out ShopElementUI? element)
    {
        element = sectionUIs.SelectMany(section => section.elements).FirstOrDefault(candidate => candidate.Element.type == type);
        return element is not null;
    }

    public bool ShouldRefreshCatalog()
    {
        if (data is null || hasRequestedCatalogRefresh)
        {
            return false;
        }

        var now = DateTimeUtility.UtcNow;
        return data.sections.SelectMany(section => section.elements).Any(element =>
            (element.endTime != TimeStamp.None && element.endTime.ToDateTime() <= now) ||
            (element.products.Count > 0 && element.products.All(product => product.HasExpired())));
    }

    protected override void WhenCreated()
    {
        scrollNavigationGroup.SetScrollRect(scrollRect);
        scrollNavigationGroup.onClosestElementChange += rect =>
        {
            if (navSectionUIs.TryGetValue(rect, out var entry))
            {
                UpdateHighlightedSection(entry);
            }
        };
        scrollRect.Scrolled += position => tempLastScroll = position.X;
    }

    protected override void OnOpen()
    {
        if (ShouldRefreshCatalog())
        {
            LobbyConnection.Send(PacketFactory.Shop.RequestCatalog());
        }

        base.OnOpen();
        scrollRect.HorizontalNormalizedPosition = lastScroll;
        RedrawSoon();
        AnimateElements();
        switchToBbButton.SetActive(false);
        shopCallToAction.Hide();
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (!isShowingPopup)
        {
            lastScroll = tempLastScroll;
        }
    }

    protected override void OnUnload()
    {
        sectionUIs.ForEach(section => section.Unload());
        descriptionElementScaleTween.Cancel();
        redraw.Cancel();
        move.Cancel();
    }

    protected override void EachFrame()
    {
        if (descriptionElementGroup.ActiveSelf && descriptionElementTarget.IsAlive())
        {
            descriptionElementGroup.Transform.Position = descriptionElementTarget!.Position;
        }

        if (timer < CheckSeconds)
        {
            timer += Time.UnscaledDeltaTime;
            return;
        }

        timer = 0;
        if (ShouldRefreshCatalog())
        {
            LobbyConnection.Send(PacketFactory.Shop.RequestCatalog());
            hasRequestedCatalogRefresh = true;
        }
    }

    private void CreateSection(ShopSection section, bool isDadevOzoru)
    {
        var sectionUI = sectionTemplate.Instantiate(sectionHolder).Require<ShopSectionUI>();
        sectionUI.SceneObject.Name = section.name;
        sectionUI.Init(section, userSessionData ?? UserSession.GetCurrent(), isDadevOzoru);
        sectionUIs.Add(sectionUI);

        var entry = navigationTemplate.Instantiate(navigationSectionHolder).Require<ShopNavigationSectionUI>();
        entry.SubClick(OnNavClick);
        entry.SceneObject.Name = section.name;
        entry.Init(section, dadevOzoru: false);
        navSectionUIs[sectionUI.rectTransform] = entry;
        scrollNavigationGroup.Add(sectionUI.rectTransform);
    }

    private bool UpdateHighlightedSection(ShopNavigationSectionUI? entry)
    {
        if (entry is null || entry == highlightedSection)
        {
            return false;
        }

        highlightedSection?.SetHighlighted(false);
        entry.SetHighlighted(true);
        highlightedSection = entry;
        return true;
    }

    private void OnNavClick(ShopNavigationSectionUI entry)
    {
        if (UpdateHighlightedSection(entry) && navSectionUIs.FirstOrDefault(pair => pair.Value == entry).Key is { } section)
        {
            scrollNavigationGroup.SnapToLeft(section, -60);
        }
    }

    private void SetAndMove(string name, ElementType type, float offset)
    {
        SetSection(name);
        MoveLater(type, offset);
    }

    private void MoveLater(ElementType type, float offset)
    {
        move.Cancel();
        move = Tween.Timer(MoveDelay).SetOnComplete(() => MoveTo(type, offset));
    }

    private void MoveTo(ElementType type, float offset)
    {
        if (TryGetFirstElement(type, out var element))
        {
            scrollNavigationGroup.SnapToLeft(element.RectTransform, offset);
        }
    }

    private void AnimateElements()
    {
        if (!isFirstTimeOpening)
        {
            return;
        }

        var index = 0;
        foreach (var element in sectionUIs.SelectMany(section => section.elements))
        {
            Tween.ScaleY(element.Transform, 0.8f, 1, FirstAnimationSeconds + index++ / AnimationStagger).SetEase(shopElementsAnimCurve);
        }

        isFirstTimeOpening = false;
    }

    // The layout is built once, after everything of a rebuild is in place.
    private void RedrawSoon()
    {
        redraw.Cancel();
        redraw = Tween.Timer(RedrawDelay).SetOnComplete(() =>
        {
            // The lobby may have unloaded the shop in the meantime.
            if (IsDestroyed)
            {
                return;
            }

            sectionHolder.MarkLayoutDirty();
            scrollRect.HorizontalNormalizedPosition = lastScroll;
        });
    }
}
