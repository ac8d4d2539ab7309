/*
 * Checks the resolution list and the stored values of Settings, using the headless platform in
 * place of a real screen and preference store.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Shell;

namespace Tamblor.Client.Tests.Foundation;

public sealed class SettingsTests
{
    /// <summary>
    /// The cast holds only while a HeadlessHost is in place, so create the host before using this.
    /// </summary>
    private static HeadlessPlatform Machine => (HeadlessPlatform)Platform.Current;

    [Theory]
    [InlineData("live", "1920x1080")]
    [InlineData("dev", "1080x1920 720x1280 1920x1080")]
    public void Resolutions_list_each_size_once_and_a_development_build_offers_the_phone_sizes_first(string environment, string expected)
    {
        using var host = new HeadlessHost();
        Assert.True(PlatformServices.Current.Game.Initialize(environment).IsCompletedSuccessfully);
        Assert.True(Config.Init(new ClientConfig(ClientStatus.Ok, environment)).IsCompletedSuccessfully);

        // One size at two refresh rates must be listed once.
        Machine.Resolutions = [new(1920, 1080, 60), new(1920, 1080, 144)];
        Assert.Equal(expected, string.Join(' ', Settings.SupportedResolutions.Select(size => $"{size.X}x{size.Y}")));

        Machine.Resolutions = [];
        Assert.Empty(Settings.SupportedResolutions);
    }

    [Fact]
    public void Each_kind_of_value_notifies_only_its_own_subscribers_and_a_pair_reads_each_half_alone()
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        void OnBool(bool value) => heard.Add($"bool {value}");
        Settings.Subscribe("show-fps", OnBool);

        // An int saved under the same key must not reach the bool subscriber.
        Settings.SaveInt("show-fps", 1);
        Settings.SaveBool("show-fps", false);
        Assert.Equal(["bool False"], heard);
        // The default is true, so false can only come from the stored value.
        Assert.False(Settings.LoadBool("show-fps", true));
        Settings.Unsubscribe("show-fps", OnBool);

        // Only the y half is stored, so x takes its default of 640 while y reads 900.
        Preferences.SetInt("settings-resolution-y", 900);
        Assert.Equal((640, 900), Settings.LoadVector2Int("resolution", (640, 480)));
    }
}
