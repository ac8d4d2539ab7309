/*
 * Listens on a loopback port and hands each connection to a delegate that plays the server's part.
 * The constructor starts listening and accepts clients in the background, and Web builds on it to
 * give scripted HTTP replies.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tamblor.Playthrough.Tests;

/// <summary>A port on this machine that says what a test wants said, to whoever connects.</summary>
internal sealed class ScriptedServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which can be read once the listener has started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public ScriptedServer(Func<NetworkStream, Task> serve)
    {
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
            {
                var client = await listener.AcceptTcpClientAsync();
                // Not awaited, so that one slow client doesn't hold up the next; the client is
                // closed even if serving it fails.
                _ = serve(client.GetStream()).ContinueWith(_ => client.Dispose(), TaskScheduler.Default);
            }
        });
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public Uri Address => new($"http://127.0.0.1:{Port}");

    /// <summary>Answers each HTTP request by its first line.</summary>
    public static ScriptedServer Web(Func<string, (int Status, string Body)> answer) => new(async stream =>
    {
        var reader = new StreamReader(stream);
        var (status, body) = answer(await reader.ReadLineAsync() ?? "");
        while (await reader.ReadLineAsync() is { Length: > 0 })
        {
        }

        // No length is sent: the reply ends when the connection closes, which the constructor's
        // continuation does after this returns.
        await stream.WriteAsync(Encoding.UTF8.GetBytes($"HTTP/1.1 {status} Scripted\r\nConnection: close\r\n\r\n{body}"));
    });

    public void Dispose() => listener.Dispose();
}
