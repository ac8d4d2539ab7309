using Newtonsoft.Json;

namespace Tamblor.Client.Collection;

// The history lives in the preferences: a document for each match, and an index that lists them and names their owner.
public sealed partial class MatchLog
{
    public const int MAX_MATCH_LOGS = 10;

    private const int versionState = 100;
    private const string IndexKey = "match-data-info";

    public static void Save(FinalizedMatchResult result, List<MatchLogTeam> teams, IUserSessionData userSession)
    {
        GameLog.Info("SAVING");
        var log = new MatchLog(result, teams, Engine.Time.UtcNow);
        var entry = new LogInfo(log.Time, Guid.NewGuid().ToString(), versionState);
        Preferences.SetString(KeyOf(entry), JsonConvert.SerializeObject(log));
        var index = IndexOwnedBy(OwnerOf(userSession));
        index.logInfos.Add(entry);
        Write(index);
    }

    /// <summary>
    /// Writes a made-up index and reads it back where nobody reads it, so that the serializer knows its types before the first match
    /// ends, in whose result screen it would otherwise stop to learn them. Touches no shared state, so any thread may call it.
    /// </summary>
    public static void WarmUpIndex() => _ = JsonConvert.DeserializeObject<MatchLogDataInfo>(
        JsonConvert.SerializeObject(new MatchLogDataInfo("") { logInfos = [new LogInfo(default, "", versionState)] }));

    /// <summary>Oldest first. What cannot be read is thrown away, and so is the history of another account.</summary>
    public static List<MatchLog> Load(IUserSessionData currentSession)
    {
        // No history yet: there is nothing to clean up.
        if (Preferences.GetString(IndexKey).Length == 0)
        {
            return [];
        }

        var index = ReadIndex();
        if (index is null || index.uniqueSessionId != OwnerOf(currentSession))
        {
            DeleteHistory(index);
            return [];
        }

        List<MatchLog> logs = [];
        List<LogInfo> kept = [];
        foreach (var entry in index.logInfos)
        {
            if (entry.version == versionState && Read<MatchLog>(KeyOf(entry)) is { } log)
            {
                logs.Add(log);
                kept.Add(entry);
            }
            else
            {
                Delete(entry);
            }
        }

        Write(new MatchLogDataInfo(index.uniqueSessionId) { logInfos = [.. kept.Distinct()] });
        return logs;
    }

    // The device keeps one account's history. Another account's matches would join it, and go with it as soon as that account
    // looked at its history; so the first match of a new owner starts the history anew, as its first look would.
    private static MatchLogDataInfo IndexOwnedBy(string owner)
    {
        var index = ReadIndex();
        if (index?.uniqueSessionId == owner)
        {
            return index;
        }

        DeleteHistory(index);
        return new MatchLogDataInfo(owner);
    }

    private static void DeleteHistory(MatchLogDataInfo? index)
    {
        index?.logInfos.ForEach(Delete);
        Preferences.DeleteKey(IndexKey);
    }

    private static string OwnerOf(IUserSessionData session) => session.PartySession.LocalMember.tag.userTag;

    private static string KeyOf(LogInfo entry) => "match-data-" + entry.guid;

    private static void Delete(LogInfo entry) => Preferences.DeleteKey(KeyOf(entry));

    private static MatchLogDataInfo? ReadIndex() => Read<MatchLogDataInfo>(IndexKey) is { logInfos: not null } index ? index : null;

    private static T? Read<T>(string key) where T : class
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(Preferences.GetString(key));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void Write(MatchLogDataInfo index)
    {
        index.Trim(MAX_MATCH_LOGS);
        Preferences.SetString(IndexKey, JsonConvert.SerializeObject(index));
        Preferences.Save();
    }

    /// <summary>A match of the history: when it was saved, the key of its record, and the form of that record.</summary>
    public readonly record struct LogInfo(DateTime dateTime, string guid, int version);

    /// <summary>The history's index: whose it is, and its matches in the order saved.</summary>
    public sealed class MatchLogDataInfo
    {
        /// <summary>The tag of the account that owns the history.</summary>
        public string uniqueSessionId = "";
        public List<LogInfo> logInfos = [];

        public MatchLogDataInfo(string uniqueSessionId) => this.uniqueSessionId = uniqueSessionId;

        [JsonConstructor]
        public MatchLogDataInfo()
        {
        }

        /// <summary>Drops the earliest saved matches beyond <paramref name="maxMatchLogs"/>, their records with them.</summary>
        public void Trim(int maxMatchLogs)
        {
            while (logInfos.Count > maxMatchLogs)
            {
                var oldest = logInfos.MinBy(entry => entry.dateTime);
                logInfos.Remove(oldest);
                Delete(oldest);
            }
        }
    }
}
