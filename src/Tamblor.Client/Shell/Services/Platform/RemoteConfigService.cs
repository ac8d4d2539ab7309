using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tamblor.Client.Shell;

/// <summary>The values that operators change without a release, as one flat object.</summary>
public interface IRemoteConfigService
{
    Task<JObject> Fetch(string environmentId);
}

/// <summary>
/// Asks the web API. Without an answer it gives the last one, or nothing: the boot then gets as far as saying what is wrong.
/// </summary>
internal sealed class WebRemoteConfig : IRemoteConfigService
{
    private const string Route = "/tamblor/client/v1/remote-config?environment=";

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(5);

    // Times stay as they were written, since one without a zone is the player's local time.
    private static readonly JsonSerializerSettings Verbatim = new() { DateParseHandling = DateParseHandling.None };

    private readonly Dictionary<string, JObject> lastAnswers = [];

    public async Task<JObject> Fetch(string environmentId)
    {
        try
        {
            var answer = await Http.Get(ClientSettings.Current.Api + Route + Uri.EscapeDataString(environmentId), RequestTimeout);
            if (answer.IsSuccess && JsonConvert.DeserializeObject<JToken>(answer.Body, Verbatim) is JObject values)
            {
                return lastAnswers[environmentId] = values;
            }

            GameLog.Error($"The remote configuration is not to be had: code {answer.Status}");
        }
        catch (Exception error) when (error is HttpRequestException or TimeoutException or JsonException or InvalidOperationException)
        {
            GameLog.Error($"The remote configuration is not to be had: {error.Message}");
        }

        return lastAnswers.GetValueOrDefault(environmentId) ?? [];
    }
}
