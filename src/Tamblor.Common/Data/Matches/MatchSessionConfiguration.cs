/*
 * Gathers the settings of one match in a single object without logic: the map, the teams, tables
 * of animal, rune and ability values, and computer-player behaviours. Players sit in the slots of
 * PlayerTeamsLayout, while Observers is a dictionary apart that its PlayerCount does not take in.
 */
namespace Tamblor.Common.Matches;

/// <summary>What a game server is told of the match that it is to run.</summary>
public sealed class MatchSessionConfiguration
{
    public string gameEventId = "";
    public MatchQueueClassification queueClassification;
    public byte regionId;
    public GameMode GameMode;
    public CompressedMap Map = new();
    /// <summary>
    /// Zero teams at first, so PlayerCount is 0 until another layout is assigned.
    /// </summary>
    public TeamsLayout PlayerTeamsLayout = new(0, 0);
    public Dictionary<string, MatchPlayerConfiguration> Observers = [];
    public Dictionary<Animal, AnimalStats> AnimalStatsTable = [];
    public Dictionary<string, decimal> GameNumericalVariables = [];
    public List<TrophyDistribution> TrophyGain = [];
    public string Environment = "";
    public string RedisConfig = "";
    public string RedisDomain = "";
    public bool FromMatchmaking;
    public byte MaxLevel;
    public List<float> StarQualityPercentModifier = [];
    public Dictionary<ushort, string> runeEffects = [];
    public Dictionary<string, AbilityConfigurationData> AbilityConfigurationData = [];
    public Dictionary<byte, (float, AiPlayerBehavior[])> aiConfigurations = [];
}
