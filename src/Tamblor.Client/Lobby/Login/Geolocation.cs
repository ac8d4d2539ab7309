using Newtonsoft.Json;

namespace Tamblor.Client.Lobby;

/// <summary>Finds out roughly where the device is from its address, asking three services in turn.</summary>
public static class Geolocation
{
    private const int MillisecondsPerSecond = 1000;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(2);

    /// <summary>Never fails: when no service knows, the answer is not valid.</summary>
    public static async Task<IGeoData> QueryGeoData()
    {
        var settings = ClientSettings.Current;
        return await Query<IpWhoIsData>("IpWhoIs", settings.IpWhoIsHost, "")
            ?? await Query<GeoJsData>("GeoJs", settings.GeoJsHost, "/v1/ip/geo.json")
            ?? await Query<IpApiData>("IpApi", settings.IpApiHost, "/json")
            ?? new EmptyData();
    }

    private static async Task<IGeoData?> Query<T>(string service, string? host, string path) where T : IGeoData
    {
        double started = Time.RealNow;
        try
        {
            var answer = await Http.Get((host ?? ClientSettings.Current.Api) + path, Timeout);
            return answer.IsSuccess && JsonConvert.DeserializeObject<T>(answer.Body) is { IsValid: true } data ? data : null;
        }
        catch (Exception error)
        {
            GameLog.Warning($"The {typeof(T).Name} lookup failed: {error.Message}");
            return null;
        }
        finally
        {
            GameLog.Info($"Queried {service} in {(long)((Time.RealNow - started) * MillisecondsPerSecond)}ms");
        }
    }

    // The services agree on these members, and differ in how they show that they knew the address.
    private abstract record Answer : IGeoData
    {
        public float Latitude { get; init; }

        public float Longitude { get; init; }

        [JsonProperty("country_code")]
        public string CountryCode { get; init; } = "";

        public Coordinates Coordinates => new(Latitude, Longitude);

        public abstract bool IsValid { get; }
    }

    private sealed record IpWhoIsData(bool Success) : Answer
    {
        public override bool IsValid => Success;
    }

    private sealed record GeoJsData(int Asn) : Answer
    {
        public override bool IsValid => Asn != 0;
    }

    private sealed record IpApiData(string? Ip) : Answer
    {
        public override bool IsValid => !string.IsNullOrEmpty(Ip);
    }
}

public interface IGeoData
{
    Coordinates Coordinates { get; }

    string CountryCode { get; }

    bool IsValid { get; }
}

/// <summary>Nobody knows where the device is.</summary>
public sealed class EmptyData : IGeoData
{
    public Coordinates Coordinates => default;

    public string CountryCode => "";

    public bool IsValid => false;
}

/// <summary>What the boot has learnt about the device.</summary>
public static class ClientData
{
    /// <summary>What stands for a country that neither the device nor the lobby could tell.</summary>
    public const string UnknownCountry = "ZZ";

    public static IGeoData geoData { get; set; } = new EmptyData();

    public static string CountryCode => geoData is { IsValid: true, CountryCode: { Length: > 0 } code } ? code : UnknownCountry;
}
