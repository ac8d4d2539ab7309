using Microsoft.AspNetCore.DataProtection;

namespace Tamblor.Client.Lobby;

/// <summary>Preferences whose values are encrypted, with keys in a folder that only the player's own account can enter.</summary>
/// <remarks>
/// A value that is stored but cannot be opened is a login that may still be saved, with the right keys or by support, so it is
/// never simply written over: a new value first moves it aside, and keys that can no longer be read are moved aside too.
/// </remarks>
internal static class SecretPreferences
{
    private const string KeyFolder = "keys";
    private const string SetAsideSuffix = ".set-aside";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>An opening on another thread, which whatever reads or writes here next waits for, so that none meet in the keys.</summary>
    private static Task warming = Task.CompletedTask;

    /// <summary>
    /// Opens the value under the key once on another core and forgets it. The first opening loads and compiles all of the keys'
    /// machinery, a long stop on the game's thread, and the login opens the token only after the lobby has answered.
    /// </summary>
    public static void WarmUp(string key)
    {
        if (!warming.IsCompleted || !Preferences.HasKey(key) || Preferences.GetString(key) is not { Length: > 0 } stored)
        {
            return;
        }

        warming = Task.Run(() =>
        {
            try
            {
                Protector(key).Unprotect(stored);
            }
            catch (Exception error) when (IsDamage(error))
            {
                // The reading itself tells the player.
            }
        }).ContinueWith(static _ => { }, TaskScheduler.Default); // whatever else went wrong, the reading meets it again and says so
    }

    /// <summary>Saves at once: a lost token is a lost account.</summary>
    /// <param name="keepOld">Keeps the value that this one replaces, as one that cannot be opened always is.</param>
    public static void Set(string key, string value, bool keepOld = false)
    {
        warming.Wait();
        if (Read(key, out _) == SecretState.Unreadable || (keepOld && Preferences.HasKey(key)))
        {
            SetAside(key);
        }

        string sealedValue;
        try
        {
            sealedValue = Protector(key).Protect(value);
        }
        catch (Exception error) when (IsDamage(error))
        {
            GameLog.Warning($"The keys cannot be used ({error.Message}); they are set aside and new ones are made.");
            Directory.Move(DataFolder.PathOf(KeyFolder), FreeName(DataFolder.PathOf(KeyFolder + ".damaged"), Directory.Exists));
            sealedValue = Protector(key).Protect(value);
        }

        Preferences.SetString(key, sealedValue);
        Preferences.Save();
    }

    /// <summary>The value, or an empty text when there is none that these keys can open.</summary>
    public static string Get(string key) => Read(key, out string value) == SecretState.Readable ? value : "";

    /// <summary>Whether a value is stored under the key, and whether it can be opened.</summary>
    public static SecretState Read(string key, out string value)
    {
        warming.Wait();
        value = "";
        if (!Preferences.HasKey(key))
        {
            return SecretState.None;
        }

        string stored = Preferences.GetString(key);
        if (string.IsNullOrWhiteSpace(stored))
        {
            GameLog.Warning($"The stored value of {key} is not a sealed text.");
            return SecretState.Unreadable;
        }

        try
        {
            value = Protector(key).Unprotect(stored);
            return SecretState.Readable;
        }
        catch (Exception error) when (IsDamage(error))
        {
            GameLog.Warning($"The stored value of {key} cannot be opened with the keys in {KeyFolder}/: {error.Message}");
            return SecretState.Unreadable;
        }
    }

    /// <summary>A name beside <paramref name="path"/> that nothing has yet.</summary>
    internal static string FreeName(string path, Func<string, bool> exists)
    {
        string candidate = path;
        for (int number = 2; exists(candidate); number++)
        {
            candidate = $"{path}-{number}";
        }

        return candidate;
    }

    private static void SetAside(string key)
    {
        string aside = FreeName(key + SetAsideSuffix, Preferences.HasKey);
        Preferences.Copy(key, aside);
        GameLog.Warning($"The stored value of {key} is kept as {aside}.");
    }

    // A damaged key ring shows itself in many ways: a bad XML file, a key that fails its check, a folder that cannot be read.
    private static bool IsDamage(Exception error) => error is not (OutOfMemoryException or StackOverflowException);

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

/// <summary>What is stored under a key of the <see cref="SecretPreferences"/>.</summary>
public enum SecretState
{
    None,
    Readable,

    /// <summary>Something is stored that cannot be opened: damaged, of the wrong kind, or sealed with keys that are gone.</summary>
    Unreadable,
}
