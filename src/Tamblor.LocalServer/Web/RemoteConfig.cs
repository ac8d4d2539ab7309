using Newtonsoft.Json.Linq;
using Tamblor.LocalServer.Hosting;

namespace Tamblor.LocalServer.Web;

/// <summary>The client's remote configuration: the designers' table, plus what only the running server knows.</summary>
internal static class RemoteConfig
{
    public static JObject Build(HttpRequest request, ServerSettings settings, int lobbyPort)
    {
        var config = JObject.Parse(Tables.ReadText("remote-config"));
        config[$"lobby-host-{Server.Version}"] = request.Host.Host.Trim('[', ']');
        config[$"lobby-port-{Server.Version}"] = lobbyPort;
        config["maintenance-status"] = settings.Maintenance;
        config["maintenance-time"] = settings.MaintenanceTime;
        config["recordCriticalAnalytics"] = settings.RecordCriticalAnalytics;
        config["tutorial"] = new JObject
        {
            ["teachMove"] = settings.Tutorial.TeachMove,
            ["teachBomb"] = settings.Tutorial.TeachBomb,
            ["teachMelee"] = settings.Tutorial.TeachMelee,
            ["teachAbility"] = settings.Tutorial.TeachAbility,
        };

        var season = config["seasonAssetConfig"]!;
        var stickers = season["stickerAssetMap"]!.Values().Select(sticker => (string)sticker["stickerId"]!).Distinct();
        season["stickerLinks"] = new JObject(stickers.Select(id => new JProperty(id, WebApi.PictureLink(request, id))));
        return config;
    }
}
