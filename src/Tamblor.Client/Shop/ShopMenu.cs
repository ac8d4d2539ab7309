namespace Tamblor.Client.Shop;

/// <summary>
/// The shop: the catalogue as a sideways row of sections, each a row of elements, under a bar with an entry for each section.
/// Every catalogue that its controller hands over is built afresh; the scroll position outlasts openings, and anything in it
/// that runs out sends for a new catalogue.
/// </summary>
public sealed class ShopMenu : Menu
{
    public const string SectionAsset = "shop-section";
    public const string NavigationAsset = "shop-navigation-section";

    private const float RedrawDelay = 0.02f;
    private const float CheckSeconds = 1;
    private const float MoveDelay = 0.1f;
    private const float FirstAnimationSeconds = 0.6f;
    private const float AnimationStagger = 5;
    private const float BubbleSeconds = 0.1f;
    private const float BubbleScale = 2;
    private const float FitTolerance = 0.001f;

    /// <summary>The places along the row at which the closed shop is drawn unseen, its ends included.</summary>
    private const int PrewarmStops = 4;

    public required RectTransform sectionHolder;
    public required RectTransform navigationSectionHolder;
    public required RectTransform switchToBbButton;
    public required ScrollView scrollRect;
    public required Curve shopElementsAnimCurve;
    public required ScrollingBackground scrollingBackground;
    public required ShopCallToAction shopCallToAction;
    public required RectTransform descriptionElementGroup;
    public required SmartText descriptionElementText;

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
    private bool isViewingDadevOzoru;
    private Tween descriptionElementScaleTween;
    private Tween redraw;
    private Tween ahead;
    private float timer;

    // The grow-in of the cards; they end with the cards that a rebuild destroys.
    private readonly List<Tween> elementTweens = [];

    public override string Name => (isViewingDadevOzoru ? "header-dadevozoru-shop" : "header-shop").ToLsTag();

    public override bool ShowCoins => !isViewingDadevOzoru;

    public override bool ShowGems => !isViewingDadevOzoru;

    public ShopCatalog? Catalog => data;

    public int SeasonNumber { get; private set; }

    public void SetUserSession(IUserSessionData session)
    {
        userSessionData = session;
        shopCallToAction.SetSession(session);
    }

    public void Initialize() => shopCallToAction.Initialize();

    public void SetSeasonNumber(int id)
    {
        SeasonNumber = id;
        scrollingBackground.SetBackground(id);
    }

    /// <summary>The title, the header's counters and the bar's colours follow the catalogue that the controller shows.</summary>
    public void SetIsDadevOzoru(bool flag)
    {
        isViewingDadevOzoru = flag;
        foreach (var entry in navSectionUIs.Values)
        {
            entry.SetIsDadevOzoru(flag);
        }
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
        CancelElementTweens();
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

        ForceRedrawCanvas();
        if (IsOpen)
        {
            DevelopPicturesAhead();
        }
    }

    /// <summary>
    /// Lays out and paints the shop once, unseen, while it is closed, so that its first opening has only its own work left and
    /// not the shaping of every text and the painting of every picture. It runs for one drawn frame.
    /// </summary>
    public void Prewarm()
    {
        if (sectionUIs.Count == 0)
        {
            return;
        }

        // What is scrolled out of sight is not painted, so the row is drawn at each window's width along its length.
        DrawUnseen([.. Enumerable.Range(0, PrewarmStops + 1).Select(ScrollStop)], () => scrollRect.HorizontalNormalizedPosition = lastScroll);

        Action ScrollStop(int stop) => () => scrollRect.HorizontalNormalizedPosition = (float)stop / PrewarmStops;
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
        foreach (var element in sectionUIs.SelectMany(section => section.elements))
        {
            if (element is SpinRewardsShopElement spin)
            {
                spin.UpdateData(spinData);
                updated = true;
            }
            else if (element is GenericShopElement generic)
            {
                foreach (var card in generic.ProductUis.OfType<SpinRewardsShopProduct>())
                {
                    card.UpdateData(spinData);
                    updated = true;
                }
            }
        }

        if (updated)
        {
            ForceRedrawCanvas();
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
        MoveToGem();
        MoveLater(MoveToGem);
    }

    public void SetCoinSection(string name) => SetAndMove(name, MoveToCoin);

    public void SetChestSection(string name) => SetAndMove(name, MoveToChest);

    public void SetSpinRewardsSection(string name) => SetAndMove(name, MoveToSpinRewards);

    public void SetDailyDealsSection(string name) => SetAndMove(name, MoveToDailyDeals);

    public void MoveToGem() => MoveTo(ElementType.GemPacks, -60);

    public void MoveToCoin() => MoveTo(ElementType.CoinPacks, -60);

    public void MoveToChest() => MoveTo(ElementType.Boxes, -100);

    public void MoveToSpinRewards() => MoveTo(ElementType.RewardedAds, -900);

    public void MoveToDailyDeals() => MoveTo(ElementType.DailyDeals, -1000);

    public void DisableZephorPassElement()
    {
        if (TryGetFirstElement(ElementType.ZephorPass, out var element))
        {
            element.SceneObject.SetActive(false);
        }
    }

    public void DisableConnectElement()
    {
        if (TryGetFirstElement(ElementType.ConnectQyId, out var element) && element is ConnectShopElement)
        {
            element.SceneObject.SetActive(false);
        }
    }

    public void TriggerDescriptionPopup(ISpecialOfferProductElement element)
    {
        descriptionElementTarget = element.GetRectTransform();
        descriptionElementText.LocalizedText = element.GetPopupDescriptionKey();
        descriptionElementScaleTween.Cancel();
        descriptionElementScaleTween = Tween.Scale(descriptionElementGroup, Vector3.Zero, new Vector3(BubbleScale), BubbleSeconds)
            .SetEase(TweenEaseType.InBounce);
    }

    public void SetDescriptionPopupActive(bool on) => descriptionElementGroup.SceneObject.SetActive(on);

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

        // The row shrinks to the window's height from its top, where its cards stand.
        sectionHolder.Pivot = sectionHolder.Pivot with { Y = 1 };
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
        ForceRedrawCanvas();
        DevelopPicturesAhead();
        AnimateElements();
        switchToBbButton.SceneObject.SetActive(false);
        shopCallToAction.Hide();
    }

