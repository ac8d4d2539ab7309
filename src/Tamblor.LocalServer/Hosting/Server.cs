using System.Net;
using Tamblor.LocalServer.Web;

namespace Tamblor.LocalServer.Hosting;

/// <summary>A running server.</summary>
public sealed class Server : IAsyncDisposable
{
    private readonly WebApi web;

    private Server(WebApi web) => this.web = web;

    /// <summary>The base address of the web API, without a closing slash.</summary>
    public string Address => web.Address;

    public static async Task<Server> Start(ServerSettings settings) =>
        new(await WebApi.Start(new IPEndPoint(IPAddress.Parse(settings.Bind), settings.Port), settings, settings.LobbyPort));

    public ValueTask DisposeAsync() => web.DisposeAsync();
}
