/*
 * Builds the queue screen as one inactive tree and gives its widgets to a VARNELMatchmakingView.
 * Build makes the seat icons and the cancel button first, because both the tree and the view need
 * the same objects. Slot makes each of the three character stages with its renderer, all standing
 * on one floor line.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Content.Characters;

namespace Tamblor.Content.Lobby;

/// <summary>The wait for a match: the party in front of turning rays, under a row of paws that fills as players arrive.</summary>
internal static class MatchmakingScreen
{
    /// <summary>
    /// Twenty icons of 80 fill 1600 of the row's 1800, which leaves 200 for the 19 gaps; check the
    /// row's width before raising this.
    /// </summary>
    private const int MostSeats = 20;
    private const float OwnSize = 580;
    private const float CompanionSize = 420;
    private const float Floor = -340;
    /// <summary>
    /// How far the cancel button's second position lies above its first; the view gets both
    /// heights.
    /// </summary>
    private const float InvitationHeight = 320;

    public static SceneObject Build()
    {
        // Spread into an array at once: Select is lazy, and going through it a second time would
        // make new icons that are not the ones in the row.
        SceneObject[] seats = [.. Enumerable.Range(0, MostSeats).Select(_ => Kit.Icon("icon-paw", 80))];
        // Pinned here, before the view's initializer reads its anchored position as the normal
        // one.
        var leave = Kit.EventButton(EventConstants.MatchMaking.LEAVE_QUEUE, "cancel", ButtonStyle.Red).Sized(360, 120)
            .Pin(Align.BottomRight, MainScreen.Margin, MainScreen.Margin);
        return Kit.Screen(
            CanvasOrder.Menu,
            Kit.Backdrop(),
            Kit.Icon("shape-rays", 1100).Tinted(Color.White.WithAlpha(0.3f)).Pin(Align.Center, y: -80).Turning(seconds: 30),
            Slot(out var left, "queue-left", CompanionSize, x: -480),
            Slot(out var right, "queue-right", CompanionSize, x: 480),
            Slot(out var own, "queue-local", OwnSize, x: 0),
            Kit.Text(out var status, TextLook.Title).FontSize(72).Sized(1400, 96).Pin(Align.Top, y: 4 * Kit.Unit).Pulsing(1.04f),
            Kit.Row(seats).Gap(Kit.Unit).Sized(1800, 80).Pin(Align.Top, y: 140),
            Kit.Text(out var found).FontSize(40).Sized(900, 56).Pin(Align.Top, y: 224),
            Kit.Card(Kit.Icon("icon-info", 72), Kit.Text(out var tip, TextLook.Body).FontSize(32).Aligned(Align.Left).Wide())
                .Tinted(Palette.Panel).Sized(1000, 120).Pin(Align.Bottom, y: MainScreen.Margin),
            Destinations.ChatSlot(out var unreadChat, out var chatButton).Pin(Align.BottomLeft, MainScreen.Margin, MainScreen.Margin).As(out var chat),
            leave)
        .Inactive().With(new VARNELMatchmakingView
        {
            searchingText = status,
            queueInfoText = found,
            tipText = tip,
            leaveButton = leave.Require<SmartButton>(),
            chatButton = chatButton.SceneObject.Require<SmartButton>(),
            chatNotification = unreadChat,
            chatButtonObject = chatButton,
            animalIcons = [.. seats.Select(seat => seat.Require<Image>())],
            localRender = own,
            leftRender = left,
            rightRender = right,
            leaveButtonRect = leave.Rect(),
            normalLeaveButtonPos = leave.Rect().AnchoredPosition.Y,
            altLeaveButtonPos = leave.Rect().AnchoredPosition.Y + InvitationHeight,
        });
    }

    /// <summary>
    /// The centre is raised by half the size, so stages of different sizes stand on the same floor:
    /// 580 gives -50 and 420 gives -130, both with their foot at -340. The id names the object and
    /// the renderer alike.
    /// </summary>
    private static SceneObject Slot(out PartyCharacterRenderer slot, string id, float size, float x) =>
        CharacterWidgets.Stage(size, out var image, out var shadow).Named(id).Pin(Align.Center, x, Floor + size / 2)
            .WithChildren(CharacterWidgets.Bomb(size, out var bomb, out var bombShadow))
            .With(slot = new PartyCharacterRenderer
            {
                id = id,
                clearRenderOnDestroy = true,
                renderImage = image,
                playerShadowImage = shadow,
                bombImage = bomb,
                bombShadowImage = bombShadow,
            });
}
