using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tamblor.Engine;

/// <summary>Small values that outlast a run, kept as one flat JSON object. A value of another kind reads as the fallback.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>Seconds that a change may wait, so that a dragged slider does not write the file every frame.</summary>
    private const double SaveDelay = 0.5;

    private static JObject values = [];
    private static double? saveDue;

    public static IEnumerable<string> Keys => values.Properties().Select(property => property.Name);

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        values[key] is JValue { Value: long number and >= int.MinValue and <= int.MaxValue } ? (int)number : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        values[key] is JValue { Value: double or float or long } number ? (float)number : fallback;

    public static string GetString(string key, string fallback = "") => values[key] is JValue { Value: string text } ? text : fallback;

    /// <summary>The value as it stands in the file, whatever its kind; empty when there is none.</summary>
    public static string RawText(string key) => values[key]?.ToString(Formatting.None) ?? "";

    /// <summary>Copies a value as it stands, whatever its kind.</summary>
    public static void Copy(string from, string to)
    {
        if (values[from] is { } value)
        {
            values[to] = value.DeepClone();
            MarkChanged();
        }
    }

    /// <summary>Where this run's damaged file was set aside, if it found one.</summary>
    public static string? SetAsidePath { get; private set; }

    public static void SetInt(string key, int value) => Set(key, new JValue((long)value));

    public static void SetFloat(string key, float value) => Set(key, new JValue(value));

    public static void SetString(string key, string value) => Set(key, new JValue(value));

    public static void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            MarkChanged();
        }
    }

    /// <summary>Writes pending changes now. They are otherwise written shortly after they are made, and at exit.</summary>
    public static void Save()
    {
        if (saveDue is null)
        {
            return;
        }

        saveDue = null;
        try
        {
            DataFolder.WriteAtomically(DataFolder.PathOf(FileName), Encoding.UTF8.GetBytes(values.ToString()));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"The preferences could not be saved: {error.Message}");
        }
    }

    internal static void SaveIfDue()
    {
        if (Time.RealNow >= saveDue)
        {
            Save();
        }
    }

    internal static void Load()
    {
        (values, saveDue, SetAsidePath) = ([], null, null);
        var path = DataFolder.PathOf(FileName);
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            // Texts that look like dates must stay texts.
            using var reader = new JsonTextReader(File.OpenText(path)) { DateParseHandling = DateParseHandling.None };
            values = JObject.Load(reader);
        }
        catch (JsonException error)
        {
            // An earlier damaged file may hold what this one lost, so none is written over.
            string aside = path + ".damaged";
            for (int number = 2; File.Exists(aside); number++)
            {
                aside = $"{path}.damaged-{number}";
            }

            File.Move(path, aside);
            SetAsidePath = aside;
            GameLog.Warning($"The preferences were damaged and have been set aside as {Path.GetFileName(aside)}: {error.Message}");
        }
    }

    private static void Set(string key, JValue value)
    {
        if (!JToken.DeepEquals(values[key], value))
        {
            values[key] = value;
            MarkChanged();
        }
    }

    private static void MarkChanged() => saveDue ??= Time.RealNow + SaveDelay;
}
