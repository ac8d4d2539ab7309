/*
 * Stores preferences under prefixed keys and tells subscribers about writes. Each Save method puts
 * its value into Preferences, then Commit flushes and invokes the event set that belongs to the
 * value's type. Full builds the key for storage and for subscriptions alike, so callers pass the
 * bare key everywhere. Load methods read Preferences directly and fall back to the caller's
 * default.
 */
namespace Tamblor.Client.Foundation;

public enum GraphicsQuality : byte
{
    Low,
    Medium,
    High,
}

public enum DisplayMode
{
    Windowed,
    FullScreen,
    Borderless,
}

/// <summary>The player's preferences. A write is stored and sent to the disk before the subscribers of its key and kind hear of it.</summary>
public static class Settings
{
    public static readonly IReadOnlyList<int> supportedFrameRates = [60, 75, 120, 144, 240];

    /// <summary>
    /// One set per value type, so a callback hears only the Save method of its own type: SaveInt
    /// does not reach an Action&lt;bool&gt; on the same key, although both are stored as integers.
    /// </summary>
    private static readonly SmartEventSet<int> onIntSettingChange = new();
    private static readonly SmartEventSet<bool> onBoolSettingChange = new();
    private static readonly SmartEventSet<string> onStringSettingChange = new();
    private static readonly SmartEventSet<(int X, int Y)> onVector2IntSettingChange = new();

    // Developers try the phone layouts on a desktop display, so a development build offers them first.
    private static readonly (int X, int Y)[] DevelopmentResolutions = [(1080, 1920), (720, 1280)];

    /// <summary>The display's sizes, each once whatever its refresh rates; none when the display reports none.</summary>
    public static List<(int X, int Y)> SupportedResolutions
    {
        get
        {
            var modes = Platform.Resolutions;
            if (modes.Count == 0)
            {
                return [];
            }

            IEnumerable<(int X, int Y)> first = Config.Environment == Environments.Dev ? DevelopmentResolutions : [];
            // Distinct keeps the first of equal sizes, so 1920x1080 at 60 and at 120 Hz gives one
            // entry, and a development size that the display also reports stays at the front.
            return [.. first.Concat(modes.Select(mode => (mode.Width, mode.Height))).Distinct()];
        }
    }

    /// <summary>
    /// Tests only that the key exists, not the kind of value under it. A pair saved by
    /// SaveVector2Int is not found by its bare key, because it is stored under -x and -y.
    /// </summary>
    public static bool HasInt(string key) => Preferences.HasKey(Full(key));

    public static bool HasString(string key) => Preferences.HasKey(Full(key));

    public static int LoadInt(string key, int defaultValue) => Preferences.GetInt(Full(key), defaultValue);

    /// <summary>
    /// Booleans are stored as 1 or 0; any positive number reads as true, zero and negatives as
    /// false.
    /// </summary>
    public static bool LoadBool(string key, bool defaultValue) => LoadInt(key, defaultValue ? 1 : 0) > 0;

    public static float LoadFloat(string key, float defaultValue) => Preferences.GetFloat(Full(key), defaultValue);

    public static string LoadString(string key, string defaultValue) => Preferences.GetString(Full(key), defaultValue);

    /// <summary>
    /// Each half falls back to its own default, so a pair with only -x stored mixes a stored and a
    /// default number.
    /// </summary>
    public static (int X, int Y) LoadVector2Int(string key, (int X, int Y) defaultValue) =>
        (LoadInt(key + "-x", defaultValue.X), LoadInt(key + "-y", defaultValue.Y));

    /// <summary>A stored empty string counts as absent.</summary>
    public static bool TryLoadString(string key, out string value)
    {
        value = LoadString(key, "");
        return value.Length > 0;
    }

    public static void SaveInt(string key, int value)
    {
        Preferences.SetInt(Full(key), value);
        Commit(onIntSettingChange, key, value);
    }

    public static void SaveBool(string key, bool value)
    {
        Preferences.SetInt(Full(key), value ? 1 : 0);
        GameLog.Warning("INVOKING " + Full(key));
        Commit(onBoolSettingChange, key, value);
    }

    public static void SaveString(string key, string value)
    {
        Preferences.SetString(Full(key), value);
        Commit(onStringSettingChange, key, value);
    }

    public static void SaveVector2Int(string key, (int X, int Y) value)
    {
        Preferences.SetInt(Full(key + "-x"), value.X);
        Preferences.SetInt(Full(key + "-y"), value.Y);
        // Both halves are stored before the single Commit, so subscribers, who register under the
        // key without a suffix, get one call with the complete pair.
        Commit(onVector2IntSettingChange, key, value);
    }

    public static void Subscribe(string key, Action<int> callback) => onIntSettingChange.Subscribe(Full(key), callback);

    public static void Subscribe(string key, Action<bool> callback) => onBoolSettingChange.Subscribe(Full(key), callback);

    public static void Subscribe(string key, Action<string> callback) => onStringSettingChange.Subscribe(Full(key), callback);

    public static void Subscribe(string key, Action<(int X, int Y)> callback) => onVector2IntSettingChange.Subscribe(Full(key), callback);

    public static void Unsubscribe(string key, Action<int> callback) => onIntSettingChange.Unsubscribe(Full(key), callback);

    public static void Unsubscribe(string key, Action<bool> callback) => onBoolSettingChange.Unsubscribe(Full(key), callback);

    public static void Unsubscribe(string key, Action<string> callback) => onStringSettingChange.Unsubscribe(Full(key), callback);

    public static void Unsubscribe(string key, Action<(int X, int Y)> callback) =>
        onVector2IntSettingChange.Unsubscribe(Full(key), callback);

    /// <summary>
    /// For example, language becomes settings-language. Changing the prefix would orphan the values
    /// that players have already stored.
    /// </summary>
    private static string Full(string key) => "settings-" + key;

    private static void Commit<T>(SmartEventSet<T> subscribers, string key, T value)
    {
        // Flushing first means a subscriber that throws cannot keep the value from being saved.
        // The old value is not compared, so saving an unchanged value is passed on as well.
        Preferences.Save();
        subscribers.Invoke(Full(key), value);
    }
}
