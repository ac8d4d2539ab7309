using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Tamblor.Client.Lobby;

/// <summary>Preferences whose values are encrypted, with keys in a folder that only the player's own account can enter.</summary>
internal static class SecretPreferences
{
    private const string KeyFolder = "keys";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Saves at once: a lost token is a lost account.</summary>
    public static void Set(string key, string value)
    {
        Preferences.SetString(key, Protector(key).Protect(value));
        Preferences.Save();
    }

    /// <summary>The value, or an empty text when there is none that these keys can open.</summary>
    public static string Get(string key)
    {
        string stored = Preferences.GetString(key);
        try
        {
            return string.IsNullOrWhiteSpace(stored) ? "" : Protector(key).Unprotect(stored);
        }
        catch (CryptographicException)
        {
            GameLog.Warning($"The stored value of {key} cannot be decrypted.");
            return "";
        }
    }

    private static IDataProtector Protector(string key)
    {
        string path = DataFolder.PathOf(KeyFolder);
        var folder = OperatingSystem.IsWindows() ? Directory.CreateDirectory(path) : Directory.CreateDirectory(path, OwnerOnly);
        return DataProtectionProvider.Create(folder, Configure).CreateProtector(key);
    }

    private static void Configure(IDataProtectionBuilder builder)
    {
        // Without a fixed name the keys would be tied to the folder that the game is installed in.
        builder.SetApplicationName("Tamblor");
        if (OperatingSystem.IsWindows())
        {
            builder.ProtectKeysWithDpapi();
        }
    }
}
