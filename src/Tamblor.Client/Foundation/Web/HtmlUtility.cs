using System.Text;
using HtmlAgilityPack;
using Newtonsoft.Json;

namespace Tamblor.Client.Foundation;

/// <summary>
/// Fetches documents and pictures from the web. The fetches are routines: start them with <see cref="CoroutineUtility"/>.
/// </summary>
public static class HtmlUtility
{
    internal const string TextureNamePrefix = "web-request-texture-";

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Calls back with a JSON document, which is null when the document says so. A failure is logged and there is no call.</summary>
    public static IEnumerator<Wait> GetRequest<T>(string uri, Action<T>? callback) => Get(uri, body =>
    {
        if (body is not null)
        {
            var value = JsonConvert.DeserializeObject<T>(Encoding.UTF8.GetString(body));
            callback?.Invoke(value!);
        }
    });

    /// <summary>Calls back with a picture. A failure is logged and there is no call.</summary>
    public static IEnumerator<Wait> GetTexture2D(string uri, Action<Texture>? callback) => GetTexture2DFallback(uri, texture =>
    {
        if (texture is not null)
        {
            callback?.Invoke(texture);
        }
    });

    /// <summary>Calls back with a picture, or with null after logging a failure.</summary>
    public static IEnumerator<Wait> GetTexture2DFallback(string uri, Action<Texture?>? callback) => Get(uri, body =>
    {
        var texture = body is null ? null : Texture.Decode(body);
        if (body is not null && texture is null)
        {
            LogFailure("DataProcessingError", (int)System.Net.HttpStatusCode.OK, "The answer is not a picture");
        }

        texture?.Name = TextureNamePrefix + uri;

        callback?.Invoke(texture);
    });

    /// <summary>The text of an HTML fragment, with a line break before every element.</summary>
    public static string ConvertToPlainText(string html)
    {
        var document = new HtmlDocument();
        document.LoadHtml(html);
        var text = new StringBuilder();
        foreach (var node in document.DocumentNode.Descendants())
        {
            if (node.NodeType == HtmlNodeType.Element)
            {
                text.AppendLine();
            }
            else if (node is HtmlTextNode { ParentNode.Name: not ("script" or "style"), Text: var words }
                && !string.IsNullOrWhiteSpace(words) && !HtmlNode.IsOverlappedClosingElement(words))
            {
                text.Append(System.Net.WebUtility.HtmlDecode(words));
            }
        }

        return text.ToString();
    }

    /// <summary>Calls back with the bytes of the answer, or with null after logging a failure.</summary>
    private static IEnumerator<Wait> Get(string uri, Action<byte[]?> received)
    {
        using var timeout = new CancellationTokenSource(RequestTimeout, Time.Provider);
        var transfer = Download(uri, timeout.Token);
        try
        {
            yield return Wait.Until(() => transfer.IsCompleted);
        }
        finally
        {
            // Ends the transfer of a routine that was stopped early.
            timeout.Cancel();
        }

        if (transfer.Exception?.InnerException is HttpRequestException { StatusCode: { } status } refusal)
        {
            LogFailure("ProtocolError", (int)status, refusal.Message);
        }
        else if (!transfer.IsCompletedSuccessfully)
        {
            LogFailure("ConnectionError", 0, transfer.Exception?.InnerException?.Message ?? "Request timeout");
        }

        received(transfer.IsCompletedSuccessfully ? transfer.Result : null);
    }

    // Asynchronous so that a malformed address fails the task like any other error.
    private static async Task<byte[]> Download(string uri, CancellationToken cancellation) =>
        await Http.Client.GetByteArrayAsync(uri, cancellation).ConfigureAwait(false);

    private static void LogFailure(string result, int code, string error) =>
        GameLog.Error($"Html Get request failed, result: {result} - code: {code} - error: {error}");
}
