using Newtonsoft.Json.Linq;
using Tamblor.LocalServer.Hosting;
using Tamblor.LocalServer.Lobby;

namespace Tamblor.LocalServer.Web;

/// <summary>The client's remote configuration: the designers' table, plus what only the running server knows.</summary>
internal static class RemoteConfig
{
    /// <summary>What a placement's sticker id says in the table, to be given the sticker of a season.</summary>
    private const string CurrentSeason = "{season}";
    private const string PreviousSeason = "{previous-season}";

    /// <param name="season">The number of the season under way.</param>
    public static JObject Build(HttpRequest request, ServerSettings settings, int lobbyPort, int season)
    {
        var config = JObject.Parse(Tables.ReadText("remote-config"));
        config["season-id"] = Season.IdOf(season);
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

        var assets = config["seasonAssetConfig"]!;
        var placements = assets["stickerAssetMap"]!.Values().ToList();
        foreach (var placement in placements)
        {
            placement["stickerId"] = (string?)placement["stickerId"] switch
            {
                CurrentSeason => StickerOf(assets, Season.ShownOf(season)),
                PreviousSeason => StickerOf(assets, Season.ShownOf(season - 1)),
                var fixedId => fixedId,
            };
        }

        assets["seasonStickers"]!.Parent!.Remove();
        var stickers = placements.Select(sticker => (string)sticker["stickerId"]!).Distinct();
        assets["stickerLinks"] = new JObject(stickers.Select(id => new JProperty(id, WebApi.PictureLink(request, id))));
        return config;
    }

    /// <summary>Each season has its own sticker, by the number that it is shown as, and once they are all used they come round again.</summary>
    private static string StickerOf(JToken assets, int season)
    {
        var stickers = assets["seasonStickers"]!.Values<string>().ToArray();
        return stickers[((season - 1) % stickers.Length + stickers.Length) % stickers.Length]!;
    }
}
