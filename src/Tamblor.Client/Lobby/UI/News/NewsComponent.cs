namespace Tamblor.Client.Lobby;

/// <summary>Counts the posts that the player has not seen, and fetches the posts when the news is open.</summary>
public sealed class NewsComponent : ViewComponent<NewsView>
{
    private readonly List<NewsPost> posts = [];
    private int newsCount;
    private bool isFetchingPost;

    protected override void OnCreatedView(NewsView createdView)
    {
        base.OnCreatedView(createdView);
        newsCount = 0;
        NewsPost.FetchIDs(OnIDsFetched);
    }

    protected override void OpenView()
    {
        base.OpenView();
        GlobalEvents.Fire(EventConstants.Lobby.NOTIFY_NEWS, 0);
        if (newsCount > 0 && !isFetchingPost)
        {
            FetchPosts();
        }
    }

    protected override void OnPreUnloaded()
    {
        base.OnPreUnloaded();
        foreach (var post in posts)
        {
            post.Image?.Dispose();
        }
    }

    private void OnIDsFetched(NewsPost.Id[] ids)
    {
        newsCount = ids.Length;
        GlobalEvents.Fire(EventConstants.Lobby.NOTIFY_NEWS, NewsPost.MarkSeen(ids));
        if (newsCount > 0 && view.IsOpen && !isFetchingPost)
        {
            FetchPosts();
        }
    }

    /// <summary>A fetch that fails lets the next opening try again, rather than leaving the news to load for the rest of the visit.</summary>
    private void FetchPosts()
    {
        isFetchingPost = true;
        NewsPost.FetchAll(OnPostsFetched, () => isFetchingPost = false);
    }

    private void OnPostsFetched(List<NewsPost> fetched)
    {
        isFetchingPost = false;
        posts.Clear();
        posts.AddRange(fetched.Take(NewsPost.NEWS_LIMIT));
        newsCount = Math.Max(0, newsCount - posts.Count);
        foreach (var post in posts)
        {
            post.FetchImage(picture => view.UpdateImage($"{post.id}", picture));
        }

        view.Display(posts);
    }
}
