using System.Globalization;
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
        double started = Time.RealNow;
        var answer = await QueryGeoData<IpWhoIsData>(Address(settings.IpWhoIsHost, ""));
        LogQueryTime("IpWhoIs", started);
        if (answer.IsValid)
        {
            return answer;
        }

        started = Time.RealNow;
        answer = await QueryGeoData<GeoJsData>(Address(settings.GeoJsHost, "/v1/ip/geo.json"));
        LogQueryTime("GeoJs", started);
        if (answer.IsValid)
        {
            return answer;
        }

        started = Time.RealNow;
        answer = await QueryGeoData<IpApiData>(Address(settings.IpApiHost, "/json"));
        LogQueryTime("IpApi", started);
        return answer.IsValid ? answer : new EmptyData();
    }

    /// <summary>
    /// Asks one service, and gives its answer whether or not that answer knows the address. Any failure gives an
    /// <see cref="EmptyData"/>, and so does a body of "null", which would otherwise leave the chain nothing to ask.
    /// </summary>
    public static async Task<IGeoData> QueryGeoData<T>(string uri) where T : IGeoData
    {
        try
        {
            var answer = await Http.Get(uri, Timeout);
            return answer.IsSuccess && JsonConvert.DeserializeObject<T>(answer.Body) is { } data ? data : new EmptyData();
        }
        catch (Exception error)
        {
            GameLog.Exception(error);
            return new EmptyData();
        }
    }

    /// <summary>Asks where the coordinates lie; nothing in the game asks yet. Any failure gives null.</summary>
    public static async Task<NominatimData?> QueryReverseGeolocation(Coordinates coordinates)
    {
        string query = string.Format(CultureInfo.InvariantCulture, "/reverse?lat={0}&lon={1}&format=json", coordinates.latitude,
            coordinates.longitude);
        try
        {
            var answer = await Http.Get(Address(ClientSettings.Current.NominatimHost, query), Timeout);
            return answer.IsSuccess ? JsonConvert.DeserializeObject<NominatimData>(answer.Body) : null;
        }
        catch (Exception error)
        {
            GameLog.Exception(error);
            return null;
        }
    }

    private static string Address(string? host, string path) => (host ?? ClientSettings.Current.Api) + path;

    private static void LogQueryTime(string service, double started) =>
        GameLog.Info($"Queried {service} in {(long)((Time.RealNow - started) * MillisecondsPerSecond)}ms");
}

/// <summary>What the services agree on; they differ in how they show that they knew the address.</summary>
public abstract record GeoAnswer : IGeoData
{
    public float Latitude { get; init; }

    public float Longitude { get; init; }

    [JsonProperty("country_code")]
    public string CountryCode { get; init; } = "";

    public Coordinates Coordinates => new(Latitude, Longitude);

    public abstract bool IsValid { get; }
}

public sealed record IpWhoIsData(bool Success) : GeoAnswer
{
    public override bool IsValid => Success;
}

public sealed record GeoJsData([property: JsonProperty("asn")] int Number) : GeoAnswer
{
    public override bool IsValid => Number != 0;
}

public sealed record IpApiData(string? Ip) : GeoAnswer
{
    public override bool IsValid => !string.IsNullOrEmpty(Ip);
}

/// <summary>The reverse-geocoding service's name of a place.</summary>
public sealed record NominatimData([property: JsonProperty("display_name")] string? DisplayName);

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
