/*
 * Runs the game twice on one data folder: a plain boot that creates the account, then, after
 * Inflict has damaged the files, a second boot that has to cope. The first game is closed before
 * its files are touched. The second run must keep the login as it was found until the player
 * chooses to go on without it, except where the lobby itself has lost the account. RawToken is how
 * the login is compared before and after.
 */
using Newtonsoft.Json.Linq;
using Tamblor.Client.Lobby;
using Tamblor.Client.Shell;

namespace Tamblor.Playthrough.Tests;

/// <summary>
/// Whatever has happened to a device's files, the account that it had is never replaced without the player's word; one that the
/// lobby no longer knows is kept aside.
/// </summary>
public sealed class StoredLoginTests
{
    public enum Damage
    {
        KeyFileGarbled,
        TokenOfTheWrongKind,
        KeysMissing,
        PreferencesGarbled,
        /// <summary>
        /// Unlike the other cases, this leaves the device's own files whole and empties the local
        /// server's accounts.
        /// </summary>
        AccountsEmptied,
    }

    [Theory]
    [InlineData(Damage.KeyFileGarbled)]
    [InlineData(Damage.TokenOfTheWrongKind)]
    [InlineData(Damage.KeysMissing)]
    [InlineData(Damage.PreferencesGarbled)]
    [InlineData(Damage.AccountsEmptied)]
    public async Task A_login_that_cannot_be_read_or_is_refused_is_kept_until_the_player_starts_anew(Damage damage)
    {
        using var folder = new TemporaryFolder();
        string path = folder.Path;
        string preferences = Path.Combine(path, Preferences.FileName);
        await Scenario.Run(() =>
        {
            using var game = GameDriver.Headless(path);
            game.BootToLobby();
        });

        // What the logs say of a player is theirs alone, as the keys are.
        if (!OperatingSystem.IsWindows())
        {
            // Read, write and execute for the owner alone: group and others must have no bits set.
            foreach (string name in new[] { "logs", "keys" })
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.Combine(path, name)));
            }
        }

        // Takes the name that a damaged file would get first, so the game has to choose the next
        // one, ending in -2, and leave this one as it is.
        string earlierDamage = preferences + ".damaged";
        File.WriteAllText(earlierDamage, "an earlier run's damaged file");
        Inflict(damage, path);
        // Read after the damage, so it holds exactly what the second run will find.
        string stored = File.ReadAllText(preferences);

        await Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow(dataFolder: path);
            GameDriver.AcceptTermsBeforehand();
            game.Boot(GameDriver.NoTutorial);
            if (damage == Damage.AccountsEmptied)
            {
                // A lobby that no longer knows the account is taken at its word, and the login it refused is kept aside.
                game.WaitForLobby();
                Assert.Equal(RawToken(stored), Preferences.RawText(LoginToken.Key + ".set-aside"));
                return;
            }

            game.WaitFor("play-without");
            game.Wait(2);
            game.Screenshot($"login-kept-{damage}");

            // Starting anew leads to a tutorial session, as the end of this test shows, so its
            // absence means that no new account has been started yet.
            Assert.IsNotType<TutorialSessionContext>(ClientSession.GetCurrentContext());
            Assert.Equal("an earlier run's damaged file", File.ReadAllText(earlierDamage));
            if (damage == Damage.PreferencesGarbled)
            {
                // Preferences cut short cannot be parsed for a token, so the whole file is
                // compared with its kept copy.
                Assert.Equal(stored, File.ReadAllText(preferences + ".damaged-2"));
                return;
            }

            string token = RawToken(File.ReadAllText(preferences));
            Assert.Equal(RawToken(stored), token);

            // Only now, asked for, does the device start a new account, and the old login is still kept.
            game.Click("play-without");
            game.WaitUntil(() => ClientSession.GetCurrentContext() is TutorialSessionContext);
            DeviceTokenAuthenticator.Set("fresh");
            Assert.Equal("fresh", LoginToken.Load());
            Assert.Equal(token, Preferences.RawText(LoginToken.Key + ".set-aside"));
        });
    }

    /// <summary>
    /// Gives the token as compact JSON text, so a login of the wrong kind, such as the number 5,
    /// can be compared too. Throws if the preferences do not parse or have no login.
    /// </summary>
    private static string RawToken(string preferences) => JObject.Parse(preferences)[LoginToken.Key]!.ToString(Newtonsoft.Json.Formatting.None);

    private static void Inflict(Damage damage, string path)
    {
        string preferences = Path.Combine(path, Preferences.FileName);
        switch (damage)
        {
            case Damage.KeyFileGarbled:
                Array.ForEach(Directory.GetFiles(Path.Combine(path, "keys")), key => File.WriteAllText(key, "<key><garbled"));
                break;
            case Damage.TokenOfTheWrongKind:
                var values = JObject.Parse(File.ReadAllText(preferences));
                // The file remains valid JSON; just the kind of this one value is wrong.
                values[LoginToken.Key] = 5;
                File.WriteAllText(preferences, values.ToString());
                break;
            case Damage.KeysMissing:
                Directory.Delete(Path.Combine(path, "keys"), recursive: true);
                break;
            case Damage.PreferencesGarbled:
                // Cuts the JSON off in the middle. The file must hold at least 40 characters, or
                // the slice throws.
                File.WriteAllText(preferences, File.ReadAllText(preferences)[..40]);
                break;
            case Damage.AccountsEmptied:
                string accounts = Path.Combine(path, "server", "accounts.db");
                File.WriteAllBytes(accounts, []);
                // SQLite's side files go as well, since a write-ahead log left behind could bring
                // rows back into the emptied database. Deleting a file that is not there does
                // nothing.
                File.Delete(accounts + "-wal");
                File.Delete(accounts + "-shm");
                break;
        }
    }
}
