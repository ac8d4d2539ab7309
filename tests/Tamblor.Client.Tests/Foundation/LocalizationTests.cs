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
    public void KeysAreReplacedUpToTheFirstUnknownOne(string source, string expected)
    {
        using var host = Start();
        LocalizationUtility.SetLocale(Fruit(Locale.English));

        Assert.Equal(expected, Localization.Localize(source));
    }

    [Fact]
    public void NewerTextsFromTheServerAreKeptForTheNextStart()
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
    public void ALocaleCodeCannotSteerThePathOfItsFile(string code)
    {
        using var host = Start();

        Assert.IsType<InvalidDataException>(LocalizationUtility.SaveData(Fruit(code)).Exception?.InnerException);
    }

    [Fact]
    public void AServerThatNeverSendsItsTextsDoesNotHoldUpTheLobby()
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
