/*
 * Covers how a player is identified and greeted at the start: stored login tokens, the requests
 * that carry them, ban texts and the first choice of language. Authenticator.TryAuthenticate
 * prefers the account token, falls back to the device token and returns None when neither can be
 * used. The token tests write through the authenticators or straight into Preferences, depending
 * on whether the stored text should be well formed. Tests that touch static state, such as the log
 * event or the supported languages, put it back in a finally block.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Common.Data;

namespace Tamblor.Client.Tests.Lobby;

public sealed class CredentialTests : LobbyTest
{
    [Fact]
    public void The_account_token_comes_first_until_it_expires_and_neither_is_stored_in_the_clear()
    {
        Assert.Equal(AuthenticationMethod.None, Authenticator.TryAuthenticate());
        DeviceTokenAuthenticator.Set("device secret");

        // The login opens the token once ahead on another thread; a write meanwhile waits for it.
        LoginToken.WarmUp();
        QuilloryAuthenticator.Set(new QYToken("ann@example.com", "account secret", Time.UtcNow.AddSeconds(1).ToBinary()));

        Assert.Equal(AuthenticationMethod.Quillory, Authenticator.TryAuthenticate());
        // Two seconds pass the account token's lifetime of one. The device token stored earlier is
        // still there and takes over.
        Host.Advance(2);
        Assert.Equal(AuthenticationMethod.DeviceToken, Authenticator.TryAuthenticate());

        // The assertions below read the file itself, so pending writes must reach the disk first.
        Preferences.Flush();
        string path = DataFolder.PathOf(Preferences.FileName);
        // The keys may be read in the file, the values may not. (?s) lets the dot cross line
        // breaks between the two keys.
        Assert.Matches("(?s)LOGINTOKEN.*qy-token", File.ReadAllText(path));
        Assert.DoesNotMatch(" secret|ann@", File.ReadAllText(path));
        // File.GetUnixFileMode throws on Windows, so the check that other users cannot read the
        // file or the keys runs elsewhere.
        if (!OperatingSystem.IsWindows())
        {
            Assert.False(File.GetUnixFileMode(path).HasFlag(UnixFileMode.OtherRead));
            Assert.False(File.GetUnixFileMode(DataFolder.PathOf("keys")).HasFlag(UnixFileMode.OtherRead));
        }
    }

    [Fact]
    public void A_device_login_sends_its_method_and_token_in_the_whole_grown_buffer()
    {
        DeviceTokenAuthenticator.Set("abc");

        Assert.Equal(AuthenticationMethod.DeviceToken, Authenticator.TryAuthenticate());
        // Nine bytes are written: 2, the method 3, the length 3 in four bytes with the lowest
        // first, and "abc". The seven zeros are the unused rest of a 16-byte buffer, which is sent
        // whole.
        Assert.Equal([2, 3, 3, 0, 0, 0, .. "abc"u8, 0, 0, 0, 0, 0, 0, 0], Sent.Single());
    }

    [Fact]
    public void A_store_login_waits_for_its_ticket_and_a_second_send_appends_to_the_same_request()
    {
        Action<string>? answer = null;
        GlobalEvents.Sub<Action<string>>("steam-ticket", callback => answer = callback);
        var steam = new SteamAuthenticator();

        steam.Send();
        // Send has only asked for a ticket so far; the request leaves when the subscriber calls
        // the callback back with one.
        Assert.Empty(Sent);
        answer!("t");
        Assert.Equal([2, 2, 1, 0, 0, 0, .. "t"u8, 0], Sent.Single());

        var device = new DeviceTokenAuthenticator("a");
        device.Send();
        device.Send();
        // The second Send writes its seven bytes behind the first seven instead of starting over,
        // so the last message holds 14 bytes and two unused ones.
        Assert.Equal([2, 3, 1, 0, 0, 0, .. "a"u8, 2, 3, 1, 0, 0, 0, .. "a"u8, 0, 0], Sent[^1]);
    }

    [Theory]
    [InlineData(" ")]
    [InlineData("not a token!")]
    [InlineData("CfDJ8AAAAAAAAAAAAAAAAAAAAAAAAAAA")]
    public void A_damaged_token_counts_as_none(string stored)
    {
        // Writing through Preferences skips the encryption, so the damaged text is exactly what
        // the loader meets, for both kinds of token.
        Preferences.SetString(LoginToken.KEY, stored);
        Preferences.SetString(QuilloryAuthenticator.QY_TOKEN, stored);
        LoginToken.WarmUp();

        Assert.Equal(AuthenticationMethod.None, Authenticator.TryAuthenticate());
    }

    [Fact]
    public void An_account_token_that_opens_but_is_no_token_counts_as_none_and_logs_nothing()
    {
        // SecretPreferences encrypts the text properly. Opening it succeeds, and the failure comes
        // later, when the content is read as a token.
        SecretPreferences.Set(QuilloryAuthenticator.QY_TOKEN, "not a token");
        var logged = new List<LogEntry>();
        GameLog.Written += logged.Add;
        try
        {
            Assert.False(QuilloryAuthenticator.TryGet(out _));
        }
        finally
        {
            GameLog.Written -= logged.Add;
        }

        Assert.Empty(logged);
    }

    /// <summary>
    /// With nothing lost the string is read back. Losing three bytes cuts into "abc" itself, and
    /// the result is an empty token rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(0, "abc")]
    [InlineData(3, "")]
    public void The_legacy_file_stands_in_for_a_missing_preference(int bytesLost, string expected)
    {
        byte[] file =
        [
            0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0, // Header
            12, 2, 0, 0, 0, 4, .. "Game"u8, // Library
            5, 1, 0, 0, 0, 10, .. "LoginToken"u8, 1, 0, 0, 0, 4, .. "data"u8, 1, 2, 0, 0, 0, // A class with one string member
            6, 3, 0, 0, 0, 3, .. "abc"u8, 11,
        ];
        DataFolder.WriteAtomically(DataFolder.PathOf("Tokens/login.token"), file.AsSpan(..^bytesLost));

        Assert.Equal(expected, LoginToken.Load());
    }

    /// <summary>
    /// A ban that ended five minutes ago still reads as one minute. Up to 60 the text counts
    /// minutes, 61 rounds up to 2 hours, and 1440 gives "1 days" with the plural kept.
    /// </summary>
    [Theory]
    [InlineData(-5, "User banned for one minute")]
    [InlineData(60, "User banned for 60 minutes")]
    [InlineData(61, "User banned for 2 hours")]
    [InlineData(1440, "User banned for 1 days")]
    public void A_ban_is_rounded_up(int minutes, string text) =>
        Assert.Equal(text, AuthenticationModule.DescribeBan(new BanDao(" ", false, Time.UtcNow.AddMinutes(minutes))));

    /// <summary>
    /// Sweden decides for "sv" against an English device, while the US leaves the choice to the
    /// device. Without a country "zz" is logged, and an unsupported device language ends in "en".
    /// </summary>
    [Theory]
    [InlineData("SE", "en-GB", "sv", "se", "en")]
    [InlineData("US", "de-DE", "de", "us", "de")]
    [InlineData("", "fr-CA", "fr", "zz", "fr")]
    [InlineData("US", "xx-XX", "en", "us", "xx")]
    public void The_first_run_takes_its_language_from_the_country_then_the_device(
        string country, string device, string expected, string loggedCountry, string loggedIso)
    {
        var supported = LocalizationUtility.GetAllSupported();
        ClientData.geoData = new GeoAnswer(country);
        ((HeadlessPlatform)Tamblor.Engine.Platform.Current).Language = device;
        LocalizationUtility.SetSupported(new() { ["en"] = "English", ["de"] = "Deutsch", ["fr"] = "Français", ["sv"] = "Svenska" });
        foreach (string code in LocalizationUtility.GetAllSupported().Keys.Where(code => !AssetCatalog.Contains(LocalizationUtility.BuiltInLocalePrefix + code)))
        {
            AssetCatalog.Register(LocalizationUtility.BuiltInLocalePrefix + code, () => new LocalizationData { locale = code });
        }

        var logged = new List<LogEntry>();
        GameLog.Written += logged.Add;
        try
        {
            AuthenticationModule.SetPreferredLanguage();
            // Unsubscribed here so that the second run below adds nothing; the repeated removal in
            // the finally block has no effect.
            GameLog.Written -= logged.Add;
            Assert.Contains(logged, entry => entry.Message == $"<color=lime>COUNTRY CODE IS {loggedCountry}, WILL SWITCH TO {expected}, ISO: {loggedIso}</color>");
            Assert.Equal(expected, Settings.LoadString(LocalizationUtility.LanguageSetting, ""));
            Assert.Equal(expected, LocalizationUtility.CurrentLocale?.id);

            // A language once chosen is the player's, whatever the next start finds.
            ClientData.geoData = new GeoAnswer("JP");
            AuthenticationModule.SetPreferredLanguage();
            Assert.Equal(expected, Settings.LoadString(LocalizationUtility.LanguageSetting, ""));
        }
        finally
        {
            GameLog.Written -= logged.Add;
            ClientData.geoData = new EmptyData();
            LocalizationUtility.SetSupported(new(supported));
        }
    }

    private sealed class GeoAnswer(string country) : IGeoData
    {
        public Coordinates Coordinates => default;

        public string CountryCode => country;

        /// <summary>
        /// An empty country marks the answer as invalid, which is how the "zz" case arises.
        /// </summary>
        public bool IsValid => country.Length > 0;
    }
}
