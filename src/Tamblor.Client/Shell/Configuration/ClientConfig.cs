using System.Net;
using Newtonsoft.Json;

namespace Tamblor.Client.Shell;

public enum ClientStatus : byte
{
    Unknown = 0,
    Ok = 1,

    /// <summary>The web API does not know this build.</summary>
    Invalid = 2,
    Outdated = 3,
}

/// <summary>Whether this exact build may play, and which deployment it belongs to.</summary>
public sealed record ClientConfig(ClientStatus status = ClientStatus.Unknown, string? environment = "")
{
    private const string CONFIG_ROUTE = "/tamblor/client/v1/config?build-id=";
    private const int MAX_FETCH_ATTEMPTS = 10;
    private const int RetryMilliseconds = 500;
    private const string FallbackEnvironment = "live";

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(5);

    /// <summary>The base address of the web API.</summary>
    public static string API => ClientSettings.Current.Api;

    public static string BuildId { get; } = Guid.Parse(Platform.BuildId).ToString();

    /// <summary>Never fails: a client that cannot ask plays as a live build.</summary>
    public static async Task<ClientConfig> Fetch()
    {
        GameLog.Warning("Fetching client config...");
        try
        {
            await ClientSettings.Current.LocateApi();
            if (ClientSettings.Current.IsApiMissing)
            {
                GameLog.Error("The game's own server is not running; logs/server.log says why.");
                return new ClientConfig(ClientStatus.Ok, FallbackEnvironment);
            }

            for (var attempt = 1; attempt <= MAX_FETCH_ATTEMPTS; attempt++)
            {
                GameLog.Warning($"Attempt #{attempt}");
                var answer = await Http.Get(API + CONFIG_ROUTE + BuildId, RequestTimeout, withoutHeaders: true);
                if (answer.IsSuccess)
                {
                    // A member that the answer leaves out keeps its default, as in a record made without arguments.
                    var config = JsonConvert.DeserializeObject<ClientConfig>(answer.Body) ?? throw new JsonException("The answer is empty.");
                    return config with { environment = config.environment ?? "" };
                }

                GameLog.Warning($"Code {(int)answer.Status}");
                if (answer.Status == HttpStatusCode.NotFound)
                {
                    return new ClientConfig(ClientStatus.Invalid, FallbackEnvironment);
                }

                await Time.Delay(RetryMilliseconds);
            }
        }
        catch (Exception error)
        {
            GameLog.Error(error.ToString());
        }

        return new ClientConfig(ClientStatus.Ok, FallbackEnvironment);
    }

    public static void DirectToUpdate()
    {
        Platform.OpenUrl(ClientSettings.Current.StorePage ?? API);
        Quit();
    }

    public static void Quit() => GameHost.Current?.RequestQuit();
}
