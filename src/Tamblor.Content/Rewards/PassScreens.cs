using Tamblor.Client.Rewards;
using Tamblor.Content.Lobby;
using static Tamblor.Content.UI.Kit;

namespace Tamblor.Content.Rewards;

/// <summary>The season pass: a header with its keys and clock, the ladder of tiers, and the end reward beside them.</summary>
internal static class PassScreens
{
    private const float SideWidth = 360;
    private const float EndRewardSize = 200;

    public static void Register() => AssetCatalog.RegisterTemplate<VARNELZephorPassView>(Pass);

    private static SceneObject Pass()
    {
        var rows = Column().Gap(2 * Unit).Pad(2 * Unit, 2 * Unit).AsRect(out var parent);
        var ladder = Scroll(out var scrolling, rows).Grow();
        var switchButton = new AnimatedSmartButton();
        var switchSeason = Plate(ButtonStyle.Blue, Text(out var switchText).FontSize(36)).Named("switch-season")
            .Sized(ButtonWidth, ButtonHeight).Pressed(switchButton).Inactive();
        var head = Row(
                Pill(Icon("icon-pass", 8 * Unit), Text(out var season, TextLook.Heading)).Pad(3 * Unit, Unit),
                CurrencyWidgets.Countdown(out var countdown),
                Spacer(),
                Text(out var nextTier, TextLook.Label),
                Box(420, 48).WithChildren(
                    Bar(out var fill, 420, 48, Palette.Purple).Fill(),
                    Icon("icon-token", 64).Pin(Align.Left, -Unit),
                    Text(out var progress, TextLook.Label).Fill(4)),
                switchSeason)
            .Gap(3 * Unit).Wide();
        var end = Panel(
                Text("zephor-pass-end-reward-title", TextLook.Heading),
                Box(EndRewardSize, EndRewardSize).WithChildren(
                    ProgressButtons.Reward(out var endPreview, EndRewardSize),
                    Badge(out var counter).As(out var counterGroup)),
                Text(out var endText, TextLook.Small).Wide(),
                Button(out var endButton, "zephor-pass-collect", ButtonStyle.Green).Named("zephorpass-end-reward"))
            .WithChildren(EffectWidgets.Glow(out var glow))
            .Sized(SideWidth, 0);
        return Menu(head, Row(ladder, Column(end, Spacer()).Sized(SideWidth, 0)).Gap(3 * Unit).Grow().Wide())
            .With(new VARNELZephorPassView
            {
                scrollRect = scrolling,
                elementParent = parent,
                elementTemplate = new Template<ZephorPassElement>(ZephorPassElement.Template, PassRows.Row),
                keysProgressFill = fill,
                progressText = progress,
                nextTierText = nextTier,
                seasonNameText = season,
                seasonTimer = countdown,
                endRewardButton = endButton,
                endRewardPreview = endPreview,
                endRewardText = endText,
                endRewardCounter = counter,
                endRewardCounterGroup = counterGroup,
                endRewardGlow = glow,
                switchSeasonButton = switchButton,
                switchSeasonText = switchText,
            });
    }
}
