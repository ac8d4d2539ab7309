using System.Net;

namespace Tamblor.Client.Foundation;

public readonly record struct HttpAnswer(HttpStatusCode Status, string Body)
{
    public bool IsSuccess => Status is >= HttpStatusCode.OK and < HttpStatusCode.MultipleChoices;
}

/// <summary>The game's one HTTP client. Time-outs run on the engine's clock.</summary>
public static class Http
{
    private static readonly Lazy<SocketsHttpHandler> Handler = new(() => new SocketsHttpHandler { Proxy = new ProxyExceptLoopback() });

    private static readonly Lazy<HttpClient> Shared = new(() => new HttpClient(Handler.Value, disposeHandler: false)
    {
        Timeout = Timeout.InfiniteTimeSpan,
        DefaultRequestHeaders = { UserAgent = { new("Tamblor", Platform.Version) } },
    });

    /// <summary>Sends nothing but what the request itself needs, for a server that asks exactly that.</summary>
    private static readonly Lazy<HttpClient> Bare = new(() => new HttpClient(Handler.Value, disposeHandler: false)
    {
        Timeout = Timeout.InfiniteTimeSpan,
    });

    internal static HttpClient Client => Shared.Value;

    /// <summary>
    /// Gives the answer whatever its status. Fails when none comes, with a <see cref="TimeoutException"/> if time ran out.
    /// </summary>
    public static async Task<HttpAnswer> Get(string address, TimeSpan timeout, bool withoutHeaders = false)
    {
        using var limit = new CancellationTokenSource(timeout, Time.Provider);
        var client = withoutHeaders ? Bare.Value : Client;
        try
        {
            // The first request loads the whole network stack, which would cost several frames here.
            return await Task.Run(async () =>
            {
                using var response = await client.GetAsync(address, limit.Token);
                return new HttpAnswer(response.StatusCode, await response.Content.ReadAsStringAsync(limit.Token));
            });
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException($"No answer within {timeout.TotalSeconds} s.");
        }
    }

    /// <summary>Gives the status of the answer as soon as its head has come, leaving its body unread. Fails as <see cref="Get"/> does.</summary>
    public static async Task<HttpStatusCode> GetStatus(string address, TimeSpan timeout)
    {
        using var limit = new CancellationTokenSource(timeout, Time.Provider);
        try
        {
            return await Task.Run(async () =>
            {
                using var response = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, limit.Token);
                return response.StatusCode;
            });
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException($"No answer within {timeout.TotalSeconds} s.");
        }
    }

    /// <summary>Posts nothing but the address, and gives the answer whatever its status, as <see cref="Get"/> does.</summary>
    public static async Task<HttpAnswer> Post(string address, TimeSpan timeout)
    {
        using var limit = new CancellationTokenSource(timeout, Time.Provider);
        try
        {
            return await Task.Run(async () =>
            {
                using var response = await Client.PostAsync(address, content: null, limit.Token);
                return new HttpAnswer(response.StatusCode, await response.Content.ReadAsStringAsync(limit.Token));
            });
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException($"No answer within {timeout.TotalSeconds} s.");
        }
    }

    /// <summary>A proxy cannot reach a server on this machine, yet one named in the environment would be asked to.</summary>
    private sealed class ProxyExceptLoopback : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => HttpClient.DefaultProxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
