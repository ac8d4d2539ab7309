using System.Net;
using Newtonsoft.Json;
using Tamblor.LocalServer.Hosting;

namespace Tamblor.LocalServer.Web;

/// <summary>Everything that the client asks over HTTP: configuration, lookups, beacons, news and pictures.</summary>
internal sealed class WebApi(WebApplication application) : IAsyncDisposable
{
    private const string ClientRoute = "/tamblor/client/v1";
    private const string PictureRoute = "/pictures";

    private static readonly string pictureFolder = Path.Combine(AppContext.BaseDirectory, "assets", "web");

    public string Address => application.Urls.First();

    /// <param name="season">The number of the season under way, which the lobby keeps.</param>
    public static async Task<WebApi> Start(IPEndPoint endPoint, ServerSettings settings, int lobbyPort, Func<Task<int>> season)
    {
        // The empty builder skips configuration sources, logging and file watchers, which are most of a start's time.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(endPoint);
            kestrel.Limits.MaxConcurrentConnections = settings.WebConnectionLimit;
        });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnedLifetime>();
        var application = builder.Build();

        Map(application, $"{ClientRoute}/config", _ => new { status = settings.ClientStatus, environment = settings.Environment });
        Map(application, $"{ClientRoute}/remote-config", async request => RemoteConfig.Build(request, settings, lobbyPort, await season()));
        Map(application, $"{ClientRoute}/analytics", _ => new { });
        Map(application, "/api/v1/user-lookup", _ => new { country = settings.Country });
        MapGeolocation(application, settings.Country);
        NewsFeed.MapRoutes(application);
        LocalStore.MapRoutes(application, settings.Data);
        MapPictures(application);

        try
        {
            await application.StartAsync();
        }
        catch
        {
            await application.DisposeAsync();
            throw;
        }

        return new WebApi(application);
    }

    /// <summary>Answers a GET with JSON, or with 404 when there is no answer.</summary>
    public static void Map(IEndpointRouteBuilder routes, string pattern, Func<HttpRequest, object?> answer) =>
        Map(routes, pattern, request => Task.FromResult(answer(request)));

    /// <summary>Answers a GET with JSON once the answer is in, or with 404 when there is none.</summary>
    public static void Map(IEndpointRouteBuilder routes, string pattern, Func<HttpRequest, Task<object?>> answer) =>
        routes.MapGet(pattern, async context =>
        {
            if (await answer(context.Request) is not { } body)
            {
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return;
            }

            context.Response.ContentType = "application/json; charset=utf-8";
            await context.Response.WriteAsync(JsonConvert.SerializeObject(body));
        });

    /// <summary>The address of a picture in <c>assets/web</c>, by the name that this client reaches us under.</summary>
    public static string PictureLink(HttpRequest request, string name) => $"{request.Scheme}://{request.Host}{PictureRoute}/{name}.png";

    public ValueTask DisposeAsync() => application.DisposeAsync();

    private static void MapGeolocation(IEndpointRouteBuilder routes, string country)
    {
        const int PrivateNetworkNumber = 64512;
        foreach (string route in (string[])["/", "/v1/ip/geo.json", "/json"])
        {
            // Each of the three lookups judges an answer by another member, so one answer serves them all.
            Map(routes, route, request => new
            {
                success = true,
                asn = PrivateNetworkNumber,
                ip = request.HttpContext.Connection.RemoteIpAddress?.ToString(),
                latitude = 0f,
                longitude = 0f,
                country_code = country,
            });
        }
    }

    // One route for each file, so that no request ever names a path.
    private static void MapPictures(IEndpointRouteBuilder routes)
    {
        foreach (string file in Directory.EnumerateFiles(pictureFolder, "*.png"))
        {
            routes.MapGet($"{PictureRoute}/{Path.GetFileName(file)}", context =>
            {
                context.Response.ContentType = "image/png";
                return context.Response.SendFileAsync(file);
            });
        }
    }

    /// <summary>Leaves the process's signals to whoever started the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
