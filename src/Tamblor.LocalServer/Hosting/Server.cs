using System.Net;
using Tamblor.LocalServer.Lobby;
using Tamblor.LocalServer.Web;

namespace Tamblor.LocalServer.Hosting;

/// <summary>A running server.</summary>
public sealed class Server : IAsyncDisposable
{
    private readonly WebApi web;
    private readonly LobbyServer lobby;

    private Server(WebApi web, LobbyServer lobby) => (this.web, this.lobby) = (web, lobby);

    /// <summary>Client and server are built together, so the lobby serves this version alone.</summary>
    public static string Version { get; } = typeof(Server).Assembly.GetName().Version!.ToString(3);

    /// <summary>The base address of the web API, without a closing slash.</summary>
    public string Address => web.Address;

    public int LobbyPort => lobby.Port;

    public static async Task<Server> Start(ServerSettings settings)
    {
        // The lobby opens its tables and accounts while the web API starts.
        var lobby = new LobbyServer(settings);
        WebApi? web = null;
        try
        {
            web = await WebApi.Start(new IPEndPoint(IPAddress.Parse(settings.Bind), settings.Port), settings, lobby.Port, lobby.SeasonNumber);
            await lobby.Ready;
            return new Server(web, lobby);
        }
        catch
        {
            await lobby.DisposeAsync();
            await (web?.DisposeAsync() ?? ValueTask.CompletedTask);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await lobby.DisposeAsync();
        await web.DisposeAsync();
    }
}
