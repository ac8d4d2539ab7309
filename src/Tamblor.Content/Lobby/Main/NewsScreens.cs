/*
 * Builds the news popup, the card for a single post and the lobby button that opens the popup.
 * Popup gives NewsView a list made from NewsElement.Template, and Post puts a NewsElement on its
 * card with the picture, title and date to fill. Button opens NewsView by its key.
 */
using Tamblor.Client.Lobby;

namespace Tamblor.Content.Lobby;

/// <summary>The news: a popup of the latest posts, and the button on the main screen that opens it.</summary>
internal static class NewsScreens
{
    /// <summary>
    /// With the height of 225 this makes a 16:9 picture (400 / 225 ≈ 1.78), so change the two
    /// together.
    /// </summary>
    private const float PictureWidth = 400;
    private const float PictureHeight = 225;

    public static SceneObject Popup()
    {
        // Visible from the start, as no Inactive follows; the view is handed it as loading.
        var loading = EffectWidgets.Loading(128, delay: 0).Pin(Align.Center);
        var list = Kit.List(out var scroll, out var posts).Sized(0, 700).Wide();
        // The plain box lets the ring lie over the middle of the list instead of taking a place of
        // its own.
        return Kit.Popup("news-title", new PopupOptions(Width: 1400), Kit.Box().Wide().Sized(0, 700).WithChildren(list.Fill(), loading))
            .With(new NewsView { news = new(new UIInspectorData(posts, NewsElement.Template)), loading = loading, scroll = scroll });
    }

    public static SceneObject Post() => Kit.Card(
            Kit.Rounded(Palette.Ink, 20).Sized(PictureWidth, PictureHeight).WithChildren(Kit.Render(out var picture).Fill(6)),
            Kit.Column(
                Kit.Text(out var title, TextLook.Heading).FontSize(44).Tune<Label>(label => label.WordWrap = true).Aligned(Align.Left).Wide(),
                Kit.Text(out var date, TextLook.Caption).Tinted(Palette.SoftText)).Gap(Kit.Unit).Aligned(Align.Left).Wide(),
            Kit.Icon("icon-link", 56))
        .Named("news-post").Sized(0, PictureHeight + 4 * Kit.Unit).Wide().Gap(3 * Kit.Unit).Clicking()
        .With(new NewsElement { newsImage = picture, title = title, date = date });

    /// <summary>The news button, handed the count of new posts; like the other side buttons, it shows no badge.</summary>
    public static SceneObject Button(out LobbySideElement side) => Kit.IconButton(Destinations.Opener(View.KeyOf<NewsView>()), "icon-news")
        .Named("news")
        .WithChildren(Kit.Badge(out var count).Pin(Align.TopRight, -Kit.Unit, -Kit.Unit).As(out var badge).Inactive())
        .With(new NotificationElement { notificationObject = badge, notificationText = count }, out var notification)
        .With(side = new LobbySideElement { notificationElement = notification });
}
