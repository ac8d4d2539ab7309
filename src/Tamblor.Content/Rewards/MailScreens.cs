using Tamblor.Client.Rewards;
using Tamblor.Content.Lobby;
using static Tamblor.Content.UI.Kit;

namespace Tamblor.Content.Rewards;

/// <summary>The mailbox: a list of mails beside the one that is read, with its rewards and the button that claims them.</summary>
internal static class MailScreens
{
    private const float ListWidth = 520;
    private const float LineHeight = 120;
    private const float RewardSize = 150;
    private const float LineRadius = 24;

    public static void Register() => AssetCatalog.RegisterTemplate<MailView>(Mailbox);

    private static SceneObject Mailbox()
    {
        var list = List(out var lines).Sized(ListWidth, 0);
        var rewards = Row().Gap(2 * Unit).AsRect(out var rewardParent);
        var panel = Panel(
                Text(out var content, TextLook.Body).Aligned(Align.Left).Wide().Grow(),
                Column(Text("mail-rewards", TextLook.Heading).Aligned(Align.Left).Wide(), rewards).Gap(2 * Unit).Wide()
                    .As(out var rewardsGroup),
                Button(out var claim, "mail-claim", ButtonStyle.Green, "icon-gift").Named("mail-claim"))
            .Grow().Wide();
        var mailPanel = panel.With(new MailPanel
        {
            contentText = content,
            rewardList = rewardParent,
            rewardTemplate = new Template<MailRewardElement>("mail-reward-element", Reward),
            rewardsGroup = rewardsGroup,
            claimButton = claim,
        });
        var none = Column(Icon("icon-mail", 30 * Unit), Text("mail-none", TextLook.Heading)).Gap(3 * Unit).Fill().Inactive();
        var body = Row(list, Column(mailPanel.Grow().Wide()).Grow().Wide()).Gap(3 * Unit).Grow().Wide();
        return Menu(Box().Grow().Wide().WithChildren(body.Fill(), none)).With(new MailView
        {
            mailList = lines,
            elementTemplate = new Template<MailElement>("mail-element", Line),
            panel = mailPanel.Require<MailPanel>(),
            noMailRect = none,
            contentRect = body,
        });
    }

    private static SceneObject Line()
    {
        var line = Rounded(Palette.Card, LineRadius, null).Named("mail-element").Sized(0, LineHeight).Out(out RoundedBox ground)
            .WithChildren(
                Highlight().Inactive().As(out var focus),
                Row(
                        Icon(out var icon, "icon-mail", 10 * Unit),
                        Column(Text(out var sender, TextLook.Label).Aligned(Align.Left).Wide(),
                                Text(out var date, TextLook.Small).Aligned(Align.Left).Wide())
                            .Gap(0).Grow(),
                        Icon("icon-gift", 7 * Unit).Inactive().As(out var claimable))
                    .Gap(2 * Unit).Pad(3 * Unit, Unit).Fill(),
                Tag("mail-new", Palette.Red).Pin(Align.TopRight, -Unit, -Unit).Inactive().As(out var badge))
            .Clickable(out var button);
        return line.With(new MailElement
        {
            button = button,
            senderText = sender,
            dateText = date,
            icon = icon,
            background = ground,
            focusImage = focus,
            newBadge = badge,
            claimableMarker = claimable,
        });
    }

    private static SceneObject Reward() => Column(
            ProgressButtons.Reward(out var preview, RewardSize),
            Text(out var caption, TextLook.Small).Sized(RewardSize + 4 * Unit, 0))
        .Gap(Unit).With(new MailRewardElement { preview = preview, bottomText = caption });
}
