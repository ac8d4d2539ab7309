/*
 * Builds the lobby's party stage, the tutorial's lone stage, the party invitation and the entries
 * of a member's menu. Slot, Finder and MemberMenu return a scene object and hand out its component
 * through an out parameter, so Stage can place the one and wire the other in a single expression.
 * That works because C# evaluates the children before the view's initializer, which reads their
 * variables. The three screens start inactive and carry the view that holds their parts.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Content.Characters;

namespace Tamblor.Content.Lobby;

/// <summary>The party on its stage, and the invitation to join one.</summary>
internal static class PartyTemplates
{
    private const float OwnSize = 700;
    private const float CompanionSize = 440;
    private const float CompanionX = 440;

    /// <summary>The left companion stands nearer, since the lobby's buttons fill that side.</summary>
    private const float LeftCompanionX = 360;

    // The lobby's buttons fill its left side, and its right holds only the party finder: the stage stands a little right of the
    // middle, and its left companion nearer to it, so that it stands clear of the buttons.
    private const float StageX = 60;
    /// <summary>
    /// How far a companion's menu point lies from the middle of its slot. Stage passes it positive
    /// on the left and negative on the right, so both points lean towards the player in the middle.
    /// </summary>
    private const float MenuX = 140;
    /// <summary>
    /// A floor is where the bottom of a figure's square stands, measured from the screen's middle.
    /// The pins want the centre, so half the size is added: -310 + 350 = 40 for the player, -270 +
    /// 220 = -50 for a companion.
    /// </summary>
    private const float OwnFloor = -310;
    private const float CompanionFloor = -270;

    /// <summary>
    /// The companions stand at 60 - 360 = -300 and 60 + 440 = 500. A finder repeats its companion's
    /// x, so the two must be moved together. The leave button is hidden on its own, so showing the
    /// stage does not show it.
    /// </summary>
    public static SceneObject Stage()
    {
        var background = new SmartButton { sound = false };
        return Kit.Screen(
            CanvasOrder.Party,
            Kit.Box().Fill().Pressed(background),
            Slot(out var second, "party-left", CompanionSize, MenuX).Pin(Align.Center, StageX - LeftCompanionX, CompanionFloor + CompanionSize / 2),
            Slot(out var third, "party-right", CompanionSize, -MenuX).Pin(Align.Center, StageX + CompanionX, CompanionFloor + CompanionSize / 2),
            Slot(out var own, "party-local", OwnSize).Pin(Align.Center, StageX, OwnFloor + OwnSize / 2),
            Finder(out var leftFinder).Pin(Align.Center, StageX - LeftCompanionX, CompanionFloor + 128),
            Finder(out var rightFinder).Pin(Align.Center, StageX + CompanionX, CompanionFloor + 128),
            Kit.EventButton(EventConstants.Party.LEAVE, "party-leave-button", ButtonStyle.Red, "icon-quit").Named("party-leave").Sized(300, 88)
                .Pin(Align.TopRight, 3 * Kit.Unit, Kit.HeaderHeight + Kit.Unit).Inactive().As(out var leave),
            MemberMenu(out var menu))
        .Inactive().With(new VARNELPartyView
        {
            localSlot = own,
            slot2 = second,
            slot3 = third,
            leave = leave,
            backgroundButton = background,
            contextMenuView = menu,
            leftPartyFinderButton = leftFinder,
            rightPartyFinderButton = rightFinder,
        });
    }

    /// <summary>The tutorial lobby's stage, on which the player stands alone.</summary>
    public static SceneObject TutorialStage() => Kit.Screen(
        CanvasOrder.Party,
        Kit.Box().Fill().With(new GraphicInteractArea(), out var background),
        Slot(out var own, "party-local", OwnSize).Pin(Align.Center, 0, OwnFloor + OwnSize / 2))
    .Inactive().With(new TutorialPartyView { localSlot = own, backgroundButton = background });

    /// <summary>
    /// Ordered two above CanvasOrder.Popup. Of the panel's 584, the buttons take 2 * 248 = 496 and
    /// the bar takes 512; what is left must hold the gap and the padding.
    /// </summary>
    public static SceneObject Invitation() => Kit.Screen(
        CanvasOrder.Popup + 2,
        Kit.Panel(
            Kit.Row(Kit.Icon("icon-friends", 80), Kit.Text(out var line, TextLook.Body).Aligned(Align.Left).Wide()).Wide(),
            Kit.Row(
                Kit.Button(out var decline, "party-invite-decline", ButtonStyle.Red).Sized(248, 88),
                Kit.Button(out var accept, "party-invite-accept", ButtonStyle.Green).Sized(248, 88)),
            Kit.Bar(out var timer, 512, 24, Palette.Yellow)).Gap(2 * Kit.Unit).Sized(584)
                .Pin(Align.BottomRight, 3 * Kit.Unit, 3 * Kit.Unit))
    .Inactive().With(new PartyInviteView { inviteText = line, acceptButton = accept, declineButton = decline, timerFill = timer });

    /// <summary>
    /// The size also picks the layout: exactly OwnSize gives the player's full nameplate, and
    /// another size gives the companion's, scaled to 0.8. The assignment inside With sets the out
    /// parameter and attaches that same renderer.
    /// </summary>
    private static SceneObject Slot(out LobbyPartyCharacterRenderer slot, string id, float size, float menuX = 0) =>
        CharacterWidgets.Stage(size, out var image, out var shadow).Named(id)
            .WithChildren(
                CharacterWidgets.Bomb(size, out var bomb, out var bombShadow),
                LobbyWidgets.Nameplate(out var nameplate).Pin(Align.Top, y: size == OwnSize ? -128 : -112)
                    .Scaled(size == OwnSize ? 1 : 0.8f),
                Kit.Plate("lobby-marker-inactive", Kit.Text(out var state, TextLook.Small)).Out(out Image markerPlate).Pad(3 * Kit.Unit, 12)
                    .Pin(Align.Top, y: 3 * Kit.Unit).Inactive().As(out var marker),
                Kit.Box(1, 1).Pin(Align.Center, menuX).AsRect(out var point))
            .With(slot = new LobbyPartyCharacterRenderer
            {
                id = id,
                clearRenderOnDestroy = true,
                renderImage = image,
                playerShadowImage = shadow,
                bombImage = bomb,
                bombShadowImage = bombShadow,
                lobbyNameplate = nameplate,
                readyMarker = marker,
                markerBackground = markerPlate,
                markerText = state,
                point = point,
            });

    /// <summary>
    /// The icon and the loading ring are pinned to one spot, so changing one for the other does not
    /// shift the picture.
    /// </summary>
    private static SceneObject Finder(out PartyFinderButton finder) => Kit.Picture(out var plate, Kit.PlateOf(ButtonStyle.Blue))
        .Named("party-finder").Sized(112, 112).Clickable(out var button)
        .WithChildren(
            Kit.Icon(out var icon, "icon-add-friend", 76).Pin(Align.Center, y: 5),
            EffectWidgets.Loading(64, delay: 0).Pin(Align.Center, y: 5).Out(out Image loading),
            Kit.Text("party-finder", TextLook.Small).Sized(240, 40).Pin(Align.Bottom, y: -44))
        .With(new PartyFinderButton { backgroundImage = plate, defaultIconImage = icon, loadingIconImage = loading, button = button },
            out finder);

    /// <summary>
    /// The panel is kept in a variable because the view sits on it and also takes its rect as the
    /// parent of the elements. It starts hidden, apart from the stage around it.
    /// </summary>
    private static SceneObject MemberMenu(out ContextMenuPartyView menu)
    {
        var left = Kit.Icon("icon-arrow-left", 48).Pin(Align.Left, -36);
        var right = Kit.Icon("icon-arrow-right", 48).Pin(Align.Right, -36);
        var panel = Kit.Panel(left, right).Named("member-menu").Pad(2 * Kit.Unit).Gap(Kit.Unit).Pin(Align.Center).Inactive();
        return panel.With(menu = new ContextMenuPartyView { elementParent = panel.Rect(), leftArrow = left, rightArrow = right });
    }

    /// <summary>An entry of a party member's menu.</summary>
    public static SceneObject MenuEntry() => Kit.Button(out var button, "").Sized(280, 80).Out(out SmartText title)
        .With(new ContextMenuPartyElement { button = button, text = title });
}
