/*
 * Covers the client's texts from key to screen: tagged keys replaced by Localize, keys looked up
 * by hash, device languages turned into locale codes, and newer texts taken from a server. Tests
 * that need a current locale call Start, which prepares the static state behind
 * LocalizationUtility and GlobalEvents. Fruit builds a small set of texts one version above the
 * built-in one, and Announce builds the server reply that names such versions. In the fetching
 * tests OnVersionResponse comes before OnValidate, because the announced versions decide whether
 * anything is fetched.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.Content.Foundation;

namespace Tamblor.Client.Tests.Foundation;

public sealed class LocalizationTests
{
    /// <summary>
    /// Being a constant, it can stand in InlineData and convert to the ushort in Announce's tuples
    /// without a cast.
    /// </summary>
    private const int NewerVersion = LocaleContent.Version + 1;

    /// <summary>
    /// Replacement stops for good at an unknown key: in the second case b stays tagged although
    /// Fruit has a text for it. Tags in the wrong order are left as they are.
    /// </summary>
    [Theory]
    [InlineData("<ls>a</ls> or <ls>b</ls>!", "Apple or Banana!")]
    [InlineData("<ls>a</ls>, <ls>?</ls>, <ls>b</ls>", "Apple, <ls>?</ls>, <ls>b</ls>")]
    [InlineData("</ls>a<ls>", "</ls>a<ls>")]
    public void Keys_are_replaced_up_to_the_first_unknown_one(string source, string expected)
    {
        using var host = Start();
        LocalizationUtility.SetLocale(Fruit(Locale.English));

        Assert.Equal(expected, Localization.Localize(source));
    }

    [Theory]
    [InlineData("", -2128831035)]
    [InlineData("a", -468965076)]
    [InlineData("foobar", -1080231576)]
    [InlineData("\u0100", 84593183)]
    public void Keys_are_hashed_by_their_utf16_units(string key, int hash) => Assert.Equal(hash, Locale.GetReadOnlySpanHashCode(key));

    [Fact]
    public void Texts_are_found_by_the_hash_of_their_keys()
    {
        var locale = new Locale(1, Locale.English, "English", new Dictionary<string, string> { ["a"] = "Apple" });

        Assert.Equal("Apple", locale.lut[Locale.GetReadOnlySpanHashCode("a")]);
        // The slice starts after the four characters of the opening tag, so a key can be looked up
        // inside its source text without being cut out as a string.
        Assert.True(locale.TryGetValue("<ls>a</ls>".AsSpan(4, 1), out var text) && text == "Apple");
        Assert.False(locale.TryGetValue("b", out _));
    }

    [Fact]
    public void No_two_keys_of_a_built_in_language_share_a_hash()
    {
        using var host = Start();
        foreach (var code in LocalizationUtility.GetAllSupported().Keys)
        {
            // A key listed twice is not a collision, so repeats go before the hashes are counted.
            // Since lut is keyed by hash alone, two keys with one hash could not both keep their
            // texts.
            var keys = LocaleContent.Entries(code).Select(entry => entry.Key).Distinct().ToList();
            Assert.Equal(keys.Count, keys.Select(key => Locale.GetReadOnlySpanHashCode(key)).Distinct().Count());
        }
    }

    [Theory]
    [InlineData(SystemLanguage.Afrikaans, "af")]
    [InlineData(SystemLanguage.Bulgarian, "cu")]
    [InlineData(SystemLanguage.Estonian, "et")]
    [InlineData(SystemLanguage.Faroese, "fa")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh-Hant")]
    [InlineData(SystemLanguage.Hindi, "en")]
    [InlineData(SystemLanguage.Unknown, "en")]
    [InlineData((SystemLanguage)44, "en")]
    [InlineData((SystemLanguage)(-1), "en")]
    public void The_device_language_is_named_by_its_number(SystemLanguage language, string code) => Assert.Equal(code, Locale.GetName(language));

    [Theory]
    [InlineData("bg-BG", SystemLanguage.Bulgarian)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("hi-IN", SystemLanguage.Hindi)]
    [InlineData("", SystemLanguage.Unknown)]
    public void The_platform_reports_its_language_tag_as_a_language(string tag, SystemLanguage language) =>
        Assert.Equal(language, SystemLanguages.FromTag(tag));

    [Fact]
    public void Newer_texts_from_the_server_are_kept_for_the_next_start()
    {
        using var host = Start();
        var saving = LocalizationUtility.SaveData(Fruit(Locale.English));
        // The save may need frames to finish, so the host is stepped until the task completes.
        while (!saving.IsCompleted)
        {
            host.Step();
        }

        // A second Init plays the part of the next start and has to pick the saved texts over the
        // built-in ones.
        LocalizationUtility.Init();

        Assert.Equal("Apple", Localization.Localize("<ls>a</ls>"));
    }

    [Theory]
    [InlineData("../preferences")]
    [InlineData("/etc/en")]
    [InlineData("")]
    public void A_locale_code_cannot_steer_the_path_of_its_file(string code)
    {
        using var host = Start();

        // The task is not awaited, so the code must be refused before SaveData returns; on an
        // unfinished task Exception would be null and the assertion would fail.
        Assert.IsType<InvalidDataException>(LocalizationUtility.SaveData(Fruit(code)).Exception?.InnerException);
    }

    [Fact]
    public void A_server_that_never_sends_its_texts_does_not_hold_up_the_lobby()
    {
        using var host = Start();
        var validated = false;
        GlobalEvents.Sub(RemoteLocalizationModule.ValidatedEvent, () => validated = true);
        // This task never completes, so validation can finish only by giving up: not yet after 1
        // second, but by 16 seconds, with the built-in texts still current.
        var remote = new RemoteLocalizationModule(_ => new TaskCompletionSource<LocalizationData>().Task);
        remote.OnVersionResponse(Announce((Locale.English, NewerVersion)));

        remote.OnValidate();
        host.Advance(1);
        Assert.False(validated);

        host.Advance(15);
        Assert.True(validated);
        Assert.Equal(LocaleContent.Version, LocalizationUtility.CurrentLocale!.version);
    }

    /// <summary>
    /// English is current here. An equal version asks for nothing, a newer one fetches English
    /// once, and a newer version of French alone is ignored.
    /// </summary>
    [Theory]
    [InlineData(Locale.English, LocaleContent.Version, false)]
    [InlineData(Locale.English, NewerVersion, true)]
    [InlineData("fr", NewerVersion, false)]
    public void Only_an_older_local_language_is_fetched_from_the_server(string announced, int remoteVersion, bool fetches)
    {
        using var host = Start();
        var asked = new List<string>();
        var remote = new RemoteLocalizationModule(code =>
        {
            asked.Add(code);
            return Task.FromResult(Fruit(code));
        });
        remote.OnVersionResponse(Announce((announced, (ushort)remoteVersion)));

        remote.OnValidate();
        host.Advance(1);

        Assert.Equal(fetches ? [Locale.English] : [], asked);
        Assert.Equal(fetches ? NewerVersion : LocaleContent.Version, LocalizationUtility.CurrentLocale!.version);
    }

    // Made inside the test, not before it, so that awaits resume in the host's frames and not on the test runner's context.
    private static HeadlessHost Start()
    {
        // The order matters: built-in texts are registered before Init, which chooses the current
        // locale from what it finds.
        var host = new HeadlessHost();
        GlobalEvents.Reset();
        LocaleContent.Register();
        LocalizationUtility.Init();
        return host;
    }

    /// <summary>
    /// A code given twice would make ToDictionary throw.
    /// </summary>
    private static VersionDao Announce(params (string Code, ushort Version)[] languages) =>
        new(LobbyResponseCode.OK, [], 0, 0, languages.ToDictionary(language => language.Code, language => (language.Code, language.Version)));

    private static LocalizationData Fruit(string code) => new(code, NewerVersion, new() { ["a"] = "Apple", ["b"] = "Banana" });
}
