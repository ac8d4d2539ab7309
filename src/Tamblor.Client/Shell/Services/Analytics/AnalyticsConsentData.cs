/*
 * Asks a lookup service for the player's country under a short timeout, and turns a failure into a
 * default object, so that the caller needs no error handling.
 */
using Newtonsoft.Json;

namespace Tamblor.Client.Shell;

/// <summary>The country whose rules of consent apply to this player.</summary>
public sealed class AnalyticsConsentData
{
    private const string Route = "/api/v1/user-lookup";

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Null if the answer holds an explicit null for it.
    /// </summary>
    public string? country = "";

    /// <summary>
    /// Only a null lookup host falls back to the general API host.
    /// </summary>
    private static string URI => (ClientSettings.Current.UserLookupHost ?? ClientSettings.Current.Api) + Route;

    /// <summary>Never fails: without an answer the country is empty.</summary>
    public static async Task<AnalyticsConsentData> Get()
    {
        try
        {
            if (await Http.Get(URI, RequestTimeout) is { IsSuccess: true } answer)
            {
                // A body of just null deserializes to null and is replaced here; malformed JSON
                // throws into the general catch below.
                var data = JsonConvert.DeserializeObject<AnalyticsConsentData>(answer.Body) ?? new AnalyticsConsentData();
                GameLog.Warning($"Resolved analytics consent data ({data.country})");
                return data;
            }
        }
        catch (TimeoutException)
        {
            GameLog.Error("AnalyticsConsentData.Get timed out");
        }
        catch (Exception error)
        {
            GameLog.Error("AnalyticsConsentData.Get threw an exception");
            GameLog.Error(error.ToString());
        }

        return new AnalyticsConsentData();
    }
}
