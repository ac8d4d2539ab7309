using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Tamblor.Client.Lobby;

/// <summary>The device token as it is kept. Each environment has its own, so that they share no identity.</summary>
public sealed class LoginToken(string data)
{
    public const string DIRECTORY = "Tokens";
    public const string FILENAME = "login.token";
    public const string KEY = "LOGINTOKEN";

    public string data = data;

    public static string Key => Prefix.ToUpperInvariant() + KEY;

    public static string FileName => Prefix + FILENAME;

    private static string Prefix => Config.Environment switch
    {
        Environments.Beta => "beta-",
        Environments.Dev => "dev-",
        _ => "",
    };

    /// <summary>Writes the token under this environment's key, at once.</summary>
    /// <param name="keepOld">Keeps the token that this one replaces, such as one that the lobby did not know.</param>
    public void Save(bool keepOld = false) => SecretPreferences.Set(Key, data, keepOld);

    /// <summary>The stored token, from the preferences or else from the old token file, where there is one that can be read.</summary>
    public static bool TryLoad([NotNullWhen(true)] out LoginToken? token)
    {
        token = Read(out string data) == SecretState.Readable ? new LoginToken(data) : null;
        return token is not null;
    }

    /// <summary>Deletes the live environment's token, whatever the environment.</summary>
    public static void Delete()
    {
        Preferences.DeleteKey(KEY);
        Preferences.Save();
    }

    /// <summary>Has the stored token opened once ahead, on another core, while the lobby is still being reached.</summary>
    public static void WarmUp() => SecretPreferences.WarmUp(Key);

    /// <summary>The token, or an empty text.</summary>
    public static string Load() => TryLoad(out var token) ? token.data : "";

    /// <summary>
    /// Whether this device has a login, and whether it can be read. One that cannot, or preferences that were damaged this run, mean
    /// that there may well be an account, which a new one must not replace unasked.
    /// </summary>
    public static SecretState Read(out string token)
    {
        token = "";
        GameLog.Warning("Loading login token");
        if (Preferences.HasKey(Key))
        {
            return SecretPreferences.Read(Key, out token);
        }

        GameLog.Warning($"The login token is not in the preferences; searching {DIRECTORY} for {FileName}");
        if (!Directory.Exists(DataFolder.PathOf(DIRECTORY)))
        {
            GameLog.Warning("Failed to load: directory does not exist!");
        }
        else if (!File.Exists(DataFolder.PathOf(Path.Combine(DIRECTORY, FileName))))
        {
            GameLog.Warning("Failed to load: file does not exist!");
        }
        else
        {
            token = ReadLegacyFile();
            return token.Length > 0 ? SecretState.Readable : SecretState.Unreadable;
        }

        return Preferences.SetAsidePath is null ? SecretState.None : SecretState.Unreadable;
    }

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
