/*
 * Links the shop view to the lobby connection and to the client's global events. OnCreatedView
 * subscribes the handlers, takes the session and then requests the catalogue; OnShopData stores
 * the answer, and UpdateView pushes whichever of the two stored catalogues isViewingDadevOzoru
 * selects. A click on a card ends in an ad request, a popup or OnBuy, which sends the purchase
 * request. The answer comes back separately to OnPurchase, which either ends the reward screen's
 * wait or passes the purchase to HandlePurchase. Status reports are added up in lastStatus, which
 * OpenView reads for analytics.
 */
using System.Globalization;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Shop;

/// <summary>
/// The shop's controller: it asks for the catalogue and keeps the last one, routes a clicked card to its popup, its offer or
/// the store, and alone sends purchases, whose answers it applies to the session before the reward screen shows them.
/// </summary>
public sealed class ShopMenuComponent : ViewComponent<ShopMenu>
{
    /// <summary>What the shop's blocks publish, with the pass's purchase, to open the pass.</summary>
    public const string OPEN_PASS = "zephorpassview-open";

    public const string SpinRewardsPool = "spin-rewards";
    private const string ShopOpenPlacement = "shopOpen";

    /// <summary>
    /// Filled by the drop config message, which only stores it; the view receives it at the next
    /// UpdateView.
    /// </summary>
    private Dictionary<string, DropPoolItem[]> dropPoolConfig = [];
    private IUserSessionData session = null!;
    /// <summary>
    /// Both catalogues stay null until the first OnShopData, and the handlers that read them check
    /// for that.
    /// </summary>
    private ShopCatalog? lastCatalog;
    private ShopCatalog? lastBbCatalog;
    /// <summary>
    /// Running total of the reports received by OnReportStatus, cleared when a new catalogue or a
    /// user update arrives.
    /// </summary>
    private ShopStatus lastStatus;
    private bool isViewingDadevOzoru;
    /// <summary>
    /// Maps a product id to the ad placement that a click on that product requests; replaced whole
    /// with each catalogue.
    /// </summary>
    private Dictionary<string, string> adOfferKeys = [];
    /// <summary>
    /// Null until the DescriptionBubble property is first read, so read it through that property
    /// unless nothing should be created.
    /// </summary>
    private OfferDescriptionBubble? descriptionBubble;

    /// <summary>
    /// Keeps one scheduled notification in step with an end time: TimeStamp.None cancels it, and
    /// another value schedules it after the time that remains. Subtracting DateTime values ignores
    /// their kind, so the end is converted to UTC to match UtcNow. An end at 18:00 UTC seen at
    /// 15:30 UTC gives a delay of two and a half hours.
    /// </summary>
    public static void ProcessNotifications(string notificationId, TimeStamp endTime)
    {
        if (endTime == TimeStamp.None)
        {
            Notification.Cancel(notificationId);
        }
        else
        {
            Notification.Schedule(notificationId, endTime.ToDateTime().ToUniversalTime() - DateTimeUtility.UtcNow);
        }
    }

