using Newtonsoft.Json;

namespace Tamblor.Client.Shell;

/// <summary>One post of the news feed. The fetches call back on the main thread, and only when they succeed.</summary>
public sealed class NewsPost
{
    public const int NEWS_LIMIT = 6;
    public const string NEWS_KEY = "news-post-ids";

    public int id;

    [JsonProperty("date_gmt")]
    public DateTimeOffset date;

    public Title title = new();
    public Content content = new();
    public string? link;

    [JsonProperty("featured_media")]
    public int mediaId;

    /// <summary>Set by <see cref="FetchImage"/>. Whoever asked for the post disposes it.</summary>
    [JsonIgnore]
    public Texture? Image { get; private set; }

    private static string Host => ClientSettings.Current.NewsHost ?? ClientSettings.Current.Api;

    /// <summary>The posts collection of the news host.</summary>
    public static string QY_POST_URI => Host + "/wp-json/wp/v2/posts";

    public static void FetchIDs(Action<Id[]> onFetchedIDs) => Request($"{QY_POST_URI}/?_fields=id&per_page={NEWS_LIMIT}", onFetchedIDs);

    public static void FetchAll(Action<List<NewsPost>> onFetchedPosts) =>
        Request($"{QY_POST_URI}/?_fields=id,date_gmt,title,content,link,featured_media&per_page={NEWS_LIMIT}", onFetchedPosts);

    public static void Fetch(int id, Action<NewsPost> onFetchedPost) => Request($"{QY_POST_URI}/{id}", onFetchedPost);

    /// <summary>The name of the picture size that suits the graphics setting.</summary>
    public string GetImageQuality() =>
        Settings.LoadInt(GraphicsComponent.QualitySetting, (int)GraphicsQuality.Medium) switch
        {
            (int)GraphicsQuality.Medium => "medium_large",
            (int)GraphicsQuality.High => "large",
            _ => "medium",
        };

    public void FetchImage(Action<Texture>? onFetchedImage) => Media.Fetch(mediaId, media => media.FetchImage(GetImageQuality(), texture =>
    {
        texture.Name = $"news-{id}";
        Image = texture;
        onFetchedImage?.Invoke(texture);
    }));

    /// <summary>Shows the post in the browser, if its link is a web address.</summary>
    public void Open() => WebPage.Open(link);

    private static void Request<T>(string uri, Action<T> callback) => CoroutineUtility.Start(HtmlUtility.GetRequest(uri, callback));

    public sealed record Id(int id);

    public sealed class Title
    {
        [JsonProperty("rendered")]
        public string? renderedString;

        public override string ToString() => HtmlUtility.ConvertToPlainText(renderedString ?? "");
    }

    public sealed class Content
    {
        [JsonProperty("rendered")]
        public string? renderedString;

        [JsonProperty("protected")]
        public bool isProtected;

        public override string ToString() => HtmlUtility.ConvertToPlainText(renderedString ?? "").TrimEnd();
    }

    /// <summary>A post's picture in its several sizes.</summary>
    public sealed record Media(int id, [JsonProperty("media_details")] Details? details)
    {
        /// <summary>The media collection of the news host.</summary>
        public static string QY_MEDIA_URI => Host + "/wp-json/wp/v2/media";

        public static void Fetch(int id, Action<Media> callback) => Request($"{QY_MEDIA_URI}/{id}", callback);

        public void FetchImage(string size, Action<Texture> callback)
        {
            if (details?.sizes.GetValueOrDefault(size)?.link is { } address)
            {
                CoroutineUtility.Start(HtmlUtility.GetTexture2D(address, callback));
            }
            else
            {
                GameLog.Error($"Trying to get size {size} for id {id} but fails!");
            }
        }
    }

    public sealed record Details(Dictionary<string, Sizes?>? sizes)
    {
        public Dictionary<string, Sizes?> sizes { get; init; } = sizes ?? [];
    }

    public sealed record Sizes([JsonProperty("source_url")] string? link);
}
