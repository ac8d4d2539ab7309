namespace Tamblor.Client.Lobby;

/// <summary>The latest posts of the news, newest first, each with its picture, title and age.</summary>
public sealed class NewsView : Popup
{
    public required UIElementManager<string, NewsElement, NewsPost> news;

    /// <summary>Shown until the list is displayed.</summary>
    public required SceneObject loading;
    public ScrollView? scroll;

    public void Display(List<NewsPost> posts)
    {
        posts.Sort((one, other) => other.date.UtcDateTime.CompareTo(one.date.UtcDateTime));
        news.Display([.. posts.Select(post => new EventData<string, NewsPost>(UpdateType.Add, $"{post.id}", post))], () => loading.SetActive(false));
    }

    /// <summary>
    /// A picture for a post that is not shown is dropped; an element made later shows the post's own. One that is shown is packed
    /// finely first: the list is looked at closely, and a packed picture takes an eighth of the memory.
    /// </summary>
    public void UpdateImage(string postId, Texture picture)
    {
        if (news.Collection.Get(postId, out var element))
        {
            picture.Compress(fine: true);
            element.SetImage(picture);
        }
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        scroll?.VerticalNormalizedPosition = 1;
    }
}
