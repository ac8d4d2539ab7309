namespace Tamblor.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tamblor-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Values_survive_a_restart()
    {
        using (new HeadlessHost(folder.FullName))
        {
            Preferences.SetInt("count", 3);
            Preferences.SetFloat("volume", 0.25f);
            Preferences.SetString("seen", "2026-01-02T03:04:05Z");
        }

        using var host = new HeadlessHost(folder.FullName);
        Assert.Equal((3, 0.25f, "2026-01-02T03:04:05Z"),
            (Preferences.GetInt("count"), Preferences.GetFloat("volume"), Preferences.GetString("seen")));
        Assert.Equal(7, Preferences.GetInt("seen", fallback: 7));
    }

    [Theory]
    [InlineData("{ \"count\": ")]
    [InlineData("[1]")]
    [InlineData("")]
    public void A_damaged_file_is_set_aside(string content)
    {
        var path = Path.Combine(folder.FullName, Preferences.FileName);
        File.WriteAllText(path, content);

        using var host = new HeadlessHost(folder.FullName);
        Assert.Empty(Preferences.Keys);
        Assert.Equal(content, File.ReadAllText(path + ".damaged"));
    }
}
