using System.Diagnostics.CodeAnalysis;
using Tamblor.Client.Collection;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Lobby;

/// <summary>An item on its way from a screen point to its counter in the header.</summary>
public readonly record struct HeaderFlyItemData(Item item, Vector2 origin, float delay);

/// <summary>What every header is made of, as its template builds it.</summary>
public sealed record LobbyHeaderParts(
    SceneObject Bar,
    SmartText Title,
    SceneObject Back,
    SceneObject Home,
    SceneObject Chat,
    SceneObject Currency,
    ResourceHolderElement Coins,
    ResourceHolderElement Gems,
    SmartButton MoreCoins,
    SmartButton MoreGems,
    ChatButton ChatButton,
    NotificationElement UnreadChat);

/// <summary>The strip above every lobby screen: the open menu's title, the ways back, and the currencies.</summary>
public abstract class LobbyHeaderView : View
{
    private const string ResourcesSection = "resources";

    /// <summary>The ground of the title and the buttons. Without any of them the scene shows through.</summary>
    public required SceneObject bar;
    public required SmartText nameText;
    public required SceneObject backButton;
    public required SceneObject homeButton;

    /// <summary>Holds the chat button.</summary>
    public required SceneObject chatButton;
    public required SceneObject currency;

    /// <summary>The counters' icons.</summary>
    public List<Image> currencyImages = [];

    /// <summary>The chat button's count of the lines not yet read, over every channel.</summary>
    public required NotificationElement chatNotification;
    public required ResourceHolderElement coinsElement;
    public required ResourceHolderElement gemsElement;

    /// <summary>A way to the shop's resources that a layout may offer beside the counters' own.</summary>
    public SmartButton? openShopResourcesButton;
    public required SmartButton coinButton;
    public required SmartButton gemButton;
    public required ChatButton chatButtonObject;

    private UserUiConfigDomain? uiConfigDomain;
    private bool shouldShowCoins = true;
    private bool shouldShowGems = true;
    private bool shouldShowChat;

    [SetsRequiredMembers]
    protected LobbyHeaderView(LobbyHeaderParts parts)
    {
        (bar, nameText, backButton, homeButton, chatButton, currency) = (parts.Bar, parts.Title, parts.Back, parts.Home, parts.Chat, parts.Currency);
        (coinsElement, gemsElement, coinButton, gemButton) = (parts.Coins, parts.Gems, parts.MoreCoins, parts.MoreGems);
        (chatButtonObject, chatNotification) = (parts.ChatButton, parts.UnreadChat);
        currencyImages = [.. new[] { coinsElement, gemsElement }.Select(counter => counter.holder.SceneObject.Get<Image>()).OfType<Image>()];
    }

    /// <summary>Shows what a menu asks for; the main screen shows the currencies alone.</summary>
    public void Set(
        string windowName, bool showBackButton, bool showHomeButton, bool showChatButton, bool showCurrency, bool showCoins, bool showGems)
    {
        SetDisplayName(windowName);
        bar.SetActive(showBackButton || showHomeButton || windowName.Length > 0);
        backButton.SetActive(showBackButton);
        homeButton.SetActive(showHomeButton);
        currency.SetActive(showCurrency);
        (shouldShowChat, shouldShowCoins, shouldShowGems) = (showChatButton, showCoins, showGems);
        SetButtonVisibilities();
    }

    /// <summary>What the menu allows, less what the player's progress does not show yet; before the session the menu alone says.</summary>
    public virtual void SetButtonVisibilities()
    {
        coinsElement.SceneObject.SetActive(shouldShowCoins && ShouldShow("header-coins"));
        gemsElement.SceneObject.SetActive(shouldShowGems && ShouldShow("header-gems"));
        chatButton.SetActive(shouldShowChat && ShouldShow("chat"));
    }

    public void SetUiConfigDomain(UserUiConfigDomain domain)
    {
        uiConfigDomain = domain;
        SetButtonVisibilities();
    }

    public void UpdateChatNotifications(int count) => chatNotification.Display(count);

    // The header keeps its own colours and stays opaque over every screen.
    public void SetBarColor(Color color)
    {
    }

    public void SetCurrencyColor(Color color)
    {
    }

    public void SetCurrencyAlpha(float alpha)
    {
    }

    public void SetDisplayName(string text) => nameText.LocalizedText = text;

    /// <summary>The star points have no counter here.</summary>
    public virtual void UpdateContent(int coins, int gems, int dadevOzoru)
    {
        coinsElement.SetBalance(coins);
        gemsElement.SetBalance(gems);
    }

    public void SetShowCurrency(CurrencyType type, bool shouldShow) =>
        (CounterOf(type) ?? throw new ArgumentException($"COULD NOT GET CURRENCY TYPE {type}")).SceneObject.SetActive(shouldShow);

    /// <summary>An item that has no counter here flies nowhere.</summary>
    public void FlyItem(HeaderFlyItemData data)
    {
        if (ReceiverOf(data.item.type) is { } receiver)
        {
            FlyingResource.Start(receiver, data.origin, (int)data.item.quantity, data.delay);
        }
    }

    protected bool ShouldShow(string key) => uiConfigDomain?.ShouldShow(key) ?? true;

    protected virtual ResourceHolderElement? CounterOf(CurrencyType type) => type switch
    {
        CurrencyType.Coins => coinsElement,
        CurrencyType.Gems => gemsElement,
        _ => null,
    };

    protected virtual ResourceHolderElement? ReceiverOf(ItemType type) => type switch
    {
        ItemType.Coins => coinsElement,
        ItemType.Gems => gemsElement,
        _ => null,
    };

    protected override void WhenCreated()
    {
        coinButton.onClick += () => OpenShop(EventConstants.Shop.SET_COIN_SECTION);
        gemButton.onClick += () => OpenShop(EventConstants.Shop.SET_GEM_SECTION);
    }

    private static void OpenShop(string sectionEvent)
    {
        GlobalEvents.Fire(EventConstants.Shop.OPEN_IF_CLOSED);
        GlobalEvents.Fire(sectionEvent, ResourcesSection);
    }
}
