/*
 * Sends the analytics beacon and the consent lookup to a loopback listener and checks the request,
 * the result and the log lines. In each test a background task answers one request while the test
 * thread steps the headless host until the call completes. Log entries are gathered in a list
 * behind a lock, and a semaphore lets a handler leave its answer unfinished until Dispose.
 */
using System.Net;
using System.Text;
using Tamblor.Client.Foundation;
using Tamblor.Client.Shell;

namespace Tamblor.Client.Tests.Shell;

/// <summary>The boot's requests to the web API, against a server of the test's own.</summary>
public sealed class BeaconTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly HttpListener server = new();
    /// <summary>
    /// Starts at zero, so a handler that waits on it stays parked until Dispose releases it.
    /// </summary>
    private readonly SemaphoreSlim release = new(0);
    private readonly List<LogEntry> log = [];
    private readonly string root;

    public BeaconTests()
    {
        root = $"http://127.0.0.1:{ClientConfigTests.FreePort()}";
        server.Prefixes.Add(root + "/");
        server.Start();
        GameLog.Written += Keep;
    }

    /// <summary>
    /// The static log event is let go first, so no later entry lands in this instance's list. The
    /// semaphore has to be released before it is disposed, or a parked handler would never be let
    /// go.
    /// </summary>
    public void Dispose()
    {
        GameLog.Written -= Keep;
        release.Release();
        release.Dispose();
        server.Close();
        host.Dispose();
    }

    [Theory]
    [InlineData(200, LogSeverity.Warning, "SUCCESSFULLY RECORDED CRITICAL ANALYTICS 200 | post-config")]
    [InlineData(404, LogSeverity.Error, "UNABLE TO RECORD CRITICAL ANALYTICS | post-config => 404")]
    public async Task A_beacon_logs_the_status_without_waiting_for_the_answers_body(int code, LogSeverity severity, string line)
    {
        ClientSettings.Current.FindApiWith(() => Task.FromResult<Uri?>(new Uri(root)));
        // The API address is settled before the beacon is sent, so that the request goes to the
        // test's own listener.
        await ClientSettings.Current.LocateApi();
        QyApi.SetEnvironment("live");
        string? asked = null;
        _ = Task.Run(async () =>
        {
            // The head and a first byte go out; the rest of the body never comes while the beacon runs.
            var context = await server.GetContextAsync();
            asked = context.Request.RawUrl;
            context.Response.StatusCode = code;
            // Promises 100 bytes of which only one is sent. A beacon that read the whole body
            // would still be pending when StepUntil gives up, and the completion check would fail.
            context.Response.ContentLength64 = 100;
            await context.Response.OutputStream.WriteAsync(new byte[1]);
            await context.Response.OutputStream.FlushAsync();
            await release.WaitAsync();
        });

        var beacon = QyApi.RecordCriticalAnalytics("post-config");
        StepUntil(beacon);

        Assert.True(beacon.IsCompletedSuccessfully);
        // The session id has to be a lower-case GUID, in groups of 8, three times 4, and 12
        // digits. Braces are doubled because the string is interpolated.
        Assert.Matches(
            $"^/tamblor/client/v1/analytics\\?sessionId=[0-9a-f]{{8}}(-[0-9a-f]{{4}}){{3}}-[0-9a-f]{{12}}&buildId={ClientConfig.BuildId}"
            + "&dataPoint=post-config&environment=live&clientPlatform=Linux$", asked);
        var lines = Logged();
        Assert.Contains(lines, entry => entry.Severity == severity && entry.Message.Contains(line, StringComparison.Ordinal));
        // A 404 leaves a separate warning with the bare code beside the error, and a 200 must not.
        Assert.Equal(code == 404, lines.Any(entry => entry.Severity == LogSeverity.Warning && entry.Message == "Code 404"));
    }

    /// <summary>
    /// A null severity means that neither kind of consent line is logged: a 503 gives an empty
    /// country silently, even though its body names one. An empty body on a 200 still counts as
    /// resolved, while cut-off JSON and a timeout each log an error and give an empty country.
    /// </summary>
    [Theory]
    [InlineData(200, """{ "country": "NL" }""", false, "NL", LogSeverity.Warning, "Resolved analytics consent data (NL)")]
    [InlineData(200, "", false, "", LogSeverity.Warning, "Resolved analytics consent data ()")]
    [InlineData(503, """{ "country": "NL" }""", false, "", null, null)]
    [InlineData(200, """{ "country": """, false, "", LogSeverity.Error, "AnalyticsConsentData.Get threw an exception")]
    [InlineData(200, "", true, "", LogSeverity.Error, "AnalyticsConsentData.Get timed out")]
    public async Task The_consent_lookup_gives_the_country_or_an_empty_one(
        int code, string body, bool hangs, string country, LogSeverity? severity, string? line)
    {
        ClientSettings.Current.UserLookupHost = root;
        string? path = null;
        _ = Task.Run(async () =>
        {
            var context = await server.GetContextAsync();
            path = context.Request.Url!.AbsolutePath;
            if (hangs)
            {
                await release.WaitAsync();
            }

            context.Response.StatusCode = code;
            await context.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(body));
            context.Response.Close();
        });

        // No time passes on the game's clock but the second and a half for which the server keeps the request waiting.
        host.Clock.FrameLength = TimeSpan.Zero;
        var lookup = AnalyticsConsentData.Get();
        // Only the hanging case waits here, until the server has the request, so that the clock is
        // moved on while the lookup is already waiting for its answer.
        for (var waits = 0; hangs && path is null && waits < 10_000; waits++)
        {
            Thread.Sleep(1);
        }

        // A second and a half of game time runs the lookup into its timeout. The other cases add
        // nothing, so a slow machine cannot time them out.
        host.Clock.Advance(TimeSpan.FromSeconds(hangs ? 1.5 : 0));
        StepUntil(lookup);

        Assert.True(lookup.IsCompletedSuccessfully);
        Assert.Equal(("/api/v1/user-lookup", country), (path, (await lookup).country));
        // Other parts of the client may log meanwhile, so only lines with the two consent prefixes
        // are compared.
        var lines = Logged().Where(entry => entry.Message.StartsWith("Resolved analytics", StringComparison.Ordinal)
            || entry.Message.StartsWith("AnalyticsConsentData", StringComparison.Ordinal));
        Assert.Equal(severity is null ? [] : [(severity.Value, line!)], lines.Select(entry => (entry.Severity, entry.Message)));
    }

    /// <summary>
    /// Each round steps a frame and then sleeps a real millisecond, which gives the network threads
    /// time to answer. It gives up silently after 10,000 frames, so callers must check that the
    /// task completed.
    /// </summary>
    private void StepUntil(Task task)
    {
        for (var frames = 0; !task.IsCompleted && frames < 10_000; frames++)
        {
            host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Returns a copy taken under the lock, so a test can enumerate it while Keep adds entries from
    /// another thread.
    /// </summary>
    private List<LogEntry> Logged()
    {
        lock (log)
        {
            return [.. log];
        }
    }

    private void Keep(LogEntry entry)
    {
        lock (log)
        {
            log.Add(entry);
        }
    }
}
