/*
 * Builds the lobby's nameplate, league badge, count badge, party toast and news card, each as a
 * layout plus the component that fills it in. Nameplate embeds the badge that League makes; the
 * other pieces stand alone. The labels and pictures start with placeholders or nothing, and the
 * component holds the references through which they are updated.
 */
namespace Tamblor.Content.UI;

/// <summary>The small things of the lobby: nameplates, badges, the party toast and the news card.</summary>
public static class LobbyWidgets
{
    public static SceneObject Nameplate(out LobbyNameplate nameplate)
    {
        // Title and number share the shield by their insets: of its 104 units of height the title
        // gets a band of 24 and the number one of 46.
        var rank = Kit.Box(104, 104).Pin(Align.BottomLeft).WithChildren(
            Kit.Picture(out var shield, "rank-bg-normal").Fill(),
            Kit.Text(out var rankTitle, key: "nameplate-rank").FontSize(19).Fill(new Insets(20, 20, 20, 60)),
            Kit.Text(out var rankText).Fill(new Insets(24, 38, 24, 20)));
        // Has the same size and corner as the rank shield, so showing both would stack them. The
        // nameplate receives them as two separate groups and can switch each one.
        var league = League(out var tier, 104).Pin(Align.BottomLeft);
        // The bar and the trophy row use the same top and bottom insets so that the figures lie on
        // the bar: 152 less 68 and 20 leaves 64, the height given to the bar. Change these
        // together.
        return Kit.Box(440, 152).Named("nameplate")
            .WithChildren(
                Kit.Text(out var name).Verbatim().Dock(Align.Top, 56),
                Kit.Bar(out var bar, height: 64, color: Palette.Orange).Fill(new Insets(68, 68, 68, 20)),
                Kit.Row(Kit.Icon("icon-trophy", 48).AsRect(out var trophy), Kit.Text(out var trophies)).Gap(Kit.Unit)
                    .Fill(new Insets(104, 68, 104, 20)),
                rank,
                league,
                Kit.Icon(out var hexagon, "nameplate-level-holder-normal", 96).Pin(Align.BottomRight, 4, 4)
                    .WithChildren(Kit.Text(out var level).Fill(20)))
            .With(nameplate = new LobbyNameplate
            {
                usernameText = name,
                trophyText = trophies,
                rankText = rankText,
                levelText = level,
                rankTitleText = rankTitle,
                rankSlider = bar,
                rankBackground = shield,
                levelBackground = hexagon,
                normalTrophyColor = Palette.Text,
                totalTrophyColor = Palette.Yellow,
                rankGroup = rank,
                leagueGroup = league,
                leagueTierElement = tier,
                target = trophy,
            });
    }

    /// <summary>
    /// The tier's text scales with the badge. At the default 96 the font is 28.8 and its strip
    /// 34.56 high; at the nameplate's 104 they are 31.2 and 37.44.
    /// </summary>
    public static SceneObject League(out LeagueTierElement badge, float size = 96) => Kit.Icon(out var image, "icon-league-none", size)
        .WithChildren(Kit.Text(out var tier).FontSize(size * 0.3f)
            .Dock(Align.Bottom, size * 0.36f))
        .With(new LeagueTierElement { league = image, tierRect = tier.SceneObject, tierText = tier }, out badge);

    /// <summary>A badge on its parent's corner that follows a count.</summary>
    public static SceneObject CountBadge(out NewItemNotificationElement badge) =>
        Kit.Box().Fill().WithChildren(Kit.Badge(out var count).Inactive().As(out var content))
            .With(new NewItemNotificationElement { content = content, countText = count }, out badge);

    /// <summary>The party toast. It waits beyond its parent's right edge, so far below the top.</summary>
    public static SceneObject TeamToast(out LobbyTeamNotification toast, float fromTop = 160)
    {
        var card = Kit.Card(
            Kit.Icon("icon-friends", 80),
            Kit.Column(
                Kit.Text(out var name).Verbatim().Aligned(Align.Left).Wide(),
                Kit.Text(out var deed).FontSize(30).Aligned(Align.Left).Wide()).Gap(0).Wide())
            .Named("team-toast").Tinted(Palette.Panel).Sized(480, 128).Pin(Align.TopRight, y: fromTop).AsRect(out var rect);
        // The card is pinned to the right-hand corner, so a pivot on its left edge makes all 480
        // units of it lie beyond the parent. Only X changes, which leaves the distance from the
        // top as Pin set it; this has to come after Pin.
        rect.Pivot = rect.Pivot with { X = 0 };
        // The way in overshoots to 1.04 before it settles at 1, and the way out first dips to
        // -0.04, a small pull back before the card leaves. Both must still run from 0 to 1 to
        // cover the full distance.
        return card.With(toast = new LobbyTeamNotification
        {
            rect = rect,
            usernameText = name,
            descriptionText = deed,
            inCurve = Curve.Smooth((0, 0), (0.7f, 1.04f), (1, 1)),
            outCurve = Curve.Smooth((0, 0), (0.25f, -0.04f), (1, 1)),
        });
    }

    /// <summary>
    /// The icon stands under the picture as a placeholder. The minimum font size lets a long title
    /// shrink, but not below 26.
    /// </summary>
    internal static SceneObject NewsCard() => Kit.Tile(480, 380).Named("news").WithChildren(
        Kit.Flat(Palette.Well, 12).Dock(Align.Top, 240, 2 * Kit.Unit)
            .WithChildren(Kit.Icon("icon-news", 128).Pin(Align.Center), Kit.Render(out var picture).Fill()),
        Kit.Column(
            Kit.Text(out var title).Verbatim().Tune<Label>(label => label.MinFontSize = 26).Aligned(Align.Left).Wide(),
            Kit.Text(out var date, TextLook.Caption).Tinted(Palette.SoftText).Aligned(Align.Left).Wide()).Gap(0)
                .Dock(Align.Bottom, 84, 3 * Kit.Unit))
        .Clicking().With(new NewsElement { newsImage = picture, title = title, date = date });
}
