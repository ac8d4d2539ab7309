using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;

namespace Tamblor.Content.Lobby;

/// <summary>What lies over the main screen and the menus alike.</summary>
internal static class Overlays
{
    public static SceneObject Header()
    {
        const float Edge = 3 * Kit.Unit;
        var back = Kit.BackButton(new AnimatedEventButton { clickEvent = EventConstants.Lobby.BACK, sound = false });
        var home = Kit.IconButton(new AnimatedEventButton { clickEvent = EventConstants.Lobby.HOME }, "icon-home").Named("home");
        var mastery = new AnimatedSmartButton();
        mastery.onClick += DadevOzoruMasteryPopupComponent.OpenOnInfo;
        var currency = Kit.Row(
            Kit.IconButton(mastery, "icon-starpoint").Named("header-mastery").OnlyWith(Destinations.Mastery),
            Counter(out var coins, out var moreCoins, ItemType.Coins, "icon-coin"),
            Counter(out var gems, out var moreGems, ItemType.Gems, "icon-gem"),
            CurrencyWidgets.Counter(out var starPoints, ItemType.StarPoints, "icon-starpoint").Named("header-star-points").Inactive())
            .Gap(Edge);
        var chat = Destinations.ChatSlot(out var unreadChat);

        // The corner beside the counters is the home button's in a menu, and the menu button's on the main screen.
        return Kit.Screen(
            CanvasOrder.Header,
            Kit.TitleBar(back, Kit.Text(out var title, TextLook.Title)).As(out var bar),
            Kit.Row(chat, currency).Gap(Edge).Sized(0, Kit.IconButtonSize).Pin(Align.TopRight, 2 * Edge + Kit.IconButtonSize, 2 * Kit.Unit),
            home.Pin(Align.TopRight, Edge, 2 * Kit.Unit))
        .Inactive().With(new VARNELHeaderView
        {
            bar = bar,
            nameText = title,
            backButton = back,
            homeButton = home,
            chatButton = chat,
            currency = currency,
            coinsElement = coins,
            gemsElement = gems,
            starPointsElement = starPoints,
            coinButton = moreCoins,
            gemButton = moreGems,
            chatNotification = unreadChat,
        });
    }

    public static SceneObject Flights() => Kit.Screen(CanvasOrder.FlyingResources).AsRect(out var holder).With(new FlyingResourceView
    {
        holder = holder,
        flyDurationRange = (0.9f, 1.4f),
        spreadAnimationCurve = new Curve(new CurveKey(0, 0, 3, 3), new CurveKey(1, 1)),
        flyAnimationCurve = new Curve(new CurveKey(0, 0), new CurveKey(1, 1, 2.5f, 2.5f)),
    });

    public static SceneObject Pointer() =>
        Kit.Screen(CanvasOrder.TokenButton + 1, PointerWidgets.Pointer(out var hand)).With(new CallToActionPointerView { pointer = hand });

    private static SceneObject Counter(out ResourceHolderElement counter, out AnimatedSmartButton more, ItemType type, string icon) =>
        CurrencyWidgets.Counter(out counter, type, icon).WithChildren(
            Kit.IconButton(out more, "icon-plus", ButtonStyle.Green, 48).Pin(Align.BottomLeft, 48, -Kit.Unit).OnlyWith(Destinations.Shop));
}
