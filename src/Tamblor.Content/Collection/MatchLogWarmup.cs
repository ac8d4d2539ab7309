using Newtonsoft.Json;
using Tamblor.Client.Collection;
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Common.Game;

namespace Tamblor.Content.Collection;

/// <summary>
/// Writes a made-up match log and its index where nobody reads them. The serializer then knows their types before the first real
/// match ends, which would otherwise stop the result screen's first frame to learn them.
/// </summary>
public static class MatchLogWarmup
{
    /// <summary>Touches no shared state, so any thread may call it.</summary>
    public static void Run()
    {
        var player = default(MatchPlayer) with { tag = "Sample#0001", loadout = new Loadout(1, 2, 3, 4) };
        var match = new MatchResultData(
            GameMode.BattleRoyale, new() { [0] = [player] }, player, MatchResultCode.Win, 1, TimeSpan.Zero, "", default);
        var result = new FinalizedMatchResult(match, new MatchResultDAO(Animal.Dovuv, 0, 0, [], 0, false));
        _ = JsonConvert.SerializeObject(new MatchLog(result, [new MatchLogTeam("", MatchResultCode.Win, [player])], DateTime.UtcNow));
        MatchLog.WarmUpIndex();
    }
}
