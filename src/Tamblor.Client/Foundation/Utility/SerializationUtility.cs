using Newtonsoft.Json;

namespace Tamblor.Client.Foundation;

/// <summary>Stores one object a file, as JSON, under the data folder. Failures are warnings.</summary>
public static class SerializationUtility
{
    public static void SerializeToFile<T>(T data, string directoryName, string fileName)
    {
        try
        {
            var folder = Directory.CreateDirectory(DataFolder.PathOf(directoryName));
            File.WriteAllText(Path.Combine(folder.FullName, fileName), JsonConvert.SerializeObject(data));
        }
        catch (Exception error)
        {
            // Nothing that goes wrong in saving may reach the caller: a file left unsaved is only a warning.
            GameLog.Warning("Failed to save: error creating file!");
            GameLog.Warning(error.ToString());
        }
    }

    /// <summary>The file is only ever read as a <typeparamref name="T"/>; it cannot name the types to create.</summary>
    public static T? DeserializeFromFile<T>(string directoryName, string fileName)
    {
        var folder = DataFolder.PathOf(directoryName);
        var path = Path.Combine(folder, fileName);
        if (!File.Exists(path))
        {
            GameLog.Warning(Directory.Exists(folder)
                ? "Failed to load: file does not exist!"
                : "Failed to load: directory does not exist!");
            return default;
        }

        try
        {
            return JsonConvert.DeserializeObject<T>(File.ReadAllText(path));
        }
        catch (Exception error) when (IsFileError(error))
        {
            GameLog.Warning("Failed to load: error reading file!");
            return default;
        }
    }

    private static bool IsFileError(Exception error) => error is JsonException or IOException or UnauthorizedAccessException;
}