    protected override void OnCreatedView(ShopMenu createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub<string>(EventConstants.Shop.BUY, OnBuy);
        GlobalEvents.Sub<string>(EventConstants.Shop.SET_SECTION, view.SetSection);
        GlobalEvents.Sub<string>(EventConstants.Shop.SET_GEM_SECTION, view.SetGemSection);
        GlobalEvents.Sub<string>(EventConstants.Shop.SET_COIN_SECTION, view.SetCoinSection);
        GlobalEvents.Sub<string>(EventConstants.Shop.SET_CHEST_SECTION, view.SetChestSection);
        GlobalEvents.Sub<string>(EventConstants.Shop.SET_SPINNER_SECTION, view.SetSpinRewardsSection);
        GlobalEvents.Sub<string>(EventConstants.Shop.SET_DAILY_DEALS_SECTION, view.SetDailyDealsSection);
        GlobalEvents.Sub<ShopProduct>(EventConstants.Shop.POPUP, _ => view.OnPopupShown());
        GlobalEvents.Sub<ShopProduct>(EventConstants.Shop.PRODUCT_CLICKED, OnProductClicked);
        GlobalEvents.Sub<(ShopProduct, ShopElement)>(EventConstants.Shop.SPECIAL_OFFER_CLICKED, OnSpecialOfferClicked);
        GlobalEvents.Sub<ShopStatus>(EventConstants.Shop.REPORT_STATUS, OnReportStatus);
        GlobalEvents.Sub<SpinRewardData>(EventConstants.Ads.UPDATE_SPIN_REWARD_DATA, view.UpdateSpinRewardData);
        GlobalEvents.Sub(EventConstants.Shop.TOGGLE_RAZUD_BUCKS, OnToggleDadevOzoru);
        GlobalEvents.Sub(EventConstants.Shop.SHOW_RAZUD_BUCKS, OnShowDadevOzoru);
        GlobalEvents.Sub(EventConstants.Shop.OPEN, OnOpenShop);
        GlobalEvents.Sub(EventConstants.Shop.OPEN_IF_CLOSED, OnOpenShopIfClosed);
        GlobalEvents.Sub(EventConstants.Lobby.BACK, view.SaveLastScroll);
        GlobalEvents.Sub<ISpecialOfferProductElement>(EventConstants.Shop.DESCRIPTION_REQUEST, OnSpecialOfferProductElementClicked);
        GlobalEvents.Sub<ushort>(EventConstants.Shop.OPEN_BOX_POPUP, OnOpenBoxPopup);

        LobbyConnection.Sub<ShopDataDao>(LobbyProtocol.ShopCatalog, OnShopData);
        LobbyConnection.Sub<ShopPurchaseDao>(LobbyProtocol.ShopPurchase, OnPurchase);
        LobbyConnection.Sub<CompleteQYIdLinkRegistrationDAO>(LobbyProtocol.CompleteQYIdLinkRegistration, OnCompleteRegistrationResponse);
        LobbyConnection.Sub<ZephorPassBuyResponseDAO>(LobbyProtocol.ZephorPassBuy, OnZephorPassBuyResponse);
        LobbyConnection.Sub<BoxDropPoolVisualDAO>(
            LobbyProtocol.BoxDropVisualConfig, dao => dropPoolConfig = dao.BoxPoolVisualConfigs, persistently: true);

        session = UserSession.GetCurrent();
        view.SetSeasonNumber(session.CurrentZephorPass.id);
        // Sent only after the ShopCatalog handler is subscribed and the session is set, so the
        // answer has a receiver.
        LobbyConnection.Send(PacketFactory.Shop.RequestCatalog());
        GlobalEvents.Sub(EventConstants.User.UPDATED, OnUserUpdated);
        view.SetUserSession(session);
        view.Initialize();
        OrvekEvents.onUpdate += OnOrvekUpdate;
    }

    protected override void OnPreUnloaded()
    {
        // The event holds a reference to this component, so without this line the handler would go
        // on being called after the unload.
        OrvekEvents.onUpdate -= OnOrvekUpdate;
        base.OnPreUnloaded();
    }

    protected override void OpenView()
    {
        // The header reads the screen's title as it opens, so the screen must know its catalogue first.
        view.SetIsDadevOzoru(isViewingDadevOzoru);
        view.Open();
        view.UpdateSpinRewardData(GlobalEvents.QueryValue<SpinRewardData>(EventConstants.Ads.GET_SPIN_REWARD_DATA));
        // New items take precedence over free ones: two new and one free report "hasNew", and
        // neither reports an empty context.
        var context = lastStatus.newCount > 0 ? "hasNew" : lastStatus.freeCount > 0 ? "hasFree" : "";
        OrvekAnalytics.PerformedAction("openedShop", context);
    }

