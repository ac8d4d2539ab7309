using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Tamblor.Client.Lobby;

/// <summary>Where the device token is kept. Each environment has its own, so that they share no identity.</summary>
public static class LoginToken
{
    public const string DIRECTORY = "Tokens";
    public const string FILENAME = "login.token";
    public const string KEY = "LOGINTOKEN";

    public static string Key => Prefix.ToUpperInvariant() + KEY;

    public static string FileName => Prefix + FILENAME;

    private static string Prefix => Config.Environment switch
    {
        Environments.Beta => "beta-",
        Environments.Dev => "dev-",
        _ => "",
    };

    public static void Save(string data) => SecretPreferences.Set(Key, data);

    /// <summary>The token, or an empty text.</summary>
    public static string Load() => Preferences.HasKey(Key) ? SecretPreferences.Get(Key) : ReadLegacyFile();

    // The decoder only walks the file's records; it creates none of the types that they name.
    private static string ReadLegacyFile()
    {
        string path = DataFolder.PathOf(Path.Combine(DIRECTORY, FileName));
        if (!File.Exists(path))
        {
            return "";
        }

        try
        {
            using var file = File.OpenRead(path);
            return NrbfDecoder.DecodeClassRecord(file).GetString("data") ?? "";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SerializationException or NotSupportedException
            or InvalidCastException or InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            GameLog.Warning("Failed to load: error reading file!");
            return "";
        }
    }
}
