using Microsoft.Extensions.Configuration;

namespace Tamblor.Client.Shell;

/// <summary>
/// The addresses and keys of a deployment: the section "Client" of the <c>appsettings.json</c> beside the program, overridden by
/// variables such as <c>TAMBLOR_Client__StorePage</c>. An address that is not set is the web API's.
/// </summary>
public sealed class ClientSettings
{
    private const string Loopback = "127.0.0.1";

    private static readonly PerHost<ClientSettings> Loaded = new(Load);

    private Func<Task<Uri?>>? locateApi;

    public static ClientSettings Current => Loaded.Value;

    /// <summary>The base address of the web API, without a closing slash.</summary>
    public string Api { get; private set; } = $"http://{Loopback}:52520";

    public string? NewsHost { get; set; }

    public string? UserLookupHost { get; set; }

    /// <summary>The first of the three geolocation services.</summary>
    public string? IpWhoIsHost { get; set; }

    public string? GeoJsHost { get; set; }

    public string? IpApiHost { get; set; }

    /// <summary>The reverse-geocoding service, which names the place at given coordinates.</summary>
    public string? NominatimHost { get; set; }

    /// <summary>Where an outdated build sends its player.</summary>
    public string? StorePage { get; set; }

    /// <summary>The invitation to the players' own chat group outside the game, which the chat offers; without one it offers none.</summary>
    public string? ChatInvitePage { get; set; }

    /// <summary>The advertising service's key for this game; our own breaks need none.</summary>
    public string AdsAppKey { get; set; } = "";

    /// <summary>What a game server asks of every connection. The local server is started with the same key.</summary>
    public string MatchConnectionKey { get; set; } = MatchTransport.DefaultConnectionKey;

    /// <summary>The game server that the development scene "LocalMatch" joins.</summary>
    public string LocalMatchHost { get; set; } = Loopback;

    public int LocalMatchPort { get; set; } = 13337;

    public Deployment Live { get; } = new() { EnvironmentId = "6f1d2c1e-8a53-4b0e-9c57-3d1a7be40a01" };

    public Deployment Beta { get; } = new() { EnvironmentId = "6f1d2c1e-8a53-4b0e-9c57-3d1a7be40a02" };

    public Deployment Dev { get; } = new() { EnvironmentId = "6f1d2c1e-8a53-4b0e-9c57-3d1a7be40a04" };

    /// <summary>For the program that hosts the game. Every boot asks anew, since a server that was started again has moved.</summary>
    public void FindApiWith(Func<Task<Uri?>> locate) => locateApi = locate;

    /// <summary>
    /// True when the host's own server could not be found. The game then asks no other: a server on the usual port would be a
    /// stranger's, which knows nothing of this player.
    /// </summary>
    public bool IsApiMissing { get; private set; }

    internal async Task LocateApi()
    {
        if (locateApi is null)
        {
            return;
        }

        var address = await locateApi();
        IsApiMissing = address is null;
        if (address is not null)
        {
            Api = address.AbsoluteUri.TrimEnd('/');
        }
    }

    /// <summary>Reads the settings afresh, for code that runs before there is a host.</summary>
    public static ClientSettings Load() =>
        new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true)
            .AddEnvironmentVariables("TAMBLOR_")
            .Build()
            .GetSection("Client")
            .Get<ClientSettings>() ?? new ClientSettings();

    public sealed class Deployment
    {
        /// <summary>The name under which the remote configuration keeps this deployment's values.</summary>
        public string EnvironmentId { get; set; } = "";

        /// <summary>Used when the remote configuration names no lobby for this version.</summary>
        public string LobbyHost { get; set; } = Loopback;
    }
}
