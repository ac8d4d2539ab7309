using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Content.Lobby;

/// <summary>What lies over the main screen and the menus alike.</summary>
internal static class Overlays
{
    public static SceneObject Header() => Strip(out var parts, cornerFree: false).With(new VARNELHeaderView(parts));

    /// <summary>The offline lobby's header: the star points follow the gems, with their way to the star-point shop and to mastery.</summary>
    public static SceneObject TutorialHeader()
    {
        var info = new AnimatedSmartButton();
        var starPoints = Counter(out var stars, out var moreStars, ItemType.StarPoints, "icon-starpoint").Named("header-star-points")
            .WithChildren(Kit.IconButton(info, "icon-info", ButtonStyle.Blue, 48).Named("header-star-points-info")
                .Pin(Align.BottomRight, -Kit.Unit, -Kit.Unit));
        return Strip(out var parts, cornerFree: true, starPoints).With(new HeaderView(parts, stars, moreStars, info));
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

    /// <summary>
    /// What both headers are made of: the title bar, the currencies with the chat beside them, and the home button. The corner beside
    /// the counters is the home button's in a menu; on the online main screen it is the menu button's, and where it is nobody's,
    /// the counters move into it while the home button is away.
    /// </summary>
    private static SceneObject Strip(out LobbyHeaderParts parts, bool cornerFree, params SceneObject[] moreCounters)
    {
        const float Edge = 3 * Kit.Unit;
        var back = Kit.BackButton(new AnimatedEventButton { clickEvent = EventConstants.Lobby.BACK, sound = false });
        var home = Kit.IconButton(new AnimatedEventButton { clickEvent = EventConstants.Lobby.HOME }, "icon-home").Named("home");
        var currency = Kit.Row(
            [
                Counter(out var coins, out var moreCoins, ItemType.Coins, "icon-coin"),
                Counter(out var gems, out var moreGems, ItemType.Gems, "icon-gem"),
                .. moreCounters,
            ])
            .Gap(Edge);
        var chat = Destinations.ChatSlot(out var unreadChat, out var chatButton);
        var strip = Kit.Screen(
            CanvasOrder.Header,
            Kit.TitleBar(back, Kit.Text(out var title, TextLook.Title)).As(out var bar),
            cornerFree
                ? Kit.Row(chat, currency, home).Gap(Edge).Sized(0, Kit.IconButtonSize).Pin(Align.TopRight, Edge, 2 * Kit.Unit)
                : Kit.Row(chat, currency).Gap(Edge).Sized(0, Kit.IconButtonSize)
                    .Pin(Align.TopRight, 2 * Edge + Kit.IconButtonSize, 2 * Kit.Unit),
            cornerFree ? null : home.Pin(Align.TopRight, Edge, 2 * Kit.Unit))
        .Inactive();
        parts = new LobbyHeaderParts(bar, title, back, home, chat, currency, coins, gems, moreCoins, moreGems, chatButton, unreadChat);
        return strip;
    }

    private static SceneObject Counter(out ResourceHolderElement counter, out AnimatedSmartButton more, ItemType type, string icon) =>
        CurrencyWidgets.Counter(out counter, type, icon).WithChildren(
            Kit.IconButton(out more, "icon-plus", ButtonStyle.Green, 48).Pin(Align.BottomLeft, 48, -Kit.Unit).OnlyWith(Destinations.Shop));
}
