using Newtonsoft.Json;

namespace Tamblor.Client.Collection;

/// <summary>One match of the device's history. Its values are kept by name, beside any that its mode added.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class MatchLog
{
    [JsonProperty(Required = Required.Always)]
    private readonly UserMemoryBlock dataBlock;

    public MatchLog(FinalizedMatchResult result, List<MatchLogTeam> teams, DateTime time) : this(result.gameResult.memory)
    {
        GameLog.Warning("<color=orange>MATCH RESULT CONSTRUCTOR</color>");
        var match = result.gameResult;
        SetSpecialValue("gm", (byte)match.gameMode);
        SetSpecialValue("map", match.mapName);
        SetSpecialValue("teams", teams.ToArray());
        SetSpecialValue("time", time.ToBinary());
        SetSpecialValue("localResult", (byte)match.result);
        SetSpecialValue("trophies", (int)result.trophiesGain);
        SetSpecialValue("matchDuration", match.matchDuration.TotalSeconds);
    }

    [JsonConstructor]
    private MatchLog(UserMemoryBlock dataBlock) => this.dataBlock = dataBlock;

    public GameMode GameMode => (GameMode)GetSpecialValue<byte>("gm");

    public string? Map => GetSpecialValue<string>("map");

    public List<MatchLogTeam> Teams => [.. GetSpecialValue<MatchLogTeam[]>("teams") ?? []];

    public DateTime Time => DateTime.FromBinary(GetSpecialValue<long>("time"));

    public MatchResultCode LocalResult => (MatchResultCode)GetSpecialValue<byte>("localResult");

    public int Trophies => GetSpecialValue<int>("trophies");

    public TimeSpan MatchDuration => TimeSpan.FromSeconds(GetSpecialValue<double>("matchDuration"));

    public T? GetSpecialValue<T>(string valueName) => dataBlock.GetProperty<T>(valueName);

    public void SetSpecialValue<T>(string name, T value) => dataBlock.UpdateProperty(name, value);
}