    /// <summary>
    /// Ends a purchase that brought nothing: it shows the code's text, then tells the reward screen
    /// to stop waiting. Unknown skips the notice, which OnPurchase uses to end the wait silently.
    /// </summary>
    private static void HandleRefusal(LobbyResponseCode code)
    {
        if (code != LobbyResponseCode.Unknown)
        {
            Notice.Show(code.GetDescription());
        }

        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, false);
    }

    private void OnShopData(ShopDataDao dao)
    {
        adOfferKeys = dao.OfferAdKeys;
        // Only the regular catalogue is scanned for notifications, and only the two element types
        // below have one.
        foreach (var element in dao.Catalog.sections.SelectMany(section => section.elements))
        {
            switch (element.type)
            {
                case ElementType.Skins:
                    ProcessNotifications("shop-new-skins", element.endTime);
                    break;
                case ElementType.DailyDeals:
                    ProcessNotifications("shop-new-daily-deals", element.endTime);
                    break;
            }
        }

        (lastCatalog, lastBbCatalog, lastStatus) = (dao.Catalog, dao.DadevOzoruCatalog, default);
        // Must follow the assignment above, because UpdateView reads the stored catalogues, and
        // the cleared status lets reports count from zero.
        UpdateView();
        view.Prewarm();
    }

    private void UpdateView()
    {
        // Before the first answer the selected catalogue is null, so only the drop pools are
        // pushed and the view keeps what it shows.
        if ((isViewingDadevOzoru ? lastBbCatalog : lastCatalog) is { } catalog)
        {
            view.UpdateCatalog(catalog, isViewingDadevOzoru);
        }

        view.UpdateDropPoolConfig(dropPoolConfig);
    }

    private void OnUserUpdated()
    {
        if (lastCatalog is not null)
        {
            // OnReportStatus adds to this value, so it is cleared before the refresh; otherwise
            // reports made during it would be added to the old counts.
            lastStatus = default;
            UpdateView();
        }
    }

    private void OnProductClicked(ShopProduct product)
    {
        // The ad check comes before the price check, so a product listed in adOfferKeys leads to
        // its ad whatever its price. Of the rest, real-money products go straight to the purchase
        // and the others open a popup first.
        if (adOfferKeys.TryGetValue(product.id, out var placement))
        {
            GlobalEvents.Fire(EventConstants.Ads.REQUEST_OFFER_IMMEDIATE, placement);
        }
        else if (product.price is RealPrice)
        {
            BuyForMoney(product);
        }
        else
        {
            view.OnPopupShown();
            GlobalEvents.Fire(EventConstants.Shop.POPUP, product);
        }
    }

    /// <summary>
    /// Unlike OnProductClicked, this does not look in adOfferKeys, and its popup event carries the
    /// element along with the product.
    /// </summary>
    private void OnSpecialOfferClicked((ShopProduct Product, ShopElement Element) offer)
    {
        if (offer.Product.price is RealPrice)
        {
            BuyForMoney(offer.Product);
        }
        else
        {
            view.OnPopupShown();
            GlobalEvents.Fire(EventConstants.Shop.SPECIAL_OFFER_POPUP, offer);
        }
    }

    private static void BuyForMoney(ShopProduct product)
    {
        GlobalEvents.Fire(EventConstants.Shop.BUY, product.id);
        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
    }

    private void OnBuy(string productId)
    {
        // Tested before anything is sent: on Steam without its overlay the player gets a notice
        // and the server never hears of the attempt.
        if (Config.GetStore() == Store.Steam && !Config.IsSteamOverlayEnabled)
        {
            Notice.Show("steam-overlay".ToLsTag());
            GlobalEvents.Fire(EventConstants.Reward.PRESHOW, false);
            return;
        }

        // The colon in a format string stands for the culture's time separator, so the invariant
        // culture keeps the log's form the same on every machine.
        var time = DateTimeUtility.UtcNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        GameLog.Info($"PURCHASE INITIATED FOR ID {productId} AT {time}");
        LobbyConnection.Send(PacketFactory.Shop.RequestPurchase(productId));
    }

    private void OnPurchase(ShopPurchaseDao dao)
    {
        GameLog.Warning($"received purchase with response {dao.Code}");
        if (dao.Code != LobbyResponseCode.OK)
        {
            HandleRefusal(dao.Code);
            return;
        }

        // An approval that carries no purchase has nothing to apply: the reward screen stops waiting, with no notice, since
        // the approval's own text would tell the player that something was bought.
        if (dao.Purchase is not { } purchase)
        {
            HandleRefusal(LobbyResponseCode.Unknown);
            return;
        }

        // Fired before HandlePurchase, so the upsell data is announced ahead of the SHOW event for
        // the items.
        GlobalEvents.Fire(EventConstants.Reward.SHOW_UPSELL, dao.PromptUpsellBoxData);
        HandlePurchase(purchase);
    }

    /// <summary>
    /// Applies an approved purchase to the local session, items first and then the cost, before the
    /// rewards are announced. Only a VirtualPrice is deducted: 30 gems become AddResource(Gems,
    /// -30), while a real-money price leaves the session's resources alone. A currency other than
    /// gems or star points is charged as coins.
    /// </summary>
    private void HandlePurchase(Purchase purchase)
    {
        session.AddItems(purchase.items);
        if (purchase.price is VirtualPrice paid)
        {
            var type = paid.CurrencyType switch
            {
                CurrencyType.Gems => ItemType.Gems,
                CurrencyType.StarPoints => ItemType.StarPoints,
                _ => ItemType.Coins,
            };
            session.AddResource(type, -(int)paid.amount);
        }

        // Pass and pass tier items are added to the session but left out of the reward list. A
        // purchase made up only of them gives an empty list, and no SHOW event is fired.
        List<Item> shown = [.. purchase.items.Where(item => item is not (ZephorPassItem or ZephorPassTierItem))];
        if (shown.Count > 0)
        {
            GlobalEvents.Fire(EventConstants.Reward.SHOW, shown);
        }
    }

    private void OnReportStatus(ShopStatus status)
    {
        // Each report is added to the total, and listeners receive the new total rather than the
        // single report.
        lastStatus += status;
        GlobalEvents.Fire(EventConstants.Shop.STATUS, lastStatus);
    }

    private void OnSpecialOfferProductElementClicked(ISpecialOfferProductElement element) => DescriptionBubble.OnClicked(element);

    private void OnOrvekUpdate() => descriptionBubble?.OnUpdate();

    /// <summary>
    /// Built on first use because it needs methods of the view, which a field initializer could not
    /// reach.
    /// </summary>
    private OfferDescriptionBubble DescriptionBubble =>
        descriptionBubble ??= new OfferDescriptionBubble(view.TriggerDescriptionPopup, view.SetDescriptionPopupActive);

    private void OnOpenShop()
    {
        GlobalEvents.Fire(EventConstants.Ads.REQUEST_OFFER, ShopOpenPlacement);
        // Opening this way returns to the regular catalogue; the flag must change before
        // UpdateView, which uses it to choose.
        isViewingDadevOzoru = false;
        UpdateView();
        OpenView();
    }

    private void OnOpenShopIfClosed()
    {
        if (!view.IsOpen)
        {
            OnOpenShop();
        }
    }

    private void OnShowDadevOzoru()
    {
        isViewingDadevOzoru = true;
        view.SetIsDadevOzoru(true);
        UpdateView();
        // An open view has already been switched by the lines above, so only a closed one goes
        // through OpenView and its analytics.
        if (!view.IsOpen)
        {
            OpenView();
        }
    }

    private void OnToggleDadevOzoru()
    {
        isViewingDadevOzoru = !isViewingDadevOzoru;
        // A closed view is not told here, since OpenView passes it the flag when it opens.
        if (view.IsOpen)
        {
            view.SetIsDadevOzoru(isViewingDadevOzoru);
        }

        UpdateView();
    }

    private void OnZephorPassBuyResponse(ZephorPassBuyResponseDAO dao)
    {
        if (dao.ResponseCode == LobbyResponseCode.OK)
        {
            view.DisableZephorPassElement();
        }
    }

    private void OnCompleteRegistrationResponse(CompleteQYIdLinkRegistrationDAO dao)
    {
        if (dao.Response == LobbyResponseCode.OK)
        {
            view.DisableConnectElement();
        }
    }

    private void OnOpenBoxPopup(ushort boxId)
    {
        // Box products are looked up in the regular catalogue, so a request that arrives before it
        // is ignored.
        if (lastCatalog is null)
        {
            return;
        }

        // This box has a popup of its own and is tested before the lookup; another id that the
        // catalogue lacks opens nothing.
        if (boxId == ChestItem.ZEPHOR_CHEST)
        {
            GlobalEvents.Fire(EventConstants.Shop.ZEPHOR_BOX_POPUP);
        }
        else if (lastCatalog.TryGetBoxProduct(boxId, out var product))
        {
            GlobalEvents.Fire(EventConstants.Shop.POPUP, product);
        }
    }
}
