/*
 * Builds the lobby's trophy road card and the corner with the season pass and the free chest, and
 * offers the reward picture that the road's card shows. The cards share their pieces: Meter draws
 * a bar with an icon over its start, Well draws the frame of a reward, and SummaryPadding keeps
 * their insets alike. Each builder makes its parts first, catches them in out variables, and then
 * hands them to one widget component that is attached to the card. TokenCorner puts the pass and
 * the chest on one canvas and gives its view both widgets.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.UI;

namespace Tamblor.Content.Lobby;

/// <summary>The three things that matches fill: the trophy road, the season pass and the free chest.</summary>
internal static class ProgressButtons
{
    private const string CalmPlate = "button-trophyroad-normal";
    private const float ChestWidth = 184;
    private const float BarHeight = 44;
    /// <summary>
    /// Handed to the view as the squeeze threshold, along with the two places for the chest: beside
    /// the pass, or above it when the screen is narrow.
    /// </summary>
    private const float NarrowAspect = 1.4f;
    private const string PassWellNormal = "zephorpass-reward-normal";

    // The pass's count of claims sits on the corner of its reward, and on the ticket's once the pass is complete and the reward
    // is gone.
    private const float BadgeOverReward = -12;
    /// <summary>
    /// The card's width less 16 + 96 + 12 = 124, which are the left inset of SummaryPadding, the
    /// ticket's size in Pass and the same 12 as over the reward. If the padding or the ticket
    /// changes without this sum, the badge no longer meets the ticket's corner.
    /// </summary>
    private const float BadgeOverTicket = -(MainScreen.CardWidth - 16 - 96 - 12);

    /// <param name="road">The screen of the road that the button opens.</param>
    public static SceneObject TrophyRoad(out TrophyRoadButton widget, string road = Destinations.TrophyRoad)
    {
        var title = Kit.Row(
            Kit.Text("trophy-road").FontSize(28).Aligned(Align.Left).Wide(),
            Kit.Icon("icon-crown", 36),
            Kit.Text(out var victories).FontSize(28).Tinted(Palette.Yellow)).Gap(4).Wide();
        // The box with the level is the meter's icon. Its rect is caught here because the widget
        // takes it twice, as trophyIcon and as xpFlyTarget.
        var meter = Meter(out var bar, Palette.Green, Kit.Rounded(Palette.Blue, 16, Palette.SkyDeep).Sized(56, 52).AsRect(out var points)
            .WithChildren(Kit.Text(out var level).FontSize(30).Fill(6)));

        // The same road goes to Opener and to Lacking, so a caller that passes another one changes
        // both, while the explanation keeps the trophy road's key. The badge starts hidden; the
        // notification element holds it and its text, and the widget holds that element.
        return Summary(LobbyWidgets.League(out var league, 88), title, meter, out var reward).Named("trophy-road")
            .Sized(MainScreen.CardWidth, 128)
            .Out(out Image plate)
            .WithChildren(
                // A finished road takes its plate away, and the card must still open the road.
                Kit.Box().Fill().With(new HitArea { RaycastTarget = true }).Named("trophy-road-hit"),
                Kit.Icon("icon-check", 72).Inactive().As(out var completed),
                EffectWidgets.Glow(out var glow),
                Kit.Badge(out var claims).As(out var claimsBadge).Inactive())
            .With(new NotificationElement { notificationObject = claimsBadge, notificationText = claims }, out var notification)
            .Pressed(Destinations.Opener(road))
            .Lacking(road, Destinations.Explain("trophy-road", "icon-varnel-xp-points"))
            .Pointable("trophy-road", Direction.Right, out var pointer)
            .With(widget = new TrophyRoadButton
            {
                trophyIcon = points,
                completedObject = completed,
                rewardObject = reward,
                progressBar = bar,
                buttonImage = plate,
                trophyText = victories,
                glowingElement = glow,
                callToAction = pointer,
                leagueTier = league,
                xpFlyTarget = points,
                xpLevelText = level,
                notification = notification,
            });
    }

    public static SceneObject TokenCorner()
    {
        const float Gap = 2 * Kit.Unit;
        // Both places have the size that FreeChest gives itself, 184 by FootHeight, so the chest,
        // pinned to the centre, fits either of them with no new offset. It starts in this one.
        var beside = ChestPlace().Pin(Align.BottomLeft, MainScreen.Margin + MainScreen.CardWidth + Gap, MainScreen.Margin);
        var above = ChestPlace().Pin(Align.BottomLeft, MainScreen.Margin, MainScreen.Margin + MainScreen.FootHeight + Gap);
        // One CanvasGroup lies over the pass and both places of the chest, so the view can fade or
        // block the corner as a whole.
        var corner = Kit.Box().Fill().With(new CanvasGroup(), out var group).WithChildren(
            Pass(out var pass).Pin(Align.BottomLeft, MainScreen.Margin, MainScreen.Margin),
            beside.WithChildren(FreeChest(out var chest).Pin(Align.Center)),
            above);
        // The corner is complete before this initializer runs, so Destination and
        // callToActionElement are read from a pass that already has its parts.
        return Kit.Screen(CanvasOrder.TokenButton, corner).Out(out Canvas canvas).With(new VARNELTokenButtonView
        {
            zephorPass = pass,
            freeChest = chest,
            canvasGroup = group,
            canvas = canvas,
            resourceFlyPoint = pass.Destination,
            freeChestSqueezeThreshold = NarrowAspect,
            freeChestParentSqueezed = above.Rect(),
            freeChestParentNormal = beside.Rect(),
            zephorPassCallToAction = pass.callToActionElement,
        });

        static SceneObject ChestPlace() => Kit.Box(ChestWidth, MainScreen.FootHeight);
    }

    /// <summary>
    /// Lays out its own plate instead of calling Summary, because the widget needs the well's rect
    /// and image, which Summary does not hand out. It takes Well and not Reward, so a rune here
    /// shows no owner's face.
    /// </summary>
    private static SceneObject Pass(out ZephorPassLobbyButton button)
    {
        // The text starts 56 in, which keeps it clear of most of the 64 wide token at the bar's
        // start.
        var meter = Meter(out var bar, Palette.Purple, Kit.Icon("icon-token", 64).AsRect(out var token))
            .WithChildren(Kit.Text(out var progress, TextLook.Small).Fill(new Insets(56, 0, Kit.Unit, 0)));
        // Gives the well a sprite by name, because the widget is also told of an active sprite to
        // show on the same image. The first sprite equals rewardNormal, so the well begins in its
        // resting look.
        var reward = Well(88, PassWellNormal, out var picture, out var rune, out var sign, out var rarity)
            .WithChildren(EffectWidgets.Glow(out var rewardGlow));
        // SummaryPadding puts the ticket 16 from the card's edge, and BadgeOverTicket counts on
        // that distance.
        var piece = Kit.Plate(CalmPlate, Kit.Icon(out var ticket, size: 96),
                Kit.Column(Kit.Text(out var season).Aligned(Align.Left).Wide(), meter).Gap(6).Wide(), reward)
            .Pad(SummaryPadding);
        return piece.Named("season-pass").Sized(MainScreen.CardWidth, MainScreen.FootHeight).Out(out Image plate)
            .WithChildren(EffectWidgets.Glow(out var glow), Kit.Badge(out var claims).As(out var claimsBadge).Inactive())
            .With(new NotificationElement { notificationObject = claimsBadge, notificationText = claims }, out var notification)
            .Pointable("zephorpass", Direction.Top, out var pointer)
            .Pressed(button = new ZephorPassLobbyButton
            {
                clickEvent = ZephorPassLobbyButton.OPEN_PASS,
                glowingElement = glow,
                rewardGlowingElement = rewardGlow,
                progressFill = bar.SliderRect,
                notificationRect = claimsBadge.Rect(),
                buttonImage = plate,
                passIcon = ticket,
                rewardButton = reward.Require<Image>(),
                rewardImage = picture,
                seasonName = season,
                progressText = progress,
                tokenHolder = token,
                rewardGroup = reward.Rect(),
                notificationElement = notification,
                buttonNormal = CalmPlate,
                buttonActive = "button-trophyroad-active",
                passNormal = "icon-pass",
                passActive = "icon-pass-owned",
                rewardNormal = PassWellNormal,
                rewardActive = "zephorpass-reward-active",
                notificationNormalX = BadgeOverReward,
                notificationCompletedX = BadgeOverTicket,
                callToActionElement = pointer,
                runeRewardPreviewGroup = rune,
                runeShapeSwitcher = rarity,
                runeImage = sign,
            })
            .Lacking(Destinations.Pass, Destinations.Explain("season-pass", "icon-pass"));
    }

    /// <summary>
    /// The bar is four units narrower than the chest's plate, so centred it leaves two units free
    /// at either side. Its picture rect is handed over as the tokenHolder.
    /// </summary>
    private static SceneObject FreeChest(out FreeChestButton button) =>
        Kit.Picture(out var plate, "button-freechest-normal").Named("free-chest").Sized(ChestWidth, MainScreen.FootHeight)
            .WithChildren(
                EffectWidgets.Glow(out var glow),
                Kit.Icon("box", 120).Pin(Align.Top, y: -3 * Kit.Unit).AsRect(out var holder),
                Kit.Bar(out var bar, ChestWidth - 4 * Kit.Unit, BarHeight, Palette.Purple).Pin(Align.Bottom, y: 20)
                    .WithChildren(Kit.Text(out var progress, TextLook.Small).Fill(4)),
                Kit.Badge(out var chests).As(out var chestsBadge).Inactive())
            .With(new NotificationElement { notificationObject = chestsBadge, notificationText = chests }, out var countNotification)
            .Pressed(button = new FreeChestButton
            {
                clickEvent = EventConstants.Chest.CLAIM_FREE,
                glowingElement = glow,
                progressText = progress,
                fillImage = bar,
                buttonImage = plate,
                tokenHolder = holder,
                countNotification = countNotification,
            });

    /// <summary>
    /// Shared by Summary and Pass so that the two cards line up. The first number is counted again
    /// in BadgeOverTicket.
    /// </summary>
    private static readonly Insets SummaryPadding = new(16, Kit.Unit, 20, 18);

    /// <summary>
    /// The column of title and meter is the wide part, so it takes the width that the emblem and
    /// the reward leave over.
    /// </summary>
    private static SceneObject Summary(SceneObject emblem, SceneObject title, SceneObject meter, out RewardPreview reward) =>
        Kit.Plate(CalmPlate, emblem, Kit.Column(title, meter).Gap(6).Wide(), Reward(out reward)).Pad(SummaryPadding);

    /// <summary>A bar with the thing that it counts over its start.</summary>
    private static SceneObject Meter(out SmartSlider bar, Color color, SceneObject icon)
    {
        // The bar begins three units in and the icon one unit outside the box, so the icon starts
        // four units before the bar and covers the join. The box has no width of its own and
        // stretches with its column.
        const float BarStart = 3 * Kit.Unit;
        return Kit.Box(0, BarHeight).Wide().WithChildren(
            Kit.Bar(out bar, height: BarHeight, color: color).Fill(new Insets(BarStart, 0, 0, 0)), icon.Pin(Align.Left, -Kit.Unit));
    }

    /// <summary>The picture of a reward in a well, or of a rune on its shape with its owner's face in the corner.</summary>
    public static SceneObject Reward(out RewardPreview preview, float size = 88)
    {
        // Null asks for the plain rounded well, which has no sprite to light up.
        var well = Well(size, null, out var picture, out var rune, out var sign, out var rarity);
        // WithChildren changes the rune in place, so its result can be dropped. As a child of the
        // rune, the face stays hidden until the rune is shown. At the default size it measures 88
        // * 0.55 = 48.4, and the negative offsets let it hang over the corner.
        rune.WithChildren(Kit.Icon(out var owner, size: size * 0.55f).Pin(Align.BottomRight, -Kit.Unit, -Kit.Unit));
        return well.With(preview = new RewardPreview
        {
            rewardImage = picture,
            runeRewardPreviewGroup = rune,
            runeImage = sign,
            runeAnimalIcon = owner,
            runeShapeSwitcher = rarity,
        });
    }

    /// <summary>A well for the picture of a reward, with a rune's shape and sign over it that stay hidden until a rune comes.</summary>
    /// <param name="well">The sprite of a well that lights up, in place of the plain one.</param>
    private static SceneObject Well(float size, string? well, out Image picture, out SceneObject rune, out Image sign,
        out RaritySpriteSwitcher rarity) =>
        (well is null ? Kit.Rounded(Palette.Well, 20) : Kit.Picture(well)).Named("reward")
        .Sized(size, size)
        .WithChildren(
            Kit.Icon(out picture).Fill(Kit.Unit),
            EffectWidgets.RarityGround(out rarity, RarityExtension.RarityType.Item).Fill().Inactive().As(out rune)
                .WithChildren(Kit.Icon(out sign).Fill(Kit.Unit)));
}