    protected override void OnClose()
    {
        base.OnClose();
        ahead.Cancel();
        if (!isShowingPopup)
        {
            lastScroll = tempLastScroll;
        }
    }

    protected override void OnUnload()
    {
        sectionUIs.ForEach(section => section.Unload());
        CancelElementTweens();
        descriptionElementScaleTween.Cancel();
        redraw.Cancel();
        ahead.Cancel();
    }

    protected override void EachFrame()
    {
        FitRowToHeight();

        // The closed shop is laid out unseen now and then; what it does for the player waits until it is open.
        if (!IsOpen)
        {
            return;
        }

        OfferDescriptionBubble.Follow(descriptionElementGroup.SceneObject, descriptionElementTarget);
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

    // The portraits of characters, skins and parts along the row are taken a few a frame while the player looks at its start,
    // rather than each in the frame that scrolls it into view, which made scrolling stutter the first time across.
    // They wait until the elements have grown in, so that the opening's own frames are not made longer.
    private void DevelopPicturesAhead()
    {
        ahead.Cancel();
        ahead = Tween.Timer(FirstAnimationSeconds).SetOnComplete(() =>
        {
            foreach (var image in sectionHolder.SceneObject.GetAllInChildren<Image>(includeInactive: false))
            {
                image.Sprite?.DevelopSoon();
            }
        });
    }

    private void CreateSection(ShopSection section, bool isDadevOzoru)
    {
        var sectionUI = AssetDB.Instantiate<ShopSectionUI>(SectionAsset, sectionHolder);
        sectionUI.SceneObject.Name = section.name;
        sectionUI.Init(section, userSessionData ?? UserSession.GetCurrent(), isDadevOzoru);
        sectionUIs.Add(sectionUI);

        var entry = AssetDB.Instantiate<ShopNavigationSectionUI>(NavigationAsset, navigationSectionHolder);
        entry.SubClick(OnNavClick);
        entry.SceneObject.Name = section.name;
        entry.Init(section, isViewingDadevOzoru);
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

    private void SetAndMove(string name, Action moveTo)
    {
        SetSection(name);
        MoveLater(moveTo);
    }

    /// <summary>Each request waits on its own, so a second one does not take the first one's move away.</summary>
    private void MoveLater(Action moveTo) => Tween.Timer(MoveDelay).SetOnComplete(() =>
    {
        // The lobby may have unloaded the shop in the meantime.
        if (!IsDestroyed)
        {
            moveTo();
        }
    });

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
            elementTweens.Add(Tween.ScaleY(element.Transform, 0.8f, 1, FirstAnimationSeconds + index++ / AnimationStagger).SetEase(shopElementsAnimCurve));
        }

        isFirstTimeOpening = false;
    }

    private void CancelElementTweens()
    {
        elementTweens.ForEach(tween => tween.Cancel());
        elementTweens.Clear();
    }

    // The cards keep their catalogue size along the row, and the row as a whole is shown at the window's height: two rows of
    // cards stand taller than the room under the header.
    private void FitRowToHeight()
    {
        var height = sectionUIs.SelectMany(section => section.elements).Select(element => element.RectTransform.Size.Y).DefaultIfEmpty().Max();
        var room = scrollRect.Viewport.Size.Y;
        var fit = height > 0 && room > 0 ? MathF.Min(1, room / height) : 1;
        if (MathF.Abs(sectionHolder.LocalScale.X - fit) > FitTolerance)
        {
            sectionHolder.LocalScale = new Vector3(fit, fit, 1);
        }
    }

    // The layout is built once, after everything of a rebuild is in place.
    private void ForceRedrawCanvas()
    {
        redraw.Cancel();
        redraw = Tween.Timer(RedrawDelay).SetOnComplete(() =>
        {
            // The lobby may have unloaded the shop in the meantime.
            if (IsDestroyed)
            {
                return;
            }

            // The row's width must be known before the remembered position means the same place along it.
            sectionHolder.MarkLayoutDirty();
            Canvases.ForceUpdate();
            FitRowToHeight();
            scrollRect.HorizontalNormalizedPosition = lastScroll;
        });
    }
}
