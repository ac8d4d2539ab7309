/*
 * Runs the boot's config fetch against a loopback listener that answers with a scripted list of
 * status codes. A background task records each request's address and headers while the test steps
 * frames until the fetch ends, and the records are then compared with the expected count and form.
 */
using System.Net;
using System.Net.Sockets;
using Tamblor.Client.Shell;

namespace Tamblor.Client.Tests.Shell;

public sealed class ClientConfigTests
{
    /// <summary>
    /// Server errors are retried, up to ten requests in all, after which the result is Ok and live.
    /// A 404 is final at once and gives Invalid. A success is never asked for again: an empty
    /// object gives Unknown with no environment, and unreadable text falls back to Ok and live.
    /// </summary>
    public static TheoryData<int[], string, ClientStatus, string, int> Answers => new()
    {
        // The codes answered in turn, the body of a success, what the fetch gives and how many times it asked.
        { [503, 200], """{ "status": 1, "environment": "beta" }""", ClientStatus.Ok, "beta", 2 },
        { [404], "", ClientStatus.Invalid, "live", 1 },
        { [200], "{}", ClientStatus.Unknown, "", 1 },
        { [200], "not json", ClientStatus.Ok, "live", 1 },
        { [500, 500, 500, 500, 500, 500, 500, 500, 500, 500], "", ClientStatus.Ok, "live", 10 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public async Task The_fetch_asks_again_after_a_failure_and_never_fails_itself(
        int[] codes, string body, ClientStatus status, string environment, int asked)
    {
        using var host = new HeadlessHost();
        using var server = new HttpListener();
        var port = FreePort();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        ClientSettings.Current.FindApiWith(() => Task.FromResult<Uri?>(new Uri($"http://127.0.0.1:{port}")));
        var requests = new List<string>();
        var headers = new List<string>();
        _ = Task.Run(async () =>
        {
            // The server answers exactly as many requests as there are codes. One request too many
            // would get no reply, and the fetch would still be pending when the frame loop ends.
            foreach (var code in codes)
            {
                var context = await server.GetContextAsync();
                requests.Add(context.Request.RawUrl!);
                headers.AddRange(context.Request.Headers.AllKeys!);
                context.Response.StatusCode = code;
                await context.Response.OutputStream.WriteAsync(System.Text.Encoding.UTF8.GetBytes(code == 200 ? body : ""));
                context.Response.Close();
            }
        });

        var fetched = ClientConfig.Fetch();
        for (var frames = 0; !fetched.IsCompleted && frames < 10_000; frames++)
        {
            host.Step();
            Thread.Sleep(1);
        }

        Assert.True(fetched.IsCompletedSuccessfully);
        Assert.Equal(new ClientConfig(status, environment), await fetched);
        Assert.Equal(asked, requests.Count);
        Assert.All(requests, request => Assert.Equal($"/tamblor/client/v1/config?build-id={ClientConfig.BuildId}", request));

        // The question is the address alone: no header beyond the one that names the host.
        Assert.All(headers, header => Assert.Equal("Host", header));
    }

    /// <summary>
    /// Also used by the beacon tests. Port 0 lets the system pick a free port, which can be read
    /// only after Start; disposing the probe on return gives the port up for the caller's own
    /// listener.
    /// </summary>
    internal static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
