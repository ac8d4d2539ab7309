/*
 * Shows a news post's picture, title and age, and opens the post on a click. Display keeps the
 * post for the click to use.
 */
namespace Tamblor.Client.UI;

/// <summary>The card of a news post, which a click opens.</summary>
public sealed class NewsElement : UIElement, IDataDisplay<NewsPost>
{
    public const string Template = "news-element";

    public required RawImage newsImage;
    public required SmartText date;
    public required SmartText title;

    private NewsPost? data;

    public NewsPost? Post => data;

    public void Display(NewsPost post)
    {
        data = post;
        SetImage(post.Image);
        title.LocalizedText = post.title.ToString();
        // Days counts whole spans of 24 hours, not calendar dates: 23 hours is today, 47 is
        // yesterday and 48 is 2 days ago. A post dated in the future also reads as today.
        date.LocalizedText = (Time.UtcNow - post.date.UtcDateTime).Days switch
        {
            < 1 => "<ls>news-element-today</ls>",
            1 => "<ls>news-element-yesterday</ls>",
            var days => "<ls>news-element-days-ago</ls>".LocalizeVariable(days),
        };
    }

    public void SetImage(Texture? image) => newsImage.Texture = image;

    public override void OnPointerClick(PointerEventData eventData)
    {
        VirtualClick();
        data?.Open();
    }
}
