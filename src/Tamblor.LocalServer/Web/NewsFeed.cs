/*
 * Serves the posts of the news table as JSON under a WordPress-style route and as a plain HTML
 * page for each post. MapRoutes only registers the handlers; they run per request and share one
 * lazily read array, so the table is read at the first request that needs it and then kept. Find
 * turns the id of a route into a post, and its null ends as a 404, by WebApi.Map for JSON and by
 * ShowPage for the page.
 */
using System.Net;

namespace Tamblor.LocalServer.Web;

/// <summary>The news posts of <c>news.json</c>, newest first. A post's picture has the post's id.</summary>
internal static class NewsFeed
{
    private const string Route = "/wp-json/wp/v2";

    private static readonly string[] pictureSizes = ["medium", "medium_large", "large"];
    /// <summary>
    /// Lazy keeps a failed read as well: if the factory throws, each later request gets the same
    /// exception.
    /// </summary>
    private static readonly Lazy<Post[]> posts = new(() => Tables.Read<Post[]>("news"));

    public static void MapRoutes(IEndpointRouteBuilder routes)
    {
        // Without a numeric per_page all posts are sent; 2 sends the newest two, and zero or less
        // an empty list, which is still an answer and no 404.
        WebApi.Map(routes, $"{Route}/posts", request => posts.Value
            .Take(int.TryParse(request.Query["per_page"], out int limit) ? limit : int.MaxValue)
            .Select(post => Describe(post, request)));
        WebApi.Map(routes, $"{Route}/posts/{{id}}", request => Find(request) is { } post ? Describe(post, request) : null);
        WebApi.Map(routes, $"{Route}/media/{{id}}", request => Find(request) is { } post ? DescribePicture(post, request) : null);
        routes.MapGet("/news/{id}", ShowPage);
    }

    /// <summary>
    /// An id that is no number ends like an unknown one, in null.
    /// </summary>
    private static Post? Find(HttpRequest request) =>
        int.TryParse(request.RouteValues["id"] as string, out int id) ? Array.Find(posts.Value, post => post.Id == id) : null;

    private static object Describe(Post post, HttpRequest request) => new
    {
        id = post.Id,
        date_gmt = post.Date,
        title = new { rendered = post.Title },
        content = new { rendered = post.Html, @protected = false },
        link = $"{request.Scheme}://{request.Host}/news/{post.Id}",
        featured_media = post.Id,
    };

    private static object DescribePicture(Post post, HttpRequest request) => new
    {
        id = post.Id,
        media_details = new
        {
            sizes = pictureSizes.ToDictionary(size => size, _ => new { source_url = WebApi.PictureLink(request, post.Picture) }),
        },
    };

    private static Task ShowPage(HttpContext context)
    {
        if (Find(context.Request) is not { } post)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        context.Response.ContentType = "text/html; charset=utf-8";
        return context.Response.WriteAsync($"""
            <!doctype html>
            <title>{post.Title}</title>
            <body style="max-width: 48rem; margin: 2rem auto; font: 1.2rem/1.5 sans-serif; background: #14213d; color: white">
            <img src="{WebUtility.HtmlEncode(WebApi.PictureLink(context.Request, post.Picture))}" alt="" style="width: 100%">
            <h1>{post.Title}</h1>
            {post.Html}
            """);
    }

    private sealed record Post(int Id, DateTimeOffset Date, string Title, string Picture, string[] Paragraphs)
    {
        public string Html => string.Concat(Paragraphs.Select(paragraph => $"<p>{paragraph}</p>\n"));
    }
}
