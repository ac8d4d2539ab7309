using System.Net;
using Tamblor.Client.Foundation;
using Tamblor.Client.Shell;

namespace Tamblor.Client.Tests.Shell;

public sealed class BeaconTests
{
    [Theory]
    [InlineData(200, LogSeverity.Warning, "SUCCESSFULLY RECORDED CRITICAL ANALYTICS 200 | post-config")]
    [InlineData(404, LogSeverity.Error, "UNABLE TO RECORD CRITICAL ANALYTICS | post-config => 404")]
    public async Task A_beacon_logs_the_status_without_waiting_for_the_answers_body(int code, LogSeverity severity, string line)
    {
        using var host = new HeadlessHost();
        using var server = new HttpListener();
        var port = ClientConfigTests.FreePort();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        ClientSettings.Current.FindApiWith(() => Task.FromResult<Uri?>(new Uri($"http://127.0.0.1:{port}")));
        await ClientSettings.Current.LocateApi();
        QyApi.SetEnvironment("live");
        using var release = new SemaphoreSlim(0);
        string? asked = null;
        _ = Task.Run(async () =>
        {
            // The head and a first byte go out; the rest of the body never comes while the beacon runs.
            var context = await server.GetContextAsync();
            asked = context.Request.RawUrl;
            context.Response.StatusCode = code;
            context.Response.ContentLength64 = 100;
            await context.Response.OutputStream.WriteAsync(new byte[1]);
            await context.Response.OutputStream.FlushAsync();
            await release.WaitAsync();
        });
        List<LogEntry> log = [];
        void Keep(LogEntry entry)
        {
            lock (log)
            {
                log.Add(entry);
            }
        }

        GameLog.Written += Keep;
        try
        {
            var beacon = QyApi.RecordCriticalAnalytics("post-config");
            for (var frames = 0; !beacon.IsCompleted && frames < 10_000; frames++)
            {
                host.Step();
                Thread.Sleep(1);
            }

            Assert.True(beacon.IsCompletedSuccessfully);
            Assert.Matches(
                $"^/tamblor/client/v1/analytics\\?sessionId=[0-9a-f]{{8}}(-[0-9a-f]{{4}}){{3}}-[0-9a-f]{{12}}&buildId={ClientConfig.BuildId}"
                + "&dataPoint=post-config&environment=live&clientPlatform=Linux$", asked);
            lock (log)
            {
                Assert.Contains(log, entry => entry.Severity == severity && entry.Message.Contains(line, StringComparison.Ordinal));
                Assert.Equal(code == 404, log.Any(entry => entry.Severity == LogSeverity.Warning && entry.Message == "Code 404"));
            }
        }
        finally
        {
            GameLog.Written -= Keep;
            release.Release();
        }
    }

    [Theory]
    [InlineData(200, """{ "country": "NL" }""", false, "NL", LogSeverity.Warning, "Resolved analytics consent data (NL)")]
    [InlineData(200, "", false, "", LogSeverity.Warning, "Resolved analytics consent data ()")]
    [InlineData(503, """{ "country": "NL" }""", false, "", null, null)]
    [InlineData(200, """{ "country": """, false, "", LogSeverity.Error, "AnalyticsConsentData.Get threw an exception")]
    [InlineData(200, "", true, "", LogSeverity.Error, "AnalyticsConsentData.Get timed out")]
    public async Task The_consent_lookup_gives_the_country_or_an_empty_one(
        int code, string body, bool hangs, string country, LogSeverity? severity, string? line)
    {
        using var host = new HeadlessHost();
        using var server = new HttpListener();
        var port = ClientConfigTests.FreePort();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        ClientSettings.Current.UserLookupHost = $"http://127.0.0.1:{port}";
        using var release = new SemaphoreSlim(0);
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
            await context.Response.OutputStream.WriteAsync(System.Text.Encoding.UTF8.GetBytes(body));
            context.Response.Close();
        });
        List<LogEntry> log = [];
        void Keep(LogEntry entry)
        {
            lock (log)
            {
                log.Add(entry);
            }
        }

        GameLog.Written += Keep;
        try
        {
            // No time passes on the game's clock but the second and a half for which the server keeps the request waiting.
            host.Clock.FrameLength = TimeSpan.Zero;
            var lookup = AnalyticsConsentData.Get();
            for (var waits = 0; hangs && path is null && waits < 10_000; waits++)
            {
                Thread.Sleep(1);
            }

            host.Clock.Advance(TimeSpan.FromSeconds(hangs ? 1.5 : 0));
            for (var frames = 0; !lookup.IsCompleted && frames < 10_000; frames++)
            {
                host.Step();
                Thread.Sleep(1);
            }

            Assert.True(lookup.IsCompletedSuccessfully);
            Assert.Equal(("/api/v1/user-lookup", country), (path, (await lookup).country));
            lock (log)
            {
                var lines = log.Where(entry => entry.Message.StartsWith("Resolved analytics", StringComparison.Ordinal)
                    || entry.Message.StartsWith("AnalyticsConsentData", StringComparison.Ordinal)).ToList();
                Assert.Equal(severity is null ? [] : [(severity.Value, line!)], lines.Select(entry => (entry.Severity, entry.Message)));
            }
        }
        finally
        {
            GameLog.Written -= Keep;
            release.Release();
        }
    }
}
