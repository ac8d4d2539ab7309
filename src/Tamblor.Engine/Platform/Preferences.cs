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

    private static readonly Lock Drafts = new();
    private static JObject values = [];
    private static double? saveDue;
    private static Draft? waiting;
    private static bool writing;
    private static Task writer = Task.CompletedTask;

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

    /// <summary>
    /// Hands pending changes to the writer now. They are otherwise handed over shortly after they are made, and at exit. The disk is
    /// written on a thread of its own, so that a frame never waits for it; <see cref="Flush"/> waits for it.
    /// </summary>
    public static void Save()
    {
        if (saveDue is null)
        {
            return;
        }

        saveDue = null;
        var draft = new Draft(DataFolder.PathOf(FileName), Encoding.UTF8.GetBytes(values.ToString()));
        lock (Drafts)
        {
            // A draft that is still waiting is outdated by this one, so only the last state is written.
            waiting = draft;
            if (!writing)
            {
                writing = true;
                writer = Task.Run(WriteWaiting);
            }
        }
    }

    /// <summary>Waits until everything saved so far is on the disk.</summary>
    public static void Flush()
    {
        Task running;
        lock (Drafts)
        {
            running = writer;
        }

        running.Wait();
    }

    /// <summary>Writes drafts one after another until none waits; the only code that writes the file.</summary>
    private static void WriteWaiting()
    {
        while (true)
        {
            Draft draft;
            lock (Drafts)
            {
                if (waiting is null)
                {
                    writing = false;
                    return;
                }

                (draft, waiting) = (waiting, null);
            }

            try
            {
                DataFolder.WriteAtomically(draft.Path, draft.Content);
            }
            catch (Exception error)
            {
                // Whatever fails, the writer must live on for the next save.
                GameLog.Error($"The preferences could not be saved: {error.Message}");
            }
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
        Flush();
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

    private sealed record Draft(string Path, byte[] Content);
}
