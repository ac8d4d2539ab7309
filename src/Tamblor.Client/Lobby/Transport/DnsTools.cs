/*
 * Asks a DNS-over-HTTPS resolver for one name and turns its JSON reply into records. Resolve
 * throws when the HTTP request fails, while Parse returns null for text that does not fit, so
 * callers have both to handle.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamblor.Client.Lobby;

/// <summary>
/// System.Text.Json matches names by case unless told otherwise, so the attributes spell each one
/// as the resolver sends it.
/// </summary>
public sealed record DnsResolveQuestion([property: JsonPropertyName("name")] string Name, [property: JsonPropertyName("type")] int Type);

public sealed record DsnResolveAnswer(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("type")] int Type,
    [property: JsonPropertyName("TTL")] int Ttl,
    [property: JsonPropertyName("data")] string Data);

/// <summary>
/// A name that does not resolve can still arrive as a successful HTTP reply, so check Status and
/// expect Answer to be null.
/// </summary>
public sealed record DnsResolveResponse(
    [property: JsonPropertyName("Status")] int Status,
    [property: JsonPropertyName("Question")] DnsResolveQuestion[]? Question,
    [property: JsonPropertyName("Answer")] DsnResolveAnswer[]? Answer);

/// <summary>Looks a host name up over HTTPS, at a resolver that answers in the JSON form of DNS.</summary>
public static class DnsTools
{
    public const int TYPE_A = 1;

    public static async Task<DnsResolveResponse?> Resolve(HttpClient client, Uri resolver, string name, int type = TYPE_A)
    {
        // Replaces any query that the resolver's address already has. The name is escaped so that
        // a character such as & cannot start another parameter.
        var query = new UriBuilder(resolver) { Query = $"name={Uri.EscapeDataString(name)}&type={type}" }.Uri;
        using var request = new HttpRequestMessage(HttpMethod.Get, query);
        request.Headers.Accept.ParseAdd("application/dns-json");
        using var response = await client.SendAsync(request);
        response.EnsureSuccessStatusCode();
        return Parse(await response.Content.ReadAsStringAsync());
    }

    /// <summary>The answer of a resolver, or null where the text is not one.</summary>
    public static DnsResolveResponse? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<DnsResolveResponse>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
