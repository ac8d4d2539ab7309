using System.Globalization;

namespace Tamblor.Client.Lobby;

/// <summary>Counts the posts that the player has not seen, and fetches the posts when the news is open.</summary>
public sealed class NewsComponent : ViewComponent<NewsView>
{
    private int newsCount;
    private readonly List<NewsPost> posts = [];
    private bool isFetchingPost;

    protected override void OnPreUnloaded()
    {
        base.OnPreUnloaded();
        foreach (var post in posts)
        {
            post.Image?.Dispose();
        }
    }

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

    private void OnIDsFetched(NewsPost.Id[] ids)
    {
        newsCount = ids.Length;
        GlobalEvents.Fire(EventConstants.Lobby.NOTIFY_NEWS, CheckAndSaveNewPosts(ids));
        if (newsCount > 0 && view.IsOpen && !isFetchingPost)
        {
            FetchPosts();
        }
    }

    /// <summary>Notes the posts as seen on this device, and says how many of them had not been.</summary>
    public static int CheckAndSaveNewPosts(IEnumerable<NewsPost.Id> listed)
    {
        var seen = Preferences.GetString(NewsPost.NEWS_KEY).Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(id => int.Parse(id, CultureInfo.InvariantCulture)).Distinct().ToList();
        var fresh = listed.Select(post => post.id).Distinct().Except(seen).ToList();
        Preferences.SetString(NewsPost.NEWS_KEY, string.Join(',', seen.Concat(fresh)));
        return fresh.Count;
    }

    /// <summary>A fetch that fails keeps the news loading until the next visit to the lobby, which fetches afresh.</summary>
    private void FetchPosts()
    {
        isFetchingPost = true;
        NewsPost.FetchAll(OnPostsFetched);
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
