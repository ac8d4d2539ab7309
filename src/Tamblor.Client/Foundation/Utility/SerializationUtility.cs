using Newtonsoft.Json;

namespace Tamblor.Client.Foundation;

/// <summary>Stores one object a file, as JSON, under the data folder. Failures are warnings.</summary>
public static class SerializationUtility
{
    // Read once; each host has a data folder of its own.
    private static readonly PerHost<string> _dataPath = new(() => DataFolder.Root);

    public static void SerializeToFile<T>(T data, string directoryName, string fileName)
    {
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(_dataPath.Value, directoryName));
            SerializeToFile(data, Path.Combine(folder.FullName, fileName));
        }
        catch (Exception error)
        {
            Warn(error);
        }
    }

    /// <summary>The file is only ever read as a <typeparamref name="T"/>; it cannot name the types to create.</summary>
    public static T? DeserializeFromFile<T>(string directoryName, string fileName)
    {
        var folder = Path.Combine(_dataPath.Value, directoryName);
        if (!Directory.Exists(folder))
        {
            GameLog.Warning("Failed to load: directory does not exist!");
            return default;
        }

        return DeserializeFromFile<T>(Path.Combine(folder, fileName));
    }

    // The whole text is made before the file is opened, so that a failed save leaves the file that was there.
    private static void SerializeToFile<T>(T data, string path)
    {
        try
        {
            File.WriteAllText(path, JsonConvert.SerializeObject(data));
        }
        catch (Exception error)
        {
            Warn(error);
        }
    }

    private static T? DeserializeFromFile<T>(string path)
    {
        if (!File.Exists(path))
        {
            GameLog.Warning("Failed to load: file does not exist!");
            return default;
        }

        try
        {
            return JsonConvert.DeserializeObject<T>(File.ReadAllText(path));
        }
        catch (Exception)
        {
            // Nothing that goes wrong in loading may reach the caller: it tests for an absent result.
            GameLog.Warning("Failed to load: error reading file!");
            return default;
        }
    }

    // Nothing that goes wrong in saving may reach the caller: a file left unsaved is only a warning.
    private static void Warn(Exception error)
    {
        GameLog.Warning("Failed to save: error creating file!");
        GameLog.Warning(error.ToString());
    }
}
