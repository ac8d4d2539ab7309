/*
 * Keeps a match as named values in one memory block, the only member that is serialized. The typed
 * properties are views on that block: each goes through GetSpecialValue and SetSpecialValue and
 * converts where the stored form differs, such as enums to bytes. A new log takes over the block
 * of the game result, so values a mode put there are saved beside those the constructor adds.
 */
using Newtonsoft.Json;

namespace Tamblor.Client.Collection;

/// <summary>One match of the device's history. Its values are kept by name, beside any that its mode added.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class MatchLog
{
    /// <summary>
    /// A document without this value, or with null in it, makes the reader throw a JsonException,
    /// which Read turns into null, so Load drops that match.
    /// </summary>
    [JsonProperty(Required = Required.Always)]
    private readonly UserMemoryBlock dataBlock = null!;

    public MatchLog(FinalizedMatchResult result, List<MatchLogTeam> teams, DateTime time) : this(result.gameResult.memory)
    {
        GameLog.Warning("<color=orange>MATCH RESULT CONSTRUCTOR</color>");
        var match = result.gameResult;
        GameMode = match.gameMode;
        Map = match.mapName;
        Teams = teams;
        Time = time;
        LocalResult = match.result;
        Trophies = result.trophiesGain;
        MatchDuration = match.matchDuration;
    }

    /// <summary>For the reader, which hands it its values.</summary>
    public MatchLog()
    {
    }

    private MatchLog(UserMemoryBlock dataBlock) => this.dataBlock = dataBlock;

    public GameMode GameMode
    {
        // Only the number is saved, so renumbering the members of GameMode would make stored
        // matches show another mode.
        get => (GameMode)GetSpecialValue<byte>("gm");
        set => SetSpecialValue("gm", (byte)value);
    }

    public string? Map
    {
        get => GetSpecialValue<string>("map");
        set => SetSpecialValue("map", value);
    }

    public List<MatchLogTeam> Teams
    {
        // Builds a new list on each read, so adding a team to it leaves the record unchanged until
        // the list is assigned back. Missing teams read as an empty list; HasTeams tells the two
        // apart.
        get => [.. GetSpecialValue<MatchLogTeam[]>("teams") ?? []];
        set => SetSpecialValue("teams", value.ToArray());
    }

    /// <summary>Whether the teams were recorded at all: a record without them has nothing to list.</summary>
    public bool HasTeams => GetSpecialValue<MatchLogTeam[]>("teams") is not null;

    public DateTime Time
    {
        // The binary form carries the kind as well as the ticks, so a time saved as UTC comes back
        // as UTC.
        get => DateTime.FromBinary(GetSpecialValue<long>("time"));
        set => SetSpecialValue("time", value.ToBinary());
    }

    public MatchResultCode LocalResult
    {
        get => (MatchResultCode)GetSpecialValue<byte>("localResult");
        set => SetSpecialValue("localResult", (byte)value);
    }

    public int Trophies
    {
        get => GetSpecialValue<int>("trophies");
        set => SetSpecialValue("trophies", value);
    }

    public TimeSpan MatchDuration
    {
        get => TimeSpan.FromSeconds(GetSpecialValue<double>("matchDuration"));
        set => SetSpecialValue("matchDuration", value.TotalSeconds);
    }

    public T? GetSpecialValue<T>(string valueName) => dataBlock.GetProperty<T>(valueName);

    public void SetSpecialValue<T>(string name, T value) => dataBlock.UpdateProperty(name, value);
}
