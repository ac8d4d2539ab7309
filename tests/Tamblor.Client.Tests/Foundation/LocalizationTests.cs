using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Common.Data;
using Tamblor.Content.Foundation;

namespace Tamblor.Client.Tests.Foundation;

public sealed class LocalizationTests
{
    private const int NewerVersion = LocaleContent.Version + 1;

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

    [Fact]
    public void Newer_texts_from_the_server_are_kept_for_the_next_start()
    {
        using var host = Start();
        var saving = LocalizationUtility.SaveData(Fruit(Locale.English));
        while (!saving.IsCompleted)
        {
            host.Step();
        }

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

        Assert.IsType<InvalidDataException>(LocalizationUtility.SaveData(Fruit(code)).Exception?.InnerException);
    }

    [Fact]
    public void A_server_that_never_sends_its_texts_does_not_hold_up_the_lobby()
    {
        using var host = Start();
        var validated = false;
        GlobalEvents.Sub(RemoteLocalization.ValidatedEvent, () => validated = true);
        var remote = new RemoteLocalization(_ => new TaskCompletionSource<LocalizationData>().Task);
        remote.OnVersionResponse(new Dictionary<string, (string, ushort)> { [Locale.English] = ("English", NewerVersion) });

        remote.OnValidate();
        host.Advance(1);
        Assert.False(validated);

        host.Advance(15);
        Assert.True(validated);
        Assert.Equal(LocaleContent.Version, LocalizationUtility.CurrentLocale!.version);
    }

    // Made inside the test, not before it, so that awaits resume in the host's frames and not on the test runner's context.
    private static HeadlessHost Start()
    {
        var host = new HeadlessHost();
        GlobalEvents.Reset();
        LocaleContent.Register();
        LocalizationUtility.Init();
        return host;
    }

    private static LocalizationData Fruit(string code) => new(code, NewerVersion, new() { ["a"] = "Apple", ["b"] = "Banana" });
}
