namespace Tamblor.Client.Lobby;

/// <summary>The latest posts of the news, newest first, each with its picture, title and age.</summary>
public sealed class NewsView : Popup
{
    public required UIList news;
    public required SceneObject loading;
    public ScrollView? scroll;

    private readonly Dictionary<string, NewsElement> elements = [];

    public void Display(List<NewsPost> posts)
    {
        posts.Sort((one, other) => other.date.UtcDateTime.CompareTo(one.date.UtcDateTime));
        elements.Clear();
        news.Display<NewsPost, NewsElement>(NewsElement.Template, posts, element => elements[$"{element.Post?.id}"] = element);
        loading.SetActive(false);
    }

    public void SetLoading(bool isLoading) => loading.SetActive(isLoading);

    /// <summary>A picture for a post that is not shown is dropped; an element made later shows the post's own.</summary>
    public void UpdateImage(string postId, Texture picture)
    {
        if (elements.TryGetValue(postId, out var element))
        {
            element.SetImage(picture);
        }
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        scroll?.VerticalNormalizedPosition = 1;
    }
}
