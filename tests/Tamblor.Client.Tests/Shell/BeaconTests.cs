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
        using var release = new SemaphoreSlim(0);
        _ = Task.Run(async () =>
        {
            // The head and a first byte go out; the rest of the body never comes while the beacon runs.
            var context = await server.GetContextAsync();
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
}
